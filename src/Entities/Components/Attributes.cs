namespace RirazOvuviru.EntityCore;

/// <summary>Base of the markers that put a component in a context. Each marker makes the generator write a context.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class ContextAttribute : Attribute;

/// <summary>At most one entity of a context holds the component, and the context gets accessors for it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UniqueAttribute : Attribute;

/// <summary>The flag's accessor reads <c>hasView</c> instead of <c>isView</c>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ReadAsHasAttribute : Attribute;

/// <summary>Numbers the component ahead of the others, which go by their full names.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NumberedFirstAttribute : Attribute;
