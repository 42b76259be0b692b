/*
 * Gives names to values of the indexer and converts them: floats as they are, levels and counts
 * cut to int, states as a test for more than zero. Each read goes through the indexer, so the
 * first after a change calculates the value and later ones reuse it. Reading has one more effect:
 * a change to a visual type raises VfxModifierChanged only if its value was read since it was last
 * invalidated.
 */
namespace RirazOvuviru;

public partial class EntityModifiers
{
    public float AttackPriority => this[ModifierType.AttackPriority];
    public float AttackDamage => this[ModifierType.AttackDamage];
    public float AttackDot => this[ModifierType.AttackDot];
    public float MaxHp => this[ModifierType.MaxHp];
    public float MoveSpeed => this[ModifierType.MoveSpeed];
    public float FireRate => this[ModifierType.FireRate];
    public float Range => this[ModifierType.Range];
    public float Duration => this[ModifierType.Duration];
    public float UseCooldown => this[ModifierType.UseCooldown];
    public float PhysicalShield => this[ModifierType.PhysicalShield];
    public float MagicalShield => this[ModifierType.MagicalShield];
    public float AbilityEffectivnessCoef => this[ModifierType.AbilityEffectiveness];

    /// <summary>
    /// The cast cuts toward zero, so 2.9 gives 2 and -0.5 gives 0; a fraction counts only once it
    /// completes a whole step.
    /// </summary>
    public int Level => (int)this[ModifierType.Level];
    public int AbilityLevel => (int)this[ModifierType.AbilityLevel];
    public int MaxHpFuseIndex => (int)this[ModifierType.MaxHpFuseIndex];
    public int AttackDamageFuseIndex => (int)this[ModifierType.AttackDamageFuseIndex];
    public int Reward => (int)this[ModifierType.Reward];
    public int PlayerDamage => (int)this[ModifierType.PlayerDamage];
    public int UsePrice => (int)this[ModifierType.UsePrice];
    public int UseCount => (int)this[ModifierType.UseCount];
    public int MaxUpgradeLevel => (int)this[ModifierType.MaxUpgradeLevel];
    public int Resources => (int)this[ModifierType.Resources];
    public int MaxResources => (int)this[ModifierType.MaxResources];

    /// <summary>
    /// A value above zero is true, so 0.5 is enough, while 0 and below are false. Flags reads
    /// OnGround and InAir to choose between Ground and Fly, and OnGround wins when both hold.
    /// </summary>
    public bool OnGround => this[ModifierType.OnGround] > 0;
    public bool InAir => this[ModifierType.InAir] > 0;
    public bool Poisoned => this[ModifierType.Poisoned] > 0;
    public bool Burn => this[ModifierType.Burn] > 0;
    public bool BuffImmune => this[ModifierType.BuffImmune] > 0;
    public bool HealImmune => this[ModifierType.HealImmune] > 0;
    public bool Cursed => this[ModifierType.Cursed] > 0;
    public bool Scared => this[ModifierType.Scared] > 0;
    public bool Stunned => this[ModifierType.Stunned] > 0;
    public bool StunImmune => this[ModifierType.StunImmune] > 0;
    public bool Slowed => this[ModifierType.Slowed] > 0;
    public bool SlowImmune => this[ModifierType.SlowImmune] > 0;
    public bool Moving => this[ModifierType.Moving] > 0;
    public bool Bleeding => this[ModifierType.Bleeding] > 0;
    public bool Frozen => this[ModifierType.Frozen] > 0;
    public bool Accelerated => this[ModifierType.Accelerated] > 0;
    public bool Invisible => this[ModifierType.Invisible] > 0;
    public bool GostResistance => this[ModifierType.GostResistance] > 0;
    public bool SaleBlocked => this[ModifierType.SaleBlocked] > 0;
}
