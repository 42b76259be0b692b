/*
 * Clears Spawning once no CountdownTime is left, which lets s_transit_to_alive_state take the
 * entity up.
 */
namespace RirazOvuviru.ecs;

public sealed class s_exit_spawning_state(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Spawning).NoneOf(GameMatcher.CountdownTime))
{
    protected override void Execute(GameEntity entity) => entity.isSpawning = false;
}
