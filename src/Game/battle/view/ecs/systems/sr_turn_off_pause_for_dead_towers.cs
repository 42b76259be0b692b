namespace RirazOvuviru.ecs;

/// <summary>A tower that goes during a pause sinks away all the same.</summary>
public sealed class sr_turn_off_pause_for_dead_towers(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Dead)
{
    protected override bool Filter(GameEntity entity) => entity.isTower && entity.hasViewInstance;

    protected override void Execute(GameEntity entity) => (entity.viewInstance.value as GameEntityView)?.PauseController?.SetPause(false);
}
