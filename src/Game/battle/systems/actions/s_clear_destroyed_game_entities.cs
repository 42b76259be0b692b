namespace RirazOvuviru.ecs;

/// <summary>What was marked in the pass goes at its very end, once every system has seen it marked.</summary>
public sealed class s_clear_destroyed_game_entities(Contexts contexts)
    : GroupCleanupSystem<GameEntity>(contexts.game, GameMatcher.ForDestroy)
{
    protected override void Cleanup(GameEntity entity) => entity.Destroy();
}
