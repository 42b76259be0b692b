/*
 * Translates talents into modifiers on a card. The arrays list the talent types that concern each
 * class of card, and ApplayTalent turns one type and its value into an ungrouped modifier in the
 * given set. ApplayTalent does not consult the arrays, so choosing types that suit the card is the
 * caller's task.
 */
using static RirazOvuviru.TalentType;

namespace RirazOvuviru;

/// <summary>Which talents improve each class of card, and the modifier that each adds.</summary>
public static class EntityTalents
{
    public static readonly TalentType[] PhysicalTower = [TowerDamage, PhysicalDamage, SpecialDamage, BossDamage, FlyingDamage, SuperUpgrade];
    public static readonly TalentType[] MagicalTower = [TowerDamage, MagicalDamage, SpecialDamage, BossDamage, FlyingDamage, SuperUpgrade];
    public static readonly TalentType[] UniversalTower = [TowerDamage, SpecialDamage, BossDamage, FlyingDamage, SuperUpgrade];
    public static readonly TalentType[] Rune = [RuneBuff];

    public static readonly TalentType[] PhysicalMagic =
        [MagicDamage, PhysicalDamage, SpecialDamage, BossDamage, FlyingDamage, MagicCooldown, MagicRange];

    public static readonly TalentType[] MagicalMagic =
        [MagicDamage, MagicalDamage, SpecialDamage, BossDamage, FlyingDamage, MagicCooldown, MagicRange];

    /// <summary>
    /// The value goes in unchanged, so it must already be in the unit of the modifier type, such as
    /// 10 for 10 %.
    /// </summary>
    public static void ApplayTalent(EntityModifiers set, TalentType talentType, float value)
    {
        // Types without a card modifier are skipped silently. Different talents may meet in one
        // modifier type, where ungrouped percentages compound: TowerDamage 10 and PhysicalDamage
        // 10 give 21 %.
        if (ModifierOf(talentType) is { } type)
            set.Add(new Modifier(type, value));
    }

    // The other talents act on deck slots, prices and coins, not on a card.
    private static ModifierType? ModifierOf(TalentType talentType) => talentType switch
    {
        TowerDamage or MagicalDamage or PhysicalDamage or MagicDamage => ModifierType.AttackDamagePercentBonus,
        RuneBuff => ModifierType.AbilityEffectiveness,
        BossDamage => ModifierType.BossAttackDamageBonus,
        StoneCount => ModifierType.UseCount,
        SpecialDamage => ModifierType.SpecialistAttackDamageBonus,
        FlyingDamage => ModifierType.FlyAttackDamageBonus,
        MagicCooldown => ModifierType.UseCooldownReduction,
        MagicRange => ModifierType.RangePercentBonus,
        ResourceSpeed => ModifierType.MoveSpeedPercentBonus,
        SuperUpgrade => ModifierType.MaxUpgradeLevel,
        _ => null,
    };
}
