/*
 * Has an entity's state view refresh when Slowed comes or goes; the call carries the entity, with
 * no flag for which happened.
 */
namespace RirazOvuviru.ecs;

/// <summary>A slowed walker frosts over.</summary>
public sealed class sr_show_slowed_effect(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Slowed.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnSlowedUpdated(entity, contexts);
}
