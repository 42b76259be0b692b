/*
 * Hands both the gain and the loss of Bleeding to the view's ModifiedParamsStateView; a view that
 * has none is passed over.
 */
namespace RirazOvuviru.ecs;

/// <summary>A bleeding one drips.</summary>
public sealed class sr_show_bleeding_effect(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Bleeding.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnBleedingUpdated(entity, contexts);
}
