namespace RirazOvuviru.ecs;

/// <summary>The unseen are drawn see-through, and sparkle as they come out of hiding.</summary>
public sealed class sr_show_invisibility_state(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Invisible.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnInvisibilityUpdated(entity, contexts);
}
