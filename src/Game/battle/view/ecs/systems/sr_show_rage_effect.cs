/*
 * Relays Rage being added or removed to the view's ModifiedParamsStateView, with null checks
 * dropping views that cannot show it.
 */
namespace RirazOvuviru.ecs;

/// <summary>A raging one smoulders.</summary>
public sealed class sr_show_rage_effect(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Rage.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnRageUpdated(entity, contexts);
}
