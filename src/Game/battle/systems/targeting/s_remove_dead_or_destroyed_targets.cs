namespace RirazOvuviru.ecs;

/// <summary>Early in the pass, so that no later system follows a target that is gone, dead or on its way out.</summary>
public sealed class s_remove_dead_or_destroyed_targets(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Target).NoneOf(GameMatcher.Dead, GameMatcher.ForDestroy))
{
    protected override void Execute(GameEntity entity)
    {
        if (contexts.game.GetEntityWithId(entity.target.id) is not { isDead: false, isForDestroy: false })
            entity.RemoveTarget();
    }
}
