namespace RirazOvuviru;

/// <summary>
/// Answers route questions from one cached map per destination, so that a walker's query is an array lookup.
/// Occupying a vertex changes no answer until the owner asks for an update.
/// </summary>
public class GraphPathFinder
{
    private readonly Vertex[] _graph;
    private readonly List<VertexPair> _ways = [];
    private readonly List<PathMap> _pathMapsCache = [];
    private readonly List<VertexVector> _open = [];
    private readonly PathLocks _locks;
    private int _checkpointGroupsCount;

    /// <param name="nodes">Each node's index must be its position in this array.</param>
    public GraphPathFinder(Node[] nodes)
    {
        _graph = Array.ConvertAll(nodes, node => new Vertex(node));
        _locks = new PathLocks(_graph, _ways);
        foreach (var node in nodes.Where(node => node.IsPathable))
        {
            _graph[node.Index].Edges =
                [.. (node.Neighbors ?? []).Where(other => other.IsPathable).Select(other => EdgeBetween(node, other))];
        }
    }

    /// <summary>Adds a pathway that must never be cut. Its path maps stay empty until the next update.</summary>
    public void SetCheckpoints(int[] checkpoints)
    {
        var waysBefore = _ways.Count;
        for (var i = 1; i < checkpoints.Length; i++)
        {
            var (from, to) = (_graph[checkpoints[i - 1]], _graph[checkpoints[i]]);
            if (_ways.Exists(way => way.From == from && way.To == to))
                continue;
            _ways.Add(new VertexPair(from, to, _checkpointGroupsCount));
            if (to.PathMapIndex < 0)
                AddPathMap(to);
        }

        if (_ways.Count > waysBefore)
            _checkpointGroupsCount++;
    }

    public void UpdateAllPathMaps()
    {
        foreach (var map in _pathMapsCache)
            map.Update(_open);
    }

    /// <summary>Finds the path locks along the routes of the current path maps.</summary>
    public void UpdateLocked()
    {
        if (_ways.Count == 0)
            return;
        _locks.Begin();
        foreach (var way in _ways)
            _locks.AddRoute(Route(way.From.Index, way.To.Index));
        _locks.SettleCandidates();
    }

    public void ClearCache()
    {
        _pathMapsCache.Clear();
        _locks.Clear();
        foreach (var vertex in _graph)
        {
            vertex.PathMapIndex = -1;
            vertex.IsCutVertex = false;
        }
    }

    /// <summary>Occupying this vertex would leave two checkpoints without a free route between them.</summary>
    public bool IsLockPath(int index) => _locks[index];

    public bool IsOccupied(int index) => _graph[index].Occupied;

    public void SetOccupied(int index, bool value) => _graph[index].Occupied = value;

    public bool ExistsPath(int from, int to) => from == to || Route(from, to).PrevVector != null;

    /// <returns>-1 at the destination or when there is no route.</returns>
    public int GetNextIndex(int current, int destination) =>
        current == destination ? -1 : Route(current, destination).PrevVector?.TargetVertex.Index ?? -1;

    public int GetLeftCount(int current, int destination) => current == destination ? 0 : Route(current, destination).PathLength;

    /// <returns>The route with both ends; empty when they are one vertex; null when there is no route.</returns>
    public int[]? ShortestPath(int from, int to)
    {
        if (from == to)
            return [];
        return ExistsPath(from, to) ? [.. GetShortestPath(from, to)] : null;
    }

    /// <returns>The route with both ends; the one vertex when they are the same; nothing when there is no route.</returns>
    public IEnumerable<int> GetShortestPath(int from, int to)
    {
        if (from == to)
        {
            yield return from;
        }
        else if (ExistsPath(from, to))
        {
            for (var step = Route(from, to); step != null; step = step.PrevVector)
                yield return step.TargetVertex.Index;
        }
    }

    private Edge EdgeBetween(Node node, Node other) =>
        _graph[other.Index].FindEdgeTo(_graph[node.Index])
        ?? new Edge(_graph[node.Index], _graph[other.Index], Vector3.Distance(node.Position, other.Position) + 1);

    private VertexVector Route(int from, int to)
    {
        var destination = _graph[to];
        if (destination.PathMapIndex < 0)
            AddPathMap(destination).Update(_open);
        return _pathMapsCache[destination.PathMapIndex].Vectors[from];
    }

    private PathMap AddPathMap(Vertex destination)
    {
        var map = new PathMap(_graph, destination.Index);
        destination.PathMapIndex = _pathMapsCache.Count;
        _pathMapsCache.Add(map);
        return map;
    }
}
