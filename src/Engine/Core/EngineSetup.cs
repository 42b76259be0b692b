namespace RirazOvuviru.Engine;

/// <summary>Everything that the engine is handed from outside.</summary>
public sealed record EngineSetup
{
    public string ContentFolder { get; init; } = Content.FindFolder();

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>Null for a different game every time.</summary>
    public int? Seed { get; init; }
}
