/*
 * Computes the final value of a modifier type from an entity's set. Calculate picks a formula by
 * type, using the folds of ModifierCalculator, and formulas read other types back through the set.
 * Dependents records those reads in reverse, so that invalidation can reach the values built on a
 * changed type: StunImmune leads to Stunned, and from there to Moving. The two switches must stay
 * in step, because a formula that reads a type without an entry there could keep a stale value.
 */
using static RirazOvuviru.ModifierCalculator;
using static RirazOvuviru.ModifierType;

namespace RirazOvuviru;

/// <summary>For each modifier type: how its value is computed, which values depend on it, and whether it shows on the entity.</summary>
public static class ModifiersData
{
    /// <summary>
    /// Indexed by the number of the type, so the types must run from 0 to _Count without gaps.
    /// Affects hands out the stored arrays themselves, so callers must not write to them.
    /// </summary>
    private static readonly ModifierTypeInfo[] Data = [.. Enumerable.Range(0, (int)_Count).Select(index => (ModifierType)index)
        .Select(type => new ModifierTypeInfo(Shows(type), Dependents(type)))];

    /// <summary>
    /// Level growth enters through the percent types, which include the level groups, while the
    /// base values leave them out. The flat AttackDamageBonus is added before the fuse coefficient,
    /// so it grows too: a base of 100, a flat 10 and a coefficient of 2 give 220.
    /// AbilityEffectiveness becomes a factor, 1 when there are no modifiers and 1.2 for 20. Types
    /// without a formula give 0.
    /// </summary>
    public static float Calculate(EntityModifiers set, ModifierType type) => type switch
    {
        MaxHp => Fuse(set, MaxHpFuseIndex, GetMainModifier(set, type, MaxHpPercentBonus, MaxHpPercentReduction, false)),
        AttackDamage => Fuse(set, AttackDamageFuseIndex,
            GetMainModifier(set, type, AttackDamagePercentBonus, AttackDamagePercentReduction, AttackDamageBonus, false)),
        AttackDot => Fuse(set, AttackDamageFuseIndex,
            GetMainModifier(set, type, AttackDamagePercentBonus, AttackDamagePercentReduction, false)),
        MoveSpeed => GetMainModifier(set, type, MoveSpeedPercentBonus, MoveSpeedPercentReduction, false),
        FireRate => GetMainModifier(set, type, FireRatePercentBonus, FireRatePercentReduction, false),
        ModifierType.Range => GetMainModifierSum(set, type, RangePercentBonus, RangePercentReduction, false),
        Duration => GetMainModifier(set, type, DurationPercentBonus, false),

        MaxHpPercentBonus or AttackDamagePercentBonus or MoveSpeedPercentBonus or FireRatePercentBonus
            or RangePercentBonus or DurationPercentBonus => GetPercentBonus(set, type, withLevelGroup: true),
        AbilityEffectiveness => GetPercentBonus(set, type, withLevelGroup: true) / 100 + 1,
        UniversalVulnerability or PhysicalVulnerability or MagicalVulnerability or BossAttackDamageBonus or FlyAttackDamageBonus
            or SpecialistAttackDamageBonus or OrcAttackDamageBonus => GetPercentBonus(set, type, withLevelGroup: false),

        MaxHpPercentReduction or AttackDamagePercentReduction or MoveSpeedPercentReduction or FireRatePercentReduction
            or RangePercentReduction or UniversalResistance or PhysicalResistanceReduction
            or MagicalResistanceReduction => GetPercentReduction(set, type, withLevelGroup: false),
        PhysicalResistance => Resistance(set, type, PhysicalResistanceReduction),
        MagicalResistance => Resistance(set, type, MagicalResistanceReduction),

        Poisoned or Burn or Bleeding or Frozen or Cursed or Scared or Silenced or Rage or Defence or Accelerated or OnGround
            or SaleBlocked or BuffImmune or HealImmune or StunImmune or SlowImmune or InvisibleImmune => GetBool(set, type),
        Stunned => Unless(set, type, StunImmune),
        Slowed => Unless(set, type, SlowImmune),
        Invisible or GostResistance => Unless(set, type, InvisibleImmune),
        InAir => Unless(set, type, OnGround),
        Moving => GetBool(set, type) > 0 && set.MoveSpeed > 0 && !set.Stunned && !set.Scared ? 1 : 0,

        AttackPriority or Penetration or DodgeChance or PlayerDamage or Resources or MaxResources or Level or UseCount
            or MaxUpgradeLevel or UsePriceReduction or UseCooldownReduction => GetSum(set, type),
        ModifierType.Reward => ScaledSum(set, type, set[RewardCoef]),
        UsePrice => ScaledSum(set, type, MathF.Max(0, 1 - set[UsePriceReduction] / 100)),
        UseCooldown => ScaledSum(set, type, MathF.Max(0, 1 - set[UseCooldownReduction] / 100)),
        AbilityLevel => GetSum(set, type) + set.Level,
        PhysicalShield or MagicalShield or AttackDamageBonus => GetGroupsSum(set, type, withLevelGroup: false),

        RewardCoef => GetCoef(set, type),
        AttackDamageFuseIndex or MaxHpFuseIndex => GetMax(set, type, -1),
        _ => 0,
    };

    /// <summary>The types whose formulas read this one.</summary>
    public static ModifierType[] Affects(ModifierType type) => Data[(int)type].Affects;

    public static bool IsVfx(ModifierType type) => Data[(int)type].IsVfx;

    // Invalidation follows these recursively, so they must never form a cycle.
    private static ModifierType[] Dependents(ModifierType type) => type switch
    {
        MaxHpPercentBonus or MaxHpPercentReduction or MaxHpFuseIndex => [MaxHp],
        AttackDamagePercentBonus or AttackDamagePercentReduction or AttackDamageFuseIndex => [AttackDamage, AttackDot],
        AttackDamageBonus => [AttackDamage],
        MoveSpeedPercentBonus or MoveSpeedPercentReduction => [MoveSpeed],
        FireRatePercentBonus or FireRatePercentReduction => [FireRate],
        RangePercentBonus or RangePercentReduction => [ModifierType.Range],
        DurationPercentBonus => [Duration],
        MoveSpeed or Scared or Stunned => [Moving],
        StunImmune => [Stunned],
        SlowImmune => [Slowed],
        InvisibleImmune => [Invisible, GostResistance],
        OnGround => [InAir],
        PhysicalResistanceReduction => [PhysicalResistance],
        MagicalResistanceReduction => [MagicalResistance],
        UsePriceReduction => [UsePrice],
        UseCooldownReduction => [UseCooldown],
        RewardCoef => [ModifierType.Reward],
        Level =>
        [
            MaxHpPercentBonus, AttackDamagePercentBonus, MoveSpeedPercentBonus, FireRatePercentBonus, DurationPercentBonus,
            RangePercentBonus, AbilityLevel, AbilityEffectiveness,
        ],
        _ => [],
    };

    /// <summary>
    /// Independent of the formulas: StunImmune or Moving gets a value like other types, but IsVfx
    /// is false for it. A new type stays hidden until it is listed here.
    /// </summary>
    private static bool Shows(ModifierType type) =>
        type is Poisoned or Burn or Cursed or Scared or Stunned or Slowed or Bleeding or Frozen or Resources or Defence
            or Invisible or PhysicalResistanceReduction or Silenced or Rage or InAir or OnGround or GostResistance
            or Accelerated or PhysicalShield or MagicalShield or SaleBlocked;

    /// <summary>
    /// Applies the coefficient only when it is positive, so a missing row, which gives 0, leaves
    /// the value as it was. The level indexes the row directly: in a row of 1, 1.5 and 2, level 2
    /// reads the last and doubles the value. Level lists no fuse-scaled type among its dependents,
    /// but reaches them through MaxHpPercentBonus and AttackDamagePercentBonus, so those entries
    /// must stay.
    /// </summary>
    private static float Fuse(EntityModifiers set, ModifierType indexType, float value) =>
        value > 0 && FuseCoefs.GetValue((int)set[indexType], set.Level) is > 0 and var coef ? value * coef : value;

    /// <summary>
    /// The blocked modifiers remain in the set, so the state returns once the blocker is gone, if
    /// they are still there.
    /// </summary>
    private static float Unless(EntityModifiers set, ModifierType type, ModifierType blocker) =>
        set[blocker] > 0 ? 0 : GetBool(set, type);

    /// <summary>
    /// The reduction is subtracted in points, not as a share: a resistance of 40 with a reduction
    /// of 15 leaves 25. Whatever exceeds the resistance is lost at 0, so it does not become a
    /// vulnerability.
    /// </summary>
    private static float Resistance(EntityModifiers set, ModifierType type, ModifierType reductionType) =>
        MathF.Max(0, GetPercentReduction(set, type, withLevelGroup: false) - set[reductionType]);

    /// <summary>
    /// Price and cooldown reductions arrive as plain sums, so 10 and 10 make 20 and a price of 50
    /// becomes 40. Their callers keep the coefficient from falling below 0, which makes a reduction
    /// over 100 free rather than negative.
    /// </summary>
    private static float ScaledSum(EntityModifiers set, ModifierType type, float coef)
    {
        var sum = GetSum(set, type);
        // A sum of zero or below is returned unscaled, so a coefficient cannot soften or enlarge a
        // negative total.
        return sum > 0 ? sum * coef : sum;
    }

    /// <summary>
    /// Holds what is fixed for a type, so that both lookups are a plain array read.
    /// </summary>
    private readonly record struct ModifierTypeInfo(bool IsVfx, ModifierType[] Affects);
}
