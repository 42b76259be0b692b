namespace RirazOvuviru.Engine;

/// <summary>Everything that the engine is handed from outside.</summary>
public sealed record EngineSetup
{
    public string ContentFolder { get; init; } = Content.FindFolder();

    /// <summary>Where <see cref="Prefs"/> saves itself. Null keeps it in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What stands behind <see cref="Prefs"/>. Handing the same one to a second start is a restart without a disk.</summary>
    public KeyValueStore Store { get; init; } = new();

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public ITextMeasurer TextMeasurer { get; init; } = new RoughTextMeasurer();

    /// <summary>Null for a different game every time.</summary>
    public int? Seed { get; init; }
}
