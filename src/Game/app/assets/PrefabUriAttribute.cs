namespace RirazOvuviru;

/// <summary>Marks a text field that holds the address of a template, and says what kind of template it names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PrefabUriAttribute(Type propertyType) : Attribute
{
    public PrefabUriAttribute()
        : this(typeof(SceneObject))
    {
    }

    public Type PropertyType => propertyType;
}
