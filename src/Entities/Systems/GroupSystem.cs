namespace RirazOvuviru.EntityCore;

/// <summary>Does something, once per pass, to every entity that matched when its turn began.</summary>
public abstract class GroupSystem<TEntity>(Context<TEntity> context, Matcher<TEntity> matcher) : IExecuteSystem
    where TEntity : EntityBase
{
    protected Group<TEntity> Entities { get; } = context.GetGroup(matcher);

    public void Execute()
    {
        if (Entities.Count == 0 || !ShouldRun())
            return;
        foreach (var entity in Entities)
            Execute(entity);
    }

    /// <summary>Asked once per pass, and only when there are entities to work on.</summary>
    protected virtual bool ShouldRun() => true;

    protected abstract void Execute(TEntity entity);
}
