namespace RirazOvuviru;

/// <summary>The modifier that a spell or an effect puts on its target.</summary>
public class ModifierGetter
{
    public ModifierType Type;
    public ModifierGroup Group;
    public ValueGetter? Value;

    /// <summary>The value shrinks against a target whose level is above the source's ability level.</summary>
    public bool UseDiminution;

    /// <summary><see cref="Value"/> reads the target's modifiers instead of the source's.</summary>
    public bool FromTarget;

    public Modifier Get(EntityModifiers sourceModifiers, EntityModifiers targetModifiers)
    {
        var value = Value?.Get(FromTarget ? targetModifiers : sourceModifiers) ?? 0;
        if (UseDiminution && targetModifiers.Level - sourceModifiers.AbilityLevel is > 0 and var levelsBehind)
        {
            int maxLevelDiff = GameConstants.AbilityMaxLevelDiff;
            value *= 1 - GameConstants.AbilityMaxDiminution * MathF.Min(1, (float)levelsBehind / maxLevelDiff);
        }

        return new Modifier(Type, Group, value);
    }
}
