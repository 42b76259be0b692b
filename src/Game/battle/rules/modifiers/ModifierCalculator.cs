/*
 * Folds the modifiers of one type in a set into a single number. The simple folds ignore groups,
 * while the grouped ones first let Accumulate total each group in a stack buffer and then join the
 * totals by adding, taking the largest or multiplying factors. GetMainModifier and its variants
 * build on these: they fold the base values here but read the percentages through the set's
 * indexer, as values already computed for their own types. Percentages are whole numbers, so 10
 * means 10 %.
 */
namespace RirazOvuviru;

/// <summary>The ways in which the modifiers of one type fold into one value.</summary>
public static partial class ModifierCalculator
{
    /// <summary>
    /// Buffers are indexed by the group's number, so they need a slot for each group, even those
    /// from AbsoluteSum on, which the grouped folds leave out of their result.
    /// </summary>
    private const int GroupsCount = (int)ModifierGroup._Count;

    private static readonly Func<float, float, float> Plus = (total, value) => total + value;
    private static readonly Func<float, float, float> Larger = MathF.Max;
    private static readonly Func<float, float, float> CompoundBonus = (total, value) => total + value + total * value / 100;
    /// <summary>
    /// Each reduction takes its share of what the earlier ones left: 50 and 50 give 50 + 50 - 25 =
    /// 75.
    /// </summary>
    private static readonly Func<float, float, float> CompoundReduction = (total, value) => total + value - total * value / 100;

    public static float GetSum(EntityModifiers set, ModifierType type) => Fold(set, type, 0, Plus);

    /// <summary>
    /// Starts from 1, so a set without such modifiers scales nothing, and a single 0 makes the
    /// product 0.
    /// </summary>
    public static float GetCoef(EntityModifiers set, ModifierType type) => Fold(set, type, 1, (total, value) => total * value);

    /// <summary>
    /// Positive values win: a -1 beside a 1 does not cancel it.
    /// </summary>
    public static float GetBool(EntityModifiers set, ModifierType type) => GetMax(set, type, 0) > 0 ? 1 : 0;

    /// <summary>
    /// The default is also a floor, since the fold starts from it and smaller values lose.
    /// </summary>
    public static float GetMax(EntityModifiers set, ModifierType type, float defaultValue) => Fold(set, type, defaultValue, Larger);

    /// <summary>
    /// Groups add up, but AbilityMax counts only its largest member: 5 and 5 ungrouped with 10 and
    /// 30 in AbilityMax give 40.
    /// </summary>
    public static float GetGroupsSum(EntityModifiers set, ModifierType type, bool withLevelGroup) =>
        FoldGroups(set, type, withLevelGroup, Plus);

    /// <summary>
    /// Sum groups are totalled before they compete: 100 ungrouped against 60 + 60 in UpgradeSum
    /// gives 120.
    /// </summary>
    public static float GetGroupsMax(EntityModifiers set, ModifierType type, bool withLevelGroup) =>
        FoldGroups(set, type, withLevelGroup, Larger);

    /// <summary>Groups multiply: 10 % and 10 % give 21.</summary>
    public static float GetPercentBonus(EntityModifiers set, ModifierType type, bool withLevelGroup)
    {
        var groups = Accumulate(set, type, CompoundBonus, stackalloc float[GroupsCount]);
        var factor = 1f;
        foreach (var percent in groups[..ModifierGroupData.SimpleGroupsCount])
        {
            // A group whose total is zero or negative is left out, so it cannot lower the bonus of
            // the others.
            if (percent > 0)
                factor *= 1 + percent / 100;
        }

        // Evolution and level growth form one factor together, apart from the simple groups: 10 %
        // ungrouped and 30 % from levels give 1.1 * 1.3, or 43 %.
        if (withLevelGroup)
            factor *= 1 + LevelPercent(set, groups) / 100;
        return (factor - 1) * 100;
    }

    /// <summary>Groups multiply: 10 % and 10 % give 19.</summary>
    public static float GetPercentReduction(EntityModifiers set, ModifierType type, bool withLevelGroup)
    {
        var groups = Accumulate(set, type, CompoundReduction, stackalloc float[GroupsCount]);
        var factor = 1f;
        // Has to look at single modifiers, because 150 and 150 compound to 75 within a group.
        var isTotal = HasTotalUngroupedReduction(set, type);
        foreach (var percent in groups[..ModifierGroupData.SimpleGroupsCount])
        {
            if (percent > 0)
                Reduce(percent);
        }

        if (withLevelGroup)
            Reduce(LevelPercent(set, groups));

        // Two reductions above 100 have negative factors, whose product would otherwise give some of the value back.
        var reduction = (1 - factor) * 100;
        // A lone reduction of 150 comes back as 150, not 100. Scale treats 100 and above as total,
        // and Resistance subtracts from the full figure. With 120 in each of two groups the factor
        // is 0.04, so the flag raises 96 to 100.
        return reduction < 0 || (isTotal && reduction < 100) ? 100 : reduction;

        void Reduce(float percent)
        {
            factor *= 1 - percent / 100;
            isTotal |= percent >= 100;
        }
    }

    /// <summary>The largest base, scaled by its percent types, plus a flat bonus that no percentage touches.</summary>
    public static float GetMainModifier(EntityModifiers set, ModifierType baseType, ModifierType bonusPercentType,
        ModifierType reductionPercentType, ModifierType bonusType, bool withLevelGroup)
    {
        // With a base of 100, a bonus of 50, a reduction of 20 and a flat 10, this step gives 120
        // and the next 130. A total reduction still leaves the flat 10.
        var scaled = Scale(GetGroupsMax(set, baseType, withLevelGroup), set[bonusPercentType], set[reductionPercentType]);
        return MathF.Max(scaled + GetGroupsSum(set, bonusType, withLevelGroup), 0);
    }

    public static float GetMainModifier(
        EntityModifiers set, ModifierType baseType, ModifierType bonusType, ModifierType reductionType, bool withLevelGroup) =>
        MathF.Max(Scale(GetGroupsMax(set, baseType, withLevelGroup), set[bonusType], set[reductionType]), 0);

    public static float GetMainModifier(EntityModifiers set, ModifierType baseType, ModifierType bonusType, bool withLevelGroup) =>
        MathF.Max(Scale(GetGroupsMax(set, baseType, withLevelGroup), set[bonusType], 0), 0);

    /// <summary>For a value whose bases add up instead of competing.</summary>
    public static float GetMainModifierSum(
        EntityModifiers set, ModifierType baseType, ModifierType bonusType, ModifierType reductionType, bool withLevelGroup) =>
        MathF.Max(Scale(GetGroupsSum(set, baseType, withLevelGroup), set[bonusType], set[reductionType]), 0);

    /// <summary>
    /// Bonus and reduction multiply instead of cancelling: 50 % up and 50 % down turn 100 into 75.
    /// </summary>
    private static float Scale(float value, float bonus, float reduction)
    {
        // A negative value is not scaled, as a bonus would push it further down; the callers clamp
        // it to 0.
        if (value <= 0)
            return value;
        if (bonus > 0)
            value *= 1 + bonus / 100;
        // The cut at 100 keeps a larger reduction from turning the value negative.
        return reduction >= 100 ? 0 : reduction > 0 ? value * (1 - reduction / 100) : value;
    }

    private static float Fold(EntityModifiers set, ModifierType type, float total, Func<float, float, float> combine)
    {
        foreach (var (_, mod) in set.GetModifiersEnumerator(type))
            total = combine(total, mod.Value);
        return total;
    }

    private static float FoldGroups(EntityModifiers set, ModifierType type, bool withLevelGroup, Func<float, float, float> combine)
    {
        var groups = Accumulate(set, type, combine, stackalloc float[GroupsCount]);
        var total = 0f;
        foreach (var value in groups[..ModifierGroupData.SimpleGroupsCount])
            total = combine(total, value);
        // LevelSum counts once per level gained, EvolveSum once in all. Both are added even when
        // the simple groups compete for the largest.
        return withLevelGroup
            ? total + groups[(int)ModifierGroup.EvolveSum] + groups[(int)ModifierGroup.LevelSum] * LevelsGained(set)
            : total;
    }

    /// <param name="combine">For the groups that have no rule of their own.</param>
    private static Span<float> Accumulate(EntityModifiers set, ModifierType type, Func<float, float, float> combine, Span<float> groups)
    {
        foreach (var (_, mod) in set.GetModifiersEnumerator(type))
        {
            var rule = mod.Group.ToGroupType() switch
            {
                GroupType.Sum => Plus,
                GroupType.Max => Larger,
                _ => combine,
            };
            // Starts from what the slot holds, so the buffer must arrive zeroed. From 0, a Max
            // group with only negative values stays at 0.
            groups[(int)mod.Group] = rule(groups[(int)mod.Group], mod.Value);
        }

        return groups;
    }

    // These compound inside their group, so the group's total alone cannot tell that one of them took everything.
    private static bool HasTotalUngroupedReduction(EntityModifiers set, ModifierType type)
    {
        foreach (var (_, mod) in set.GetModifiersEnumerator(type))
        {
            if (mod is { Group: ModifierGroup.None or ModifierGroup.AbilityMin, Value: >= 100 })
                return true;
        }

        return false;
    }

    /// <summary>
    /// A negative LevelSum total counts as 0, so gaining levels cannot lower the percentage.
    /// </summary>
    private static float LevelPercent(EntityModifiers set, Span<float> groups) =>
        groups[(int)ModifierGroup.EvolveSum] + MathF.Max(groups[(int)ModifierGroup.LevelSum], 0) * LevelsGained(set);

    /// <summary>
    /// Level 1 gains nothing, and neither does a set whose level is still 0.
    /// </summary>
    private static int LevelsGained(EntityModifiers set) => Math.Max(set.Level - 1, 0);
}
