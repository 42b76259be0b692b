using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Takes the view off an entity in the pass that marks it for destruction, before the clean-up destroys it, so that
/// nothing lingers on screen for the rest of the battle.
/// </summary>
/// <param name="marked">Entities marked for destruction that still have a view.</param>
public abstract class ViewClearingSystem<TEntity>(Context<TEntity> context, Matcher<TEntity> forDestroy, Matcher<TEntity> marked)
    : BatchReactiveSystem<TEntity>(context, forDestroy), ICleanupSystem where TEntity : EntityBase
{
    private readonly Group<TEntity> _marked = context.GetGroup(marked);
    private readonly List<TEntity> _buffer = [];

    /// <summary>Removes the entity's view component and hands its view back to the views manager.</summary>
    protected abstract void Release(TEntity entity);

    protected override bool Filter(TEntity entity) => marked.Matches(entity);

    protected override void Execute(List<TEntity> entities)
    {
        for (var i = entities.Count - 1; i >= 0; i--)
            Release(entities[i]);
    }

    /// <summary>Whatever a later row marked in the pass loses its view too, before the clean-up destroys it.</summary>
    public void Cleanup() => Execute(_marked.GetEntities(_buffer));
}
