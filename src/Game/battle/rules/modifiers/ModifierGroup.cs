/*
 * Names the groups that modifiers of one type are sorted into, and tells how members of a group
 * combine. ToGroupType maps a group to a rule, which the grouped folds of ModifierCalculator
 * apply. The numbers index their buffers, so they must stay contiguous below _Count, with the
 * level-independent groups first.
 */
namespace RirazOvuviru;

/// <summary>How a value combines with others of its type. The groups from AbsoluteSum on belong to effect parameters.</summary>
public enum ModifierGroup
{
    None = 0,
    UpgradeSum = 1,
    AbilitySum = 2,
    /// <summary>
    /// Has no rule of its own, so its members combine as ungrouped ones do: two bonuses of 10 %
    /// compound to 21.
    /// </summary>
    AbilityMin = 3,
    AbilityMax = 4,
    GemSum = 5,
    LevelSum = 6,
    EvolveSum = 7,
    AbsoluteSum = 8,
    AbsoluteMin = 9,
    AbsoluteMax = 10,
    PercentageSum = 11,
    PercentageMin = 12,
    PercentageMax = 13,
    Bool = 14,
    BuffAbsoluteSum = 15,
    BuffAbsoluteMin = 16,
    BuffAbsoluteMax = 17,
    BuffPercentageSum = 18,
    BuffPercentageMin = 19,
    BuffPercentageMax = 20,
    BuffBool = 21,
    TalentAbsoluteSum = 22,
    TalentAbsoluteMin = 23,
    TalentAbsoluteMax = 24,
    TalentPercentageSum = 25,
    TalentPercentageMin = 26,
    TalentPercentageMax = 27,
    TalentBool = 28,
    _Count = 29,
}

/// <summary>
/// None leaves the choice to the fold, which passes its own way of combining to Accumulate.
/// </summary>
public enum GroupType
{
    None = 0,
    Sum = 1,
    Max = 2,
}

public static class ModifierGroupData
{
    /// <summary>None to GemSum: the groups that count whatever the entity's level.</summary>
    public const int SimpleGroupsCount = 6;

    /// <summary>
    /// Groups from AbsoluteSum on map to None, so IsSum is false even for AbsoluteSum. _Count
    /// itself throws.
    /// </summary>
    public static GroupType ToGroupType(this ModifierGroup group) => group switch
    {
        < 0 or >= ModifierGroup._Count => throw new ArgumentOutOfRangeException(nameof(group)),
        ModifierGroup.UpgradeSum or ModifierGroup.AbilitySum or ModifierGroup.GemSum => GroupType.Sum,
        ModifierGroup.LevelSum or ModifierGroup.EvolveSum => GroupType.Sum,
        ModifierGroup.AbilityMax => GroupType.Max,
        _ => GroupType.None,
    };

    public static bool IsSum(this ModifierGroup group) => group.ToGroupType() == GroupType.Sum;

    public static bool IsMax(this ModifierGroup group) => group.ToGroupType() == GroupType.Max;

    public static bool IsNone(this ModifierGroup group) => group.ToGroupType() == GroupType.None;
}
