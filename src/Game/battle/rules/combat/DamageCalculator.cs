/*
 * Works out what a hit would take from a target, reading the target's modifiers and armour and
 * writing nothing back. CalcDamageToTarget first sizes a Damage for the target, applying bonuses
 * and universal vulnerability and resistance. CalcDamageResult then rolls the dodge, lets the
 * shields absorb their part, and scales the remainder by typed resistance and armour. A hit that
 * is already sized can enter at the second stage. Shield losses are reported in shield points,
 * separately from health damage.
 */
namespace RirazOvuviru.Entities;

/// <summary>What a hit does to its target: bonuses, then dodging, shields, resistance and armour, in that order.</summary>
public static class DamageCalculator
{
    /// <summary>The share of the damage that gets through the armour.</summary>
    public static float DamageCoef(DamageType damageType, ArmoreType armoreType) => (damageType, armoreType) switch
    {
        (DamageType.Physical, ArmoreType.LowPhysical) or (DamageType.Magical, ArmoreType.LowMagical) => 0.75f,
        (DamageType.Physical, ArmoreType.MidPhysical) or (DamageType.Magical, ArmoreType.MidMagical) => 0.5f,
        (DamageType.Physical, ArmoreType.HighPhysical) or (DamageType.Magical, ArmoreType.HighMagical) => 0.25f,
        _ => 1,
    };

    /// <summary>How much of a shield one point of damage drains.</summary>
    public static float DamageCoef(DamageType damageType, ModifierType shieldType) => (damageType, shieldType) switch
    {
        (DamageType.Magical, ModifierType.PhysicalShield) => (float)GameConstants.MagicalDamageToPhysicalShieldCoef,
        (DamageType.Physical, ModifierType.MagicalShield) => (float)GameConstants.PhysicalDamageToMagicalShieldCoef,
        _ => 1,
    };

    public static bool ProtectsFrom(ArmoreType armoreType, DamageType damageType) => DamageCoef(damageType, armoreType) < 1;

    public static bool VulnerableTo(ArmoreType armoreType, DamageType damageType) => DamageCoef(damageType, armoreType) > 1;

    /// <param name="chance">In percent.</param>
    public static bool Hitted(float chance) => chance > 0 && (chance >= 100 || SharedRandom.Range(0f, 100f) < chance);

    /// <summary>
    /// A stunned target cannot dodge, whatever its chance, and no random number is drawn for it.
    /// </summary>
    public static bool CalcDodge(Entity target) => !target.Modifiers.Stunned && Hitted(target.Modifiers[ModifierType.DodgeChance]);

    public static float CalcDamageCoef(Entity target) =>
        Exposure(target.Modifiers[ModifierType.UniversalVulnerability], target.Modifiers[ModifierType.UniversalResistance]);

    /// <summary>
    /// Penetration takes percentage points off the resistance before it is clamped, so any excess
    /// is lost: resistance 30 against penetration 50 gives -20, clamped to 0, and a factor of 1.
    /// Universal damage skips this step.
    /// </summary>
    public static float CalcDamageTypeCoef(Entity target, DamageType damageType, float penetration)
    {
        var mods = target.Modifiers;
        return damageType switch
        {
            DamageType.Physical => Exposure(mods[ModifierType.PhysicalVulnerability], mods[ModifierType.PhysicalResistance] - penetration),
            DamageType.Magical => Exposure(mods[ModifierType.MagicalVulnerability], mods[ModifierType.MagicalResistance] - penetration),
            _ => 1,
        };
    }

    public static DamageToTarget CalcDamageToTarget(Damage damage, Entity target)
    {
        var value = damage.Value;
        // Here Value is a multiplier, not an amount: 0.1 of a target value of 500 makes a hit of
        // 50.
        if (damage.FromTarget != ModifierType.None)
            value *= target.Modifiers[damage.FromTarget];
        // Bonuses multiply when a target has several flags: 50 against bosses and 20 against
        // flyers make 1.5 * 1.2 = 1.8, not 1.7.
        value *= BonusAgainst(EntityFlags.Boss, damage.BossBonus);
        value *= BonusAgainst(EntityFlags.Fly, damage.FlyBonus);
        value *= BonusAgainst(EntityFlags.Specialist, damage.SpecialistBonus);
        value *= BonusAgainst(EntityFlags.Orc, damage.OrcBonus);
        return new DamageToTarget
        {
            Type = damage.Type,
            NotDodged = damage.NotDodged,
            Value = MathF.Max(value * CalcDamageCoef(target), 0),
            Penetration = damage.Penetration,
            ShieldBonus = damage.ShieldBonus,
            IgnoreShield = damage.IgnoreShield,
        };

        float BonusAgainst(EntityFlags kind, float percent) => target.Modifiers.Flags.Is(kind) ? Bonus(percent) : 1;
    }

    public static DamageResult CalcDamageResult(Damage damage, Entity target) =>
        CalcDamageResult(CalcDamageToTarget(damage, target), target);

    public static DamageResult CalcDamageResult(DamageToTarget damage, Entity target)
    {
        // The flag asks for the roll, whatever its name says: a hit without it always lands.
        if (damage.NotDodged && CalcDodge(target))
            return new DamageResult { Dodged = true };

        var result = new DamageResult { HealthDamage = MathF.Max(damage.Value, 0) };
        // Shields take the hit before typed resistance and armour reduce it. With 100 damage, a
        // shield of 40 drained one for one and armour of 0.5, health loses (100 - 40) * 0.5 = 30.
        if (!damage.IgnoreShield)
            CalcShields(target, damage, ref result);
        result.HealthDamage *= CalcDamageTypeCoef(target, damage.Type, damage.Penetration);
        // A target without Health counts as unarmoured.
        result.HealthDamage *= DamageCoef(damage.Type, target.Health?.Armor ?? ArmoreType.None);
        return result;
    }

    public static void CalcMagicalShield(Entity target, DamageToTarget damage, ref DamageResult result) =>
        result.MagicalShieldValue = Absorb(target, ModifierType.MagicalShield, damage, ref result.HealthDamage);

    public static void CalcPhysicalShield(Entity target, DamageToTarget damage, ref DamageResult result) =>
        result.PhysicalShieldDamage = Absorb(target, ModifierType.PhysicalShield, damage, ref result.HealthDamage);

    // Damage meets first the shield that it drains faster.
    private static void CalcShields(Entity target, DamageToTarget damage, ref DamageResult result)
    {
        // Each shield is met once, and the second sees only the damage the first let through.
        // Universal damage drains both at the same rate and starts with the magical one.
        if (damage.Type == DamageType.Magical)
            CalcPhysicalShield(target, damage, ref result);
        CalcMagicalShield(target, damage, ref result);
        if (damage.Type != DamageType.Magical)
            CalcPhysicalShield(target, damage, ref result);
    }

    /// <summary>
    /// Returns the shield points lost and lowers healthDamage by the damage they stopped; the two
    /// differ unless drain is 1. With drain 2, damage 100 and a shield of 50, all 50 points go,
    /// they stop 50 / 2 = 25 damage, and 75 remains.
    /// </summary>
    private static float Absorb(Entity target, ModifierType shieldType, DamageToTarget damage, ref float healthDamage)
    {
        var shield = target.Modifiers[shieldType];
        var drain = DamageCoef(damage.Type, shieldType) * Bonus(damage.ShieldBonus);
        // Also keeps the division by drain below from meeting zero.
        if (healthDamage <= 0 || shield <= 0 || drain <= 0)
            return 0;

        var absorbed = MathF.Min(shield, drain * healthDamage);
        healthDamage = MathF.Max(0, healthDamage - absorbed / drain);
        return absorbed;
    }

    /// <summary>
    /// Resistance is held to 0..100, so it can cancel a hit but never turn it negative;
    /// vulnerability has no upper limit. Vulnerability 50 with resistance 20 gives 1.5 * 0.8 = 1.2.
    /// </summary>
    private static float Exposure(float vulnerability, float resistance) => Bonus(vulnerability) * (1 - Math.Clamp(resistance, 0, 100) / 100);

    /// <summary>
    /// Zero and negative percentages count as no bonus, so this never reduces damage.
    /// </summary>
    private static float Bonus(float percent) => percent > 0 ? 1 + percent / 100 : 1;
}
