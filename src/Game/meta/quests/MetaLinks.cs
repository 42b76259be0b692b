namespace RirazOvuviru;

/// <summary>A level of the campaign map as the quests and game events read it.</summary>
public readonly record struct MapLevelInfo(bool Accessible, bool Completed, MapLevelType Type);

/// <summary>
/// What quests and game events need of the campaign map. The map plugs itself in through
/// <see cref="PlayerProfile.MapLinks"/>; until it does, level-dependent quests do not advance and events open no grind.
/// </summary>
public interface IMapLinks
{
    /// <summary>A current grind of that key, else the story level; null when neither exists.</summary>
    MapLevelInfo? GetLevelInfo(string? levelKey);

    bool HasActiveGrind(MapLevelType levelType);
    bool CanCreateGrind(MapLevelType levelType);
    void ActivateGrind(MapLevelType levelType);
    void RemoveGrind(MapLevelType levelType);
}
