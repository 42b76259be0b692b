namespace RirazOvuviru;

/// <summary>
/// Finds the vertices that must stay free for creeps to get from each checkpoint to the next.
/// Both ends of a bridge on a route lock it for certain; a cut vertex may only shut off a dead end, so it is tried out.
/// </summary>
internal sealed class PathLocks(Vertex[] graph, List<VertexPair> ways)
{
    private readonly bool[] _isLockPath = new bool[graph.Length];
    private readonly bool[] _isCandidate = new bool[graph.Length];
    private readonly bool[] _visited = new bool[graph.Length];
    private readonly Queue<Vertex> _queue = new(graph.Length);
    private int _dsfTimer;

    public bool this[int index] => _isLockPath[index];

    public void Clear()
    {
        Array.Clear(_isLockPath);
        Array.Clear(_isCandidate);
    }

    public void Begin()
    {
        Clear();
        UpdateGraphCutVertexAndBridges();
    }

    public void AddRoute(VertexVector first)
    {
        for (var step = first; step != null; step = step.PrevVector)
        {
            var vertex = step.TargetVertex;
            if (step is { EdgeToVertex.IsBridge: true, PrevVector: { } next })
                _isLockPath[vertex.Index] = _isLockPath[next.TargetVertex.Index] = true;
            else if (vertex.IsCutVertex && vertex.IsBuildPathable)
                _isCandidate[vertex.Index] = true;
        }
    }

    public void SettleCandidates()
    {
        foreach (var vertex in graph)
        {
            if (_isCandidate[vertex.Index] && !_isLockPath[vertex.Index])
                _isLockPath[vertex.Index] = CheckVertexIsLockPath(vertex);
        }
    }

    private void UpdateGraphCutVertexAndBridges()
    {
        _dsfTimer = 0;
        foreach (var vertex in graph)
        {
            vertex.Used = vertex.IsCutVertex = false;
            vertex.Tin = vertex.Fup = 0;
            foreach (var edge in vertex.Edges)
                edge.IsBridge = false;
        }

        foreach (var vertex in graph)
        {
            if (vertex.FreePathable && vertex.Edges.Length > 0 && !vertex.Used)
                Search(vertex, null);
        }
    }

    private void Search(Vertex vertex, Vertex? parent)
    {
        vertex.Used = true;
        vertex.Tin = vertex.Fup = _dsfTimer++;
        foreach (var edge in vertex.Edges)
        {
            var other = edge.GetVertex(vertex);
            if (other == parent || !other.FreePathable)
                continue;
            if (other.Used)
            {
                vertex.Fup = Math.Min(vertex.Fup, other.Tin);
                continue;
            }

            Search(other, vertex);
            vertex.Fup = Math.Min(vertex.Fup, other.Fup);
            // A root is marked for a single child too: the mark only makes it a candidate.
            vertex.IsCutVertex |= parent == null || other.Fup >= vertex.Tin;
            edge.IsBridge |= other.Fup > vertex.Tin;
        }
    }

    private bool CheckVertexIsLockPath(Vertex removed)
    {
        Array.Clear(_visited);
        var group = -1;
        foreach (var (from, to, groupIndex) in ways)
        {
            // One flood serves every pathway that lies in the same part of the map.
            if (groupIndex > group && !_visited[from.Index] && !_visited[to.Index])
                VisitAllVertex(from, removed);
            group = groupIndex;
            if (!_visited[from.Index] || !_visited[to.Index])
                return true;
        }

        return false;
    }

    private void VisitAllVertex(Vertex start, Vertex removed)
    {
        Array.Clear(_visited);
        _visited[start.Index] = true;
        _queue.Enqueue(start);
        while (_queue.TryDequeue(out var vertex))
        {
            foreach (var edge in vertex.Edges)
            {
                var other = edge.GetVertex(vertex);
                if (_visited[other.Index] || other == removed || !other.FreePathable)
                    continue;
                _visited[other.Index] = true;
                _queue.Enqueue(other);
            }
        }
    }
}
