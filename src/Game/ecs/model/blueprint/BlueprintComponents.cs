namespace RirazOvuviru.ecs;

// What all entities of one kind share, and is not copied onto each.

[Blueprint] public sealed class SpawningDurationComponent : IComponent { public float sec; }
[Blueprint] public sealed class DeathStateDurationComponent : IComponent { public int value; }

/// <summary>By grade; entry 0 is the free starting grade.</summary>
[Blueprint] public sealed class UpgradeSettingsComponent : IComponent { public UpgradeSetting[] value; }

/// <summary>Entry i holds the spells of evolution level i + 1.</summary>
[Blueprint] public sealed class EvolutionSettingsComponent : IComponent { public string[][] spells; }

/// <summary>A card's surcharge in coins, by how many of its entities are in play.</summary>
[Blueprint] public sealed class UpkeepPricesComponent : IComponent { public float[] values; }

[Blueprint] public sealed class HealthPerLevelComponent : IComponent { public float value; }
[Blueprint] public sealed class CarriedResourcesMaxComponent : IComponent { public int amount; }

/// <summary>A share of the health when <c>sourceIndex</c> is HealthMax's index, else of the configured shield.</summary>
[Blueprint]
public sealed class PhysicalShieldBaseCalculationComponent : IComponent
{
    public int sourceIndex;
    public float amountCoef;
}

/// <summary>As for the physical shield.</summary>
[Blueprint]
public sealed class MagicalShieldBaseCalculationComponent : IComponent
{
    public int sourceIndex;
    public float amountCoef;
}

[Blueprint] public sealed class ElementEntityKeysComponent : IComponent { public string[] keys; }
