namespace RirazOvuviru;

/// <summary>A tunable constant, or a value of a modifier set times a tunable coefficient.</summary>
public class ValueGetter(ModifierType modifierType, float coef = 1, string? configKey = null)
{
    /// <summary>None for a constant.</summary>
    public ModifierType ModifierType = modifierType;
    public ConfigFloat Coef = new(configKey, coef);

    public ValueGetter(float value = 1, string? configKey = null) : this(ModifierType.None, value, configKey)
    {
    }

    public static implicit operator ValueGetter(float value) => new(value);

    public static implicit operator ValueGetter(ModifierType type) => new(type);

    /// <param name="modifiers">May be null only for a plain constant.</param>
    public virtual float Get(EntityModifiers? modifiers) =>
        ModifierType == ModifierType.None ? Coef.GetValue() : Require(modifiers)[ModifierType] * Coef.GetValue();

    protected static EntityModifiers Require(EntityModifiers? modifiers) => modifiers ?? throw new ArgumentNullException(nameof(modifiers));
}

/// <summary>A value that also grows with its owner's ability effectiveness.</summary>
public class AbilityEffectivnessValueGetter(ModifierType modifierType, float coef = 1, string? configKey = null)
    : ValueGetter(modifierType, coef, configKey)
{
    public AbilityEffectivnessValueGetter(float value = 1, string? configKey = null) : this(ModifierType.None, value, configKey)
    {
    }

    public static implicit operator AbilityEffectivnessValueGetter(float value) => new(value);

    public static implicit operator AbilityEffectivnessValueGetter(ModifierType type) => new(type);

    public override float Get(EntityModifiers? modifiers) => base.Get(modifiers) * Require(modifiers).AbilityEffectivnessCoef;
}
