/*
 * One handler serves Defended coming and going: the entity is passed along without a flag, and
 * views lacking ModifiedParamsStateView are skipped.
 */
namespace RirazOvuviru.ecs;

/// <summary>A shielded walker shows its shield.</summary>
public sealed class sr_show_defended_effect(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Defended.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnDefendedUpdated(entity, contexts);
}
