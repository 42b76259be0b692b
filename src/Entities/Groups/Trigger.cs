namespace RirazOvuviru.EntityCore;

[Flags]
public enum GroupEvent
{
    Added = 1,
    Removed = 2,
    AddedOrRemoved = Added | Removed,
}

/// <summary>What a collector waits for. A bare matcher stands for its <c>Added()</c>.</summary>
public readonly record struct Trigger<TEntity>(Matcher<TEntity> Matcher, GroupEvent Events) where TEntity : EntityBase
{
    public static implicit operator Trigger<TEntity>(Matcher<TEntity> matcher) => matcher.Added();
}
