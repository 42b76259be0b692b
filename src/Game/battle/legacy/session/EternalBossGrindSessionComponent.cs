namespace RirazOvuviru.Entities;

/// <summary>What the eternal boss's battle keeps on its host; it outlives a restart, which only resets the level and health.</summary>
public sealed class EternalBossGrindSessionComponent : SceneComponent
{
    public float CurrentBossHp { get; set; }

    public float MaxBossHp { get; set; }

    /// <summary>The scenario's start entities, kept as the places of the player's towers.</summary>
    public SpawnEntitySetting[] StartTowerSpawnSettings { get; set; } = [];

    /// <summary>Copies of the player's assembled tower cards.</summary>
    public ICard[] UserTowers { get; set; } = [];

    /// <summary>How many times the boss fell in this battle.</summary>
    public int AchievedLevel { get; set; }

    /// <summary>Set in the frame in which a fallen boss is found, cleared at the end of every frame.</summary>
    public bool DeathEvent { get; set; }

    public int DeathBossIndex { get; set; }

    /// <summary>Engine seconds at which the last chest fell.</summary>
    public float DeathTimeStamp { get; set; } = float.NegativeInfinity;

    /// <summary>One chest maker per entry of the parameters' loot keys.</summary>
    public List<Func<SceneObject?>> ChestPrefabs { get; } = [];

    public EternalBossParameters SessionParameters { get; set; } = new();
}
