namespace RirazOvuviru.EntityCore;

/// <summary>Does something to each entity on which a trigger has fired since its last turn and that passes the filter.</summary>
public abstract class ReactiveSystem<TEntity>(Context<TEntity> context, params Trigger<TEntity>[] triggers)
    : BatchReactiveSystem<TEntity>(context, triggers) where TEntity : EntityBase
{
    protected abstract void Execute(TEntity entity);

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Handling one entity may have destroyed a later one.
            if (entity.IsEnabled)
                Execute(entity);
        }
    }
}
