/*
 * Tells an entity's state view, when Silenced is added or removed, to refresh itself from the
 * entity; without such a view nothing happens.
 */
namespace RirazOvuviru.ecs;

/// <summary>A silenced one wears the sign of it.</summary>
public sealed class sr_show_silenced_effect(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Silenced.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnSilencedUpdated(entity, contexts);
}
