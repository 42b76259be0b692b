namespace RirazOvuviru;

/// <summary>One contribution to a value of an entity, in the unit of its type.</summary>
public record struct Modifier(ModifierType Type, ModifierGroup Group, float Value)
{
    public Modifier(ModifierType type, float value) : this(type, ModifierGroup.None, value)
    {
    }
}
