using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

[Game] public sealed class EntityStateComponent : IComponent { public EntityState value; }

/// <summary>Made at the start of the battle; cleared at the end of the pass.</summary>
[Game, Blueprint, Effect, Input] public sealed class InitializeComponent : IComponent;

/// <summary>Lasts until the countdown is gone.</summary>
[Game] public sealed class SpawningComponent : IComponent;

[Game] public sealed class AliveComponent : IComponent;
[Game] public sealed class DeadComponent : IComponent;

/// <summary>Destroyed by the clean-up at the end of the pass, so that every system of the frame still sees it.</summary>
[Game, BattleSession, Blueprint, Effect, Input, Map] public sealed class ForDestroyComponent : IComponent;

[Game] public sealed class HealthComponent : IComponent { public float value; }

/// <summary>After effects.</summary>
[Game] public sealed class HealthMaxComponent : IComponent { public float value; }

/// <summary>Before effects.</summary>
[Game] public sealed class HealthBaseMaxComponent : IComponent { public float value; }

/// <summary>Below full health; only the wounded heal.</summary>
[Game] public sealed class WoundedComponent : IComponent;

/// <summary>The share of the maximum health regained per second.</summary>
[Game] public sealed class HealComponent : IComponent { public float value; }

/// <summary>Took damage in this pass.</summary>
[Game] public sealed class HitComponent : IComponent;

/// <summary>A one-pass notice of a kill: its target is the victim, its author the killer.</summary>
[Game] public sealed class FinalBlowComponent : IComponent;

/// <summary>Points left to absorb damage before it reaches health.</summary>
[Game] public sealed class PhysicalShieldComponent : IComponent { public float value; }

[Game] public sealed class PhysicalShieldBaseComponent : IComponent { public float value; }

/// <summary>Points left to absorb damage before it reaches health.</summary>
[Game] public sealed class MagicalShieldComponent : IComponent { public float value; }

[Game] public sealed class MagicalShieldBaseComponent : IComponent { public float value; }

/// <summary>After effects.</summary>
[Game]
public sealed class DamageResistanceComponent : IComponent
{
    public float physical;
    public float magical;
    public float universal;

    public void Set(DamageResistanceBaseComponent baseComp) =>
        (physical, magical, universal) = (baseComp.physical, baseComp.magical, baseComp.universal);
}

[Game]
public sealed class DamageResistanceBaseComponent : IComponent
{
    public float physical;
    public float magical;
    public float universal;
}

/// <summary>Multiplies the damage taken; 1 leaves it unchanged.</summary>
[Game, Blueprint] public sealed class ReceivedDamageCoefficientComponent : IComponent { public float value; }

[Game, Blueprint] public sealed class ReceivedDamageCoefficientBaseComponent : IComponent { public float value; }
