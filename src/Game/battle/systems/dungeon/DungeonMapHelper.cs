using RirazOvuviru.ecs;
using RirazOvuviru.ecs.map;

namespace RirazOvuviru.Dungeon;

/// <summary>
/// Ways over a dungeon's tile entities: a best-first search that follows the best neighbour while it keeps improving
/// and falls back to the open set's best node when it stops. Distances run over the ground, the height ignored.
/// </summary>
public sealed class DungeonMapHelper(Contexts contexts, DungeonMapData mapData) : IMapHelper
{
    private const int MaxIterations = 10000;

    /// <summary>No score reaches this; a node scoring it or more is never taken.</summary>
    private const float Unreached = 100000;

    private readonly DungeonMapData _mapData = mapData;
    private readonly Contexts _contexts = contexts;

    // A grid lookup of tiles by position; no dungeon fills it, so every lookup misses.
    private int GridWidth { get; }
    private int GridDepth { get; }
    private readonly int[] _tileArray = [];
    private readonly Vector3 _offset = Vector3.Zero;

    public DungeonMapData MapData => _mapData;

    public MapEntity? GetEntity(Vector3 position)
    {
        var size = _mapData.TileSize <= 0 ? 1 : _mapData.TileSize;
        var x = (int)MathF.Floor((position.X - _offset.X) / size);
        var z = (int)MathF.Floor((position.Z - _offset.Z) / size);
        if (x < 0 || z < 0 || x >= GridWidth || z >= GridDepth || z * GridWidth + x >= _tileArray.Length)
            return null;
        var id = _tileArray[z * GridWidth + x];
        return id < 0 ? null : _contexts.map.GetEntityWithId(id);
    }

    public bool GetPath(Vector3 startPos, Vector3 endPos, List<MapEntity> path) =>
        throw new NotImplementedException("Dungeon ways are found between tiles, not positions.");

    public bool GetPath(MapEntity startPos, MapEntity endPos, List<MapEntity> path)
    {
        path.Add(startPos);
        // Plain maps: their order is insertion order, a freed place taken by the next insertion, which decides ties.
        var open = new Dictionary<int, TileWithScore>(100);
        var closed = new Dictionary<int, TileWithScore>(100);
        var start = new TileWithScore(startPos);
        Score(start, null, endPos);
        open.Add(startPos.id.value, start);
        TileWithScore? current = start;
        var minimum = Unreached;
        var reached = false;
        for (var counter = 0; counter <= MaxIterations - 1 && !reached;)
        {
            if (current is null && (current = Cheapest(open)) is null)
                return false;
            var node = current;
            current = null;
            open.Remove(node.Entity.id.value);
            if (node.Entity == endPos)
            {
                closed[endPos.id.value] = node;
                reached = true;
            }

            counter++;
            if (reached || closed.ContainsKey(node.Entity.id.value))
                continue;
            closed.Add(node.Entity.id.value, node);
            foreach (var id in node.Entity.hasNeighbours ? node.Entity.neighbours.ids : [])
            {
                if (closed.ContainsKey(id))
                    continue;
                if (!open.TryGetValue(id, out var next))
                {
                    if (_contexts.map.GetEntityWithId(id) is not { } tile)
                        continue;
                    open.Add(id, next = new TileWithScore(tile));
                }

                Score(next, node, endPos);
                // The minimum lasts the whole search, so a neighbour is followed only while it beats every score so far.
                if (next.Score < minimum)
                    (minimum, current) = (next.Score, next);
            }
        }

        if (!reached)
            return false;
        var chain = new List<MapEntity>();
        for (var link = closed[endPos.id.value]; link is not null; link = link.Parent)
            chain.Add(link.Entity);
        chain.Reverse();
        path.AddRange(chain);
        return true;
    }

    private static TileWithScore? Cheapest(Dictionary<int, TileWithScore> open)
    {
        TileWithScore? best = null;
        var bestScore = Unreached;
        foreach (var node in open.Values.ToList())
        {
            if (node.Score < bestScore)
                (best, bestScore) = (node, node.Score);
        }

        return best;
    }

    private static void Score(TileWithScore point, TileWithScore? from, MapEntity end)
    {
        point.Parent ??= from;
        var fromScore = from is null ? 0 : from.FromScore + Distance(from.Entity, point.Entity);
        var toScore = Distance(point.Entity, end);
        var score = fromScore + toScore;
        if (point.Parent is null || point.Score == 0 || score < point.Score)
            (point.Score, point.ToScore, point.FromScore, point.Parent) = (score, toScore, fromScore, from);
    }

    private static float Distance(MapEntity a, MapEntity b)
    {
        var (p, q) = (a.position.value, b.position.value);
        return MathF.Abs(p.X - q.X) + MathF.Abs(p.Z - q.Z);
    }
}
