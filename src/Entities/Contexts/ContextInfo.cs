namespace RirazOvuviru.EntityCore;

/// <summary>A context's name and its components in index order.</summary>
public sealed class ContextInfo
{
    private readonly IComponent?[] _sharedFlags;

    public ContextInfo(string name, IReadOnlyList<string> componentNames, IReadOnlyList<Type> componentTypes)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(componentTypes.Count, ComponentMask.Capacity);
        ArgumentOutOfRangeException.ThrowIfNotEqual(componentNames.Count, componentTypes.Count);
        Name = name;
        ComponentNames = componentNames;
        ComponentTypes = componentTypes;
        _sharedFlags = [.. componentTypes.Select(type => IsFlag(type) ? (IComponent?)Activator.CreateInstance(type) : null)];
    }

    public string Name { get; }
    public IReadOnlyList<string> ComponentNames { get; }
    public IReadOnlyList<Type> ComponentTypes { get; }

    /// <summary>A flag has no data, so one instance serves every entity. Null for a value component.</summary>
    internal IComponent? SharedFlag(int index) => _sharedFlags[index];

    private static bool IsFlag(Type type) => type.GetFields().Length == 0 && !type.GetProperties().Any(member => member.CanWrite);
}
