/*
 * Puts the configured bonuses of one evolution level into an entity's modifier set.
 */
namespace RirazOvuviru;

/// <summary>The whole bonus of one evolution level; the levels below it are not added as well.</summary>
public class EvolutionModifiers
{
    public ConfigFloat AttackDamagePercentBonus;
    public ConfigFloat RangePrecentBonus;
    public ConfigFloat DurationPercentBonus;
    public ConfigInt UseCount;
    public ConfigInt MaxUpgradeLevel;

    public void AddTo(EntityModifiers set)
    {
        // EvolveSum is added to the level percentage before the two multiply the rest: 20 here and
        // 5 per level at level 3 give 20 + 5 * 2 = 30 %.
        set.AddIfPositive(ModifierType.AttackDamagePercentBonus, AttackDamagePercentBonus.GetValue(), ModifierGroup.EvolveSum);
        set.AddIfPositive(ModifierType.RangePercentBonus, RangePrecentBonus.GetValue(), ModifierGroup.EvolveSum);
        set.AddIfPositive(ModifierType.DurationPercentBonus, DurationPercentBonus.GetValue(), ModifierGroup.EvolveSum);
        // Counts need no group, because GetSum adds up values whatever their group.
        set.AddIfPositive(ModifierType.UseCount, UseCount.GetValue());
        set.AddIfPositive(ModifierType.MaxUpgradeLevel, MaxUpgradeLevel.GetValue());
    }
}
