namespace RirazOvuviru.ecs;

/// <summary>
/// A new or changed path mover heads for its next node. On its checkpoint it takes up the next one; at the last, or without a
/// route, it stops walking the path. A mover that cannot be read is left for its next change; the others of the batch go on.
/// </summary>
public sealed class sr_init_entity_path_mover(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.PathMover)
{
    protected override bool Filter(GameEntity entity) => entity.hasMapNode && entity.hasPathMover;

    protected override void Execute(GameEntity mover)
    {
        if (!PathRoute.TryRead(contexts, mover, out var route))
            return;

        var map = contexts.game.mapManager.value;
        var pathMover = mover.pathMover;
        var (pathId, checkpointIndex, nextNodeId) = (pathMover.pathId, pathMover.checkpointIndex, pathMover.NextNodeId);
        var destination = route.Destination;
        if (route.Current == destination)
        {
            if (checkpointIndex + 1 >= route.Checkpoints.Length
                || map.GetNode(route.Checkpoints[checkpointIndex + 1]) is not { } following)
            {
                mover.RemovePathMover();
                return;
            }
            destination = following;
            checkpointIndex++;
            mover.ReplacePathMover(pathId, checkpointIndex, nextNodeId, Vector3.Zero);
        }

        var next = map.GetNextNode(route.Current, destination);
        if (next == route.Current)
            next = map.GetNextNode(next, destination);
        if (next is null)
        {
            mover.RemovePathMover();
            return;
        }
        if (next.Index == nextNodeId)
            return;

        var facing = PathRoute.Facing(next.Position - mover.pathPosition.value);
        mover.ReplaceRotation(facing, 0, facing);
        mover.ReplacePathMover(pathId, checkpointIndex, next.Index, next.Position);
    }
}
