namespace RirazOvuviru.Entities;

/// <summary>A hit as its attacker deals it. The bonuses are in percent.</summary>
public struct Damage
{
    public DamageType Type;
    public bool NotDodged;
    public float Value;

    /// <summary>The target's value of which <see cref="Value"/> is a share; None when it is an amount.</summary>
    public ModifierType FromTarget;
    public float Penetration;
    public float BossBonus;
    public float FlyBonus;
    public float SpecialistBonus;
    public float OrcBonus;
    public float ShieldBonus;
    public bool IgnoreShield;
}

/// <summary>A hit sized for one target, before dodging, shields, typed resistance and armour.</summary>
public struct DamageToTarget
{
    public DamageType Type;
    public bool NotDodged;
    public float Value;
    public float Penetration;
    public float ShieldBonus;
    public bool IgnoreShield;
}

/// <summary>What a hit takes from each shield and from health.</summary>
public struct DamageResult
{
    public float MagicalShieldValue;
    public float PhysicalShieldDamage;
    public float HealthDamage;
    public bool Dodged;

    public readonly bool NotZero => MagicalShieldValue + PhysicalShieldDamage + HealthDamage > 0;
}

public struct Heal
{
    /// <summary>The target's value of which <see cref="Value"/> is a share; None when it is an amount.</summary>
    public ModifierType FromTarget;
    public float Value;
}
