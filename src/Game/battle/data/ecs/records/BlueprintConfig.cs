using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>What all entities of one kind share in a battle: upgrades, evolutions, upkeep, per-level bonuses.</summary>
public class BlueprintConfig
{
    /// <summary>The name of <see cref="EntityKey"/>: the factory finds a blueprint by it.</summary>
    public string Key = "";
    public EntityKey EntityKey;

    /// <summary>Content path of the large card art.</summary>
    public string? LargeIcon;

    /// <summary>Seconds before a new entity acts, when above 0.</summary>
    public float SpawningDuration;

    /// <summary>Coins added to a card's price after its n-th use, at index n - 1; past the end the last counts.</summary>
    public float[]? UpkeepPrices;

    /// <summary>Element g is the step to grade g, so element 0 is what a new entity casts on itself.</summary>
    public UpgradeSetting[]? UpgradeSettings;

    /// <summary>Per evolution level, the spells given to entities of the kind.</summary>
    public string[][]? EvolutionSpells;

    /// <summary>Filled by no builder and read by no battle system.</summary>
    public string[]? Elements;

    /// <summary>Maximum health gained per level, when above 0.</summary>
    public float HealthBonusPerLevel;

    /// <summary>Attack damage gained per level, when above 0.</summary>
    public float AttackDamageBonusPerLevel;

    /// <summary>Filled by no builder and read by no battle system.</summary>
    public WaveSetting[]? OnDeathSpawnWave;

    /// <summary>Resources an entity of the kind can carry, when above 0.</summary>
    public int CarriedResourcesMax;
}
