namespace RirazOvuviru;

/// <summary>A modifier whose value the configuration can override.</summary>
public class ModifierSetting
{
    public ModifierType Type;
    public ModifierGroup Group;
    public ConfigFloat Value;

    public virtual Modifier GetModifier() => new(Type, Group, Value.GetValue());
}
