using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>One story level: where it stands on its chapter's map, what it plays and what it pays.</summary>
public class StoryLevelSetting
{
    public string Key = "";
    public string ChapterKey = "";
    public string ChapterPoint = "";

    /// <summary>Winning the level wins its chapter.</summary>
    public bool WinChapter;

    /// <summary>The level that opens when this one is won, and the difficulty added to it.</summary>
    public KeyInt NextLevel;

    /// <summary>Carried with the row; nothing reads it.</summary>
    public string CompleteAccessLevelKey = "";

    public MapLevelType LevelType;
    public int StartLives;
    public int StartCoins;
    public int DifficultyLevel;

    /// <summary>The loot of the first victory, in place of <see cref="DefaultLoot"/>.</summary>
    public string FirstLoot = "";

    public string DefaultLoot = "";
    public string TwoStarsReward = "";
    public string ThreeStarsReward = "";

    private (string? File, GameScenarioObject? Asset) _scenario;
    private (string? File, TileMap? Asset) _map;

    /// <summary>Null when the table names no scenario file: the level cannot be played.</summary>
    public GameScenarioObject? GameScenario { get => Read(ref _scenario); set => _scenario = (null, value); }

    /// <summary>Null when the table names no map file: the level cannot be played.</summary>
    public TileMap? Map { get => Read(ref _map); set => _map = (null, value); }

    /// <summary>
    /// Names the files of the level's map and scenario, which are read when first asked for: a start needs the
    /// table of every level but the battle of none.
    /// </summary>
    public void ReadLater(string? mapFile, string? scenarioFile) => (_map, _scenario) = ((mapFile, null), (scenarioFile, null));

    private static T? Read<T>(ref (string? File, T? Asset) slot) where T : class
    {
        if (slot.File is { } file)
            slot = (null, Content.Load<T>(file));
        return slot.Asset;
    }

    public string Art = "";

    /// <summary>How long after it becomes accessible the level opens, in ticks of 100 ns; 0 for at once.</summary>
    public long DelayTicks;

    /// <summary>The key of the level's own rules for the entities of its battle; empty for none.</summary>
    public string LevelModifiersKey = "";

    /// <summary>The cards that this level strengthens, in the order the table gives them.</summary>
    public CardBuff[] CardBuffs = [];

    /// <summary>One strengthened card: a modifier of the card's and its value in percent.</summary>
    public readonly record struct CardBuff(string CardKey, ModifierType Modifier, float Value);
}
