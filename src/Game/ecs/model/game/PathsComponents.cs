namespace RirazOvuviru.ecs;

/// <summary>The battle's map: nodes, pathways and occupancy.</summary>
[Game, Unique] public sealed class MapManagerComponent : IComponent { public MapManager value; }

/// <summary>The index of the node the entity stands on; on a command, the node aimed at.</summary>
[Game, Input] public sealed class MapNodeComponent : IComponent { public int id; }

/// <summary>Blocks its node for walkers.</summary>
[Game] public sealed class MapNodeOccupierComponent : IComponent;

[Game] public sealed class OccupiedNodeIndexComponent : IComponent { public int value; }

/// <summary>The dungeon tile that the walker steps onto next.</summary>
[Game] public sealed class NextMapNodeComponent : IComponent { public int id; }

/// <summary>One pathway of the map.</summary>
[Game, Map] public sealed class PathComponent : IComponent;

/// <summary>A path's checkpoints as node indices, in walking order.</summary>
[Game, Map] public sealed class MapNodesComponent : IComponent { public int[] value; }

/// <summary>
/// A walker's path entity, the checkpoint it heads for, and the next node (-1 before the first step) with its position.
/// </summary>
[Game]
public sealed class PathMoverComponent : IComponent
{
    public int pathId;
    public int checkpointIndex;
    public int NextNodeId;
    public Vector3 TargetPos;
}

/// <summary>The point reached on the path's centre line.</summary>
[Game] public sealed class PathPositionComponent : IComponent { public Vector3 value; }

/// <summary>How far to the right of the centre line the walker keeps.</summary>
[Game] public sealed class PathOffsetComponent : IComponent { public float value; }

/// <summary>Nodes left to the current checkpoint plus 20 for each later one; smaller is closer to the base.</summary>
[Game] public sealed class PathLengthComponent : IComponent { public int value; }

/// <summary>A node nearer than this counts as reached.</summary>
[Game, Blueprint] public sealed class DistanceProximityComponent : IComponent { public float value; }
