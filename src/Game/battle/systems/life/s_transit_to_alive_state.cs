namespace RirazOvuviru.ecs;

/// <summary>Runs after the two spawning systems, so a kind without spawning time comes alive in the pass it starts spawning.</summary>
public sealed class s_transit_to_alive_state(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, LifeMatchers.Unborn)
{
    protected override void Execute(GameEntity entity) => entity.isAlive = true;
}
