using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A map that generated levels are played on, with the rules of the scenario made for it.</summary>
public class GrindLevelSetting
{
    public string Key = "";

    /// <summary>Null when the table names no map file.</summary>
    public TileMap? TileMap;

    /// <summary>Null when the map serves no grind type.</summary>
    public MapLevelType[]? GrindTypes;

    /// <summary>A fixed scenario file; when set, the level plays it instead of generated waves.</summary>
    public string ScenarioKey = "";

    public GameScenarioType ScenarioType;
    public float DifficultyCoef = 1;
    public string[]? EventDeck;
    public int MinRunes;
    public int MaxRunes;
    public int WavesCount = 1;
    public int StartLives = 1;
    public int StartCoins;

    /// <summary>The story level that must be won before the map is used; empty for none.</summary>
    public string AvailableAfter = "";

    public string Art = "";
    public string StatEntitiesGroupKey = "";
    public string LevelModifiersKey = "";

    /// <summary>Not read from a table: 1 after start-up, lowered each time the map is picked so that maps take turns.</summary>
    public float Weight = 1;

    public int GetRunesCount() => MinRunes >= MaxRunes ? MinRunes : SharedRandom.Range(MinRunes, MaxRunes + 1);
}
