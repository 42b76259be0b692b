/*
 * Turns an entity's configured balance values into modifiers, from which ModifiersData computes
 * the final values. AddTo writes base values without a group, growth percentages in LevelSum, and
 * fuse keys as row indexes. The keys are resolved during that call, so FuseCoefs.Init must have
 * filled the table before it.
 */
namespace RirazOvuviru;

/// <summary>An entity's main balance values. One left at 0 adds no modifier.</summary>
public class MainModifiers
{
    public ConfigFloat MaxHp;
    public ConfigFloat AttackDamage;
    public ConfigFloat AttackDot;
    public ConfigFloat MoveSpeed;
    public ConfigFloat FireRate;
    public ConfigFloat Range;
    public ConfigInt Reward;
    public ConfigInt PlayerDamage;
    public ConfigInt UsePrice;
    public ConfigInt UseCount;
    public ConfigFloat UseCooldown;
    public ConfigFloat Duration;
    public ConfigInt MaxResources;
    public ConfigInt MaxUpgradeLevel;

    // Growth by level: a percentage for each level above the first, and a row of the fuse table.
    public ConfigFloat MaxHpBonusPerLevel;
    public string? MaxHpFuseKey;
    /// <summary>
    /// This percentage and the fuse row below scale AttackDot as well, since its formula reads the
    /// same types as AttackDamage.
    /// </summary>
    public ConfigFloat AttackDamageBonusPerLevel;
    public string? AttackDamageFuseKey;

    public void AddTo(EntityModifiers set)
    {
        set.AddIfPositive(ModifierType.MaxHp, MaxHp.GetValue());
        set.AddIfPositive(ModifierType.AttackDamage, AttackDamage.GetValue());
        set.AddIfPositive(ModifierType.AttackDot, AttackDot.GetValue());
        set.AddIfPositive(ModifierType.MoveSpeed, MoveSpeed.GetValue());
        set.AddIfPositive(ModifierType.FireRate, FireRate.GetValue());
        set.AddIfPositive(ModifierType.Range, Range.GetValue());
        set.AddIfPositive(ModifierType.Reward, Reward.GetValue());
        set.AddIfPositive(ModifierType.PlayerDamage, PlayerDamage.GetValue());
        set.AddIfPositive(ModifierType.UsePrice, UsePrice.GetValue());
        set.AddIfPositive(ModifierType.UseCount, UseCount.GetValue());
        set.AddIfPositive(ModifierType.UseCooldown, UseCooldown.GetValue());
        set.AddIfPositive(ModifierType.Duration, Duration.GetValue());
        set.AddIfPositive(ModifierType.MaxResources, MaxResources.GetValue());
        // The value stored is for a single level and is multiplied by the levels gained when it is
        // read: 10 at level 4 gives 30 %. A change of level therefore needs no new modifier.
        set.AddIfPositive(ModifierType.MaxHpPercentBonus, MaxHpBonusPerLevel.GetValue(), ModifierGroup.LevelSum);
        set.AddIfPositive(ModifierType.AttackDamagePercentBonus, AttackDamageBonusPerLevel.GetValue(), ModifierGroup.LevelSum);
        set.AddIfPositive(ModifierType.MaxUpgradeLevel, MaxUpgradeLevel.GetValue());
        AddFuseIndex(set, ModifierType.MaxHpFuseIndex, MaxHpFuseKey);
        AddFuseIndex(set, ModifierType.AttackDamageFuseIndex, AttackDamageFuseKey);
    }

    private static void AddFuseIndex(EntityModifiers set, ModifierType type, string? key)
    {
        // Uses Add because index 0 is a valid row that a test for positive values would drop. An
        // unknown key stores -1, which is also the default of the index types, so the value stays
        // unscaled.
        if (!string.IsNullOrEmpty(key))
            set.Add(new Modifier(type, FuseCoefs.GetIndex(key)));
    }
}
