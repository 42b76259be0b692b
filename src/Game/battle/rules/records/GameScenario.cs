namespace RirazOvuviru.Entities;

public enum GameScenarioType
{
    Standart = 0,

    /// <summary>Creeps try to carry the crystals of a mine off the map.</summary>
    ResourceTheft = 1,
}

/// <summary>What happens in a level: what stands on the map at the start, and the waves.</summary>
public class GameScenario
{
    public GameScenarioType Type;
    public float DifficultyCoef = 1;

    /// <summary>Keys of the cards that the level adds to the player's own.</summary>
    public string[] EventDeck = [];
    public SpawnEntitySetting[]? StartEntities;
    public WaveSetting[]? Waves;
    public LevelModifiers? LevelModifiers;

    /// <summary>The pathways that the waves use, in order of first use.</summary>
    public string[] GetAllPathNames() => [.. WaveItems().Select(item => item.PathwayName ?? "").Where(name => name != "").Distinct()];

    /// <summary>One key for each creep of each wave.</summary>
    public IEnumerable<EntityKey> GetAllEnemies() => WaveItems().Select(item => item.EntityKey);

    private IEnumerable<WaveEntitySetting> WaveItems() => (Waves ?? []).SelectMany(wave => wave.Items ?? []);
}

public class EternalBossGameScenario : GameScenario
{
    public int TotalInflictedDamage;

    public EternalBossGameScenario(GameScenario scenario)
    {
        Type = scenario.Type;
        DifficultyCoef = scenario.DifficultyCoef;
        EventDeck = scenario.EventDeck;
        StartEntities = scenario.StartEntities;
        Waves = scenario.Waves;
        LevelModifiers = scenario.LevelModifiers;
    }
}
