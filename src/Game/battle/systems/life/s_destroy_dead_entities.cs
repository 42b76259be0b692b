/*
 * Marks a dead entity for destruction once its countdown is gone or down to 0.
 */
namespace RirazOvuviru.ecs;

public sealed class s_destroy_dead_entities(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.Dead)
{
    protected override void Execute(GameEntity entity)
    {
        if (!entity.hasCountdownTime || entity.countdownTime.sec <= 0)
            entity.isForDestroy = true;
    }
}
