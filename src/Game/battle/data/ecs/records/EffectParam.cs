namespace RirazOvuviru;

/// <summary>One stat change that a spell applies.</summary>
public struct EffectParam(StatKey key, float value, CalcMode calcMode, ModifierGroup group)
{
    /// <summary>Exactly one stat.</summary>
    public StatKey Key = key;

    /// <summary>A fraction in percentage groups (0.25 is +25 %), an amount in absolute ones; for a status only the sign counts.</summary>
    public float Value = value;

    public CalcMode CalcMode = calcMode;
    public ModifierGroup Group = group;

    /// <summary>The slot of <see cref="Key"/>; 65535 when the key is not a single stat.</summary>
    public ushort KeyIndex = unchecked((ushort)key.GetIndex());
}
