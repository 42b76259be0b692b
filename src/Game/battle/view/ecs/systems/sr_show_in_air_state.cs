namespace RirazOvuviru.ecs;

/// <summary>A walker thrown into the air flies until it lands.</summary>
public sealed class sr_show_in_air_state(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.InAir.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnInAirUpdated(entity, contexts);
}
