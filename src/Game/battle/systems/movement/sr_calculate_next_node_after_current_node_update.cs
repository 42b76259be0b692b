namespace RirazOvuviru.ecs;

/// <summary>
/// On each node it reaches, a walker picks the next one and learns how far it still has to go. On a checkpoint it takes up the next
/// checkpoint, which sr_init_entity_path_mover heads for in the following pass. A mover that cannot be read is skipped; the batch goes on.
/// </summary>
public sealed class sr_calculate_next_node_after_current_node_update(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.MapNode)
{
    /// <summary>Every checkpoint still to come counts as this many nodes.</summary>
    private const int CheckpointWeight = 20;

    protected override bool Filter(GameEntity entity) => entity.hasPathMover;

    protected override void Execute(GameEntity mover)
    {
        if (!PathRoute.TryRead(contexts, mover, out var route))
            return;

        var map = contexts.game.mapManager.value;
        var pathMover = mover.pathMover;
        var (pathId, checkpointIndex, nextNodeId) = (pathMover.pathId, pathMover.checkpointIndex, pathMover.NextNodeId);
        if (route.Current == route.Destination)
        {
            if (checkpointIndex + 1 >= route.Checkpoints.Length)
            {
                mover.RemovePathMover();
                return;
            }
            checkpointIndex++;
            mover.ReplacePathMover(pathId, checkpointIndex, nextNodeId, pathMover.TargetPos);
        }

        var next = map.GetNextNode(route.Current, route.Destination);
        if (next is null)
        {
            mover.isMove = false;
            return;
        }
        if (next.Index == nextNodeId)
            return;

        mover.ReplacePathMover(pathId, checkpointIndex, next.Index, next.Position);
        var checkpointsAfter = route.Checkpoints.Length - checkpointIndex - 1;
        mover.ReplacePathLength(map.GetNodesLeft(next, route.Destination) + CheckpointWeight * checkpointsAfter);
        mover.isMove = true;
    }
}
