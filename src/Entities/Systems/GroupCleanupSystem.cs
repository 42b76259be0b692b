namespace RirazOvuviru.EntityCore;

/// <summary>Does something to every matching entity at the end of the pass.</summary>
public abstract class GroupCleanupSystem<TEntity>(Context<TEntity> context, Matcher<TEntity> matcher) : ICleanupSystem
    where TEntity : EntityBase
{
    private readonly Group<TEntity> _entities = context.GetGroup(matcher);

    public void Cleanup()
    {
        foreach (var entity in _entities)
            Cleanup(entity);
    }

    protected abstract void Cleanup(TEntity entity);
}
