namespace RirazOvuviru.Dev;

/// <summary>A key that some code reads, and what that code gives when no row sets it.</summary>
public readonly record struct TunableDefault(string Key, float Value, bool Whole);
