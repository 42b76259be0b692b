namespace RirazOvuviru.ecs;

/// <summary>
/// A walker near enough to its next node stands on it. The test uses the centre line, not the drawn position, and repeats every
/// pass while the walker is near.
/// </summary>
public sealed class s_check_path_mover_reached_next_node(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.PathMover, GameMatcher.MapNode, GameMatcher.Alive))
{
    protected override bool ShouldRun() => contexts.battleSession.IsPlay();

    protected override void Execute(GameEntity mover)
    {
        if (contexts.game.mapManager.value.GetNode(mover.pathMover.NextNodeId) is not { } next || !mover.hasPathPosition)
            return;
        var reach = mover.hasDistanceProximity ? mover.distanceProximity.value : 0;
        if (Vector3.DistanceSquared(next.Position, mover.pathPosition.value) <= reach * reach)
            mover.ReplaceMapNode(next.Index);
    }
}
