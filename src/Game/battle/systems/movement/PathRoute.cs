using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>What a path mover knows of its route: where it stands, the checkpoint it heads for, and all the checkpoints.</summary>
internal readonly record struct PathRoute(Node Current, int[] Checkpoints, Node Destination)
{
    /// <summary>False for a mover that is not walking, or whose path or checkpoint is not on the map.</summary>
    public static bool TryRead(Contexts contexts, GameEntity mover, out PathRoute route)
    {
        route = default;
        if (!mover.hasEntityState || mover.entityState.value != EntityState.Alive)
            return false;

        var map = contexts.game.mapManager.value;
        var pathMover = mover.pathMover;
        if (map.GetNode(mover.mapNode.id) is not { } current
            || contexts.game.GetEntityWithId(pathMover.pathId) is not { hasMapNodes: true } path
            || (uint)pathMover.checkpointIndex >= (uint)path.mapNodes.value.Length
            || map.GetNode(path.mapNodes.value[pathMover.checkpointIndex]) is not { } destination)
        {
            return false;
        }

        route = new PathRoute(current, path.mapNodes.value, destination);
        return true;
    }

    public static Quaternion Facing(Vector3 direction) =>
        direction == Vector3.Zero ? Quaternion.Identity : Rotations.Look(direction);
}
