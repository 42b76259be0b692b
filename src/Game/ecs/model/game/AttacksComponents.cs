using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

// An attacker goes round: ready, preparing (if it needs to), attacking, cooling down. Times are in seconds.

[Game, Blueprint] public sealed class AttackerComponent : IComponent;
[Game] public sealed class RequireTargetForAttackComponent : IComponent;
[Game, Effect] public sealed class ReadyForAttackState : IComponent;
[Game] public sealed class PreparingForAttackState : IComponent;
[Game, Effect] public sealed class AttackingState : IComponent;
[Game, Effect] public sealed class AttackCooldownState : IComponent;

/// <summary>The Game component indices of the state left and the state entered, -1 for none. Lasts one pass.</summary>
[Game] public sealed class TransitingState : IComponent { public int exitStateMatcher; public int enterStateMatcher; }

[Game]
public sealed class PreparationAttackDurationComponent : IComponent
{
    public float cur;
    public float max;

    public bool ready => cur >= max;

    public void Reset() => cur = 0;
}

/// <summary><c>max</c> is 1 / FireRate.</summary>
[Game, Blueprint, Effect]
public sealed class AttackCooldownComponent : IComponent
{
    public float cur;
    public float max;

    public bool ready => cur >= max;

    public void Reset() => cur = 0;
}

/// <summary>How long one attack lasts.</summary>
[Game, Blueprint] public sealed class AttackDurationBaseComponent : IComponent { public float sec; }

/// <summary>How long the current attack has lasted.</summary>
[Game, Blueprint] public sealed class AttackDurationTimeComponent : IComponent { public float sec; }

/// <summary>Attacks per second, after effects.</summary>
[Game, Blueprint] public sealed class FireRateComponent : IComponent { public float value; }

[Game, Blueprint] public sealed class FireRateBaseComponent : IComponent { public float value; }

/// <summary>Per hit, after effects.</summary>
[Game, Blueprint, Effect] public sealed class AttackDamageComponent : IComponent { public float value; }

[Game, Blueprint, Effect] public sealed class AttackDamageBaseComponent : IComponent { public float value; }

/// <summary>The share of the attack damage that a spell deals.</summary>
[Game, Blueprint, Effect] public sealed class AttackDamageCoefficientComponent : IComponent { public float value; }

[Game, Blueprint] public sealed class AttackDamagePerLevelComponent : IComponent { public float value; }
[Game, Blueprint] public sealed class AttackDamageFuseKeyComponent : IComponent { public float value; }
[Game, Effect] public sealed class DamageTypeComponent : IComponent { public DamageType value; }
[Game, Effect] public sealed class DamageRadiusComponent : IComponent { public float value; }

/// <summary>The entity whose attack made this projectile or spell.</summary>
[Game, Effect] public sealed class DamageSourceComponent : IComponent { public int id; }

/// <summary>Taken off the target's resistance.</summary>
[Game, Blueprint, Effect] public sealed class PenetrationComponent : IComponent { public float value; }

[Game, Blueprint, Effect] public sealed class PenetrationBaseComponent : IComponent { public float value; }
[Game] public sealed class DestroyAfterAttackComponent : IComponent;
