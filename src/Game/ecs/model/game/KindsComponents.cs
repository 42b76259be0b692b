using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

[Game] public sealed class TowerComponent : IComponent;
[Game] public sealed class CreepComponent : IComponent;

/// <summary>An enemy structure that towers attack like a creep.</summary>
[Game] public sealed class TotemComponent : IComponent;

/// <summary>A spell card, or the entity cast from one.</summary>
[Game] public sealed class MagicComponent : IComponent;

[Game, Blueprint, Effect] public sealed class AuraComponent : IComponent;

/// <summary>Lies on a node and acts on the tower built there.</summary>
[Game] public sealed class RuneComponent : IComponent;

[Game, Blueprint] public sealed class ProjectileComponent : IComponent;

/// <summary>Its health is the battle's lives.</summary>
[Game] public sealed class PlayerBaseComponent : IComponent;

[Game] public sealed class EnemyBaseComponent : IComponent;

/// <summary>Creeps that come near take crystals from it.</summary>
[Game] public sealed class MineComponent : IComponent;

/// <summary>A dropped crystal on its way back to the mine.</summary>
[Game] public sealed class MineResourceComponent : IComponent;

/// <summary>Crystals held by a creep or a mine.</summary>
[Game] public sealed class CarriedResourcesComponent : IComponent { public int amount; public int max; }

[Game] public sealed class PlaceholderComponent : IComponent;

/// <summary>
/// Releases a wave. <c>ActivationTag</c> is the index of the Game component that sets it off: Dead or AttackingState.
/// </summary>
[Game, Blueprint]
public sealed class SpawnerComponent : IComponent
{
    public int ActivationTag;
    public float SpawnDelay;
    public ConfigObject<WavePattern> WavePattern;
    public ConfigInt Count;
}
