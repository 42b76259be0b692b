/*
 * Describes damage and healing amounts as settings, and turns them into Damage and Heal values
 * using the modifiers of whoever causes them; a share of the target's value stays unresolved until
 * the calculators know the target.
 */
namespace RirazOvuviru.Entities;

/// <summary>An amount that is computed on its author, or left as a share of one of the target's values.</summary>
public abstract class AmountSetting
{
    public ValueGetter? Value;
    public bool FromTarget;

    /// <summary>
    /// Without a Value the amount is zero. With FromTarget only the coefficient is read and source
    /// is ignored, because the modifier it multiplies belongs to the target.
    /// </summary>
    protected (ModifierType FromTarget, float Value) GetAmount(EntityModifiers source) =>
        Value is null ? (ModifierType.None, 0)
        : FromTarget ? (Value.ModifierType, Value.Coef.GetValue())
        : (ModifierType.None, Value.Get(source));
}

public class DamageSetting : AmountSetting
{
    public DamageType Type;
    public bool NotDodged;

    public Damage GetDamage(EntityModifiers source)
    {
        var (fromTarget, value) = GetAmount(source);
        // Penetration and bonuses are read from the source now, so later changes to it don't alter
        // this hit. ShieldBonus and IgnoreShield stay at 0 and false.
        return new Damage
        {
            Type = Type,
            NotDodged = NotDodged,
            Value = value,
            FromTarget = fromTarget,
            Penetration = source[ModifierType.Penetration],
            BossBonus = source[ModifierType.BossAttackDamageBonus],
            FlyBonus = source[ModifierType.FlyAttackDamageBonus],
            SpecialistBonus = source[ModifierType.SpecialistAttackDamageBonus],
            OrcBonus = source[ModifierType.OrcAttackDamageBonus],
        };
    }
}

/// <summary>Damage per second.</summary>
public class DotSetting : DamageSetting
{
    public DotType DotType;
}

public class HealSetting : AmountSetting
{
    public Heal GetHeal(EntityModifiers source)
    {
        var (fromTarget, value) = GetAmount(source);
        return new Heal { FromTarget = fromTarget, Value = value };
    }
}

/// <summary>Healing per second.</summary>
public class HotSetting : HealSetting
{
    public HotType HotType;
}
