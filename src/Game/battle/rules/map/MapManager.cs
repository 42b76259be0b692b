using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// One battle's map: its nodes, who stands on them, and the routes over them. A second path finder, the preview,
/// shows where creeps would walk if the tower being dragged were placed.
/// </summary>
public partial class MapManager
{
    private readonly Dictionary<string, Node> _nodesDict;
    private readonly Dictionary<string, Node[]> _pathways;
    private readonly GraphPathFinder _pathFinder;
    private readonly GraphPathFinder _previewPathFinder;
    private Change _changed = Change.Routes;
    private bool _previewChanged = true;

    /// <summary>The routes toward checkpoints are empty until the first <see cref="Update"/>.</summary>
    public MapManager(TileMap tileMap, GameScenario scenario)
    {
        ScenarioPathNames = scenario.GetAllPathNames();
        _nodesDict = tileMap.CreateNodes();
        Nodes = Node.Number(_nodesDict.Values);
        _pathways = tileMap.Pathways.ToDictionary(path => path.Name, path => Array.ConvertAll(path.Checkpoints, name => _nodesDict[name]));
        _pathFinder = CreatePathFinder();
        _previewPathFinder = CreatePathFinder();
    }

    public event Action? UpdatedEvent;

    /// <summary>The preview's routes went stale. Raised once, until somebody asks for them again.</summary>
    public event Action? PreviewChangedOccupiedEvent;

    private enum Change
    {
        None,
        Occupancy,
        Routes,
    }

    /// <summary>The pathways that the waves use; only these are protected from being blocked.</summary>
    public string[] ScenarioPathNames { get; }

    public Node[] Nodes { get; }

    public int NodesCount => Nodes.Length;

    public Node this[int index] => Nodes[index];

    public Node? GetNode(int index) => index >= 0 && index < Nodes.Length ? Nodes[index] : null;

    public Node? GetNode(string? name) => string.IsNullOrEmpty(name) ? null : _nodesDict.GetValueOrDefault(name);

    /// <summary>An unknown name stands for the map's first pathway; an empty one for none.</summary>
    public Node[]? GetCheckpoints(string? pathName) =>
        string.IsNullOrEmpty(pathName) ? null : _pathways.GetValueOrDefault(pathName) ?? _pathways.Values.FirstOrDefault();

    public Node? GetStartNode(string? pathName) => GetCheckpoints(pathName)?.FirstOrDefault();

    /// <summary>The route with both its ends; nothing when there is none.</summary>
    public IEnumerable<Node> GetPathNodes(Node start, Node finish, bool preview)
    {
        foreach (var index in PathFinder(preview).GetShortestPath(start.Index, finish.Index))
            yield return Nodes[index];
    }

    /// <summary>The whole route of a pathway. A stretch that cannot be walked is left out.</summary>
    public Node[] GetPathNodes(string? pathName, bool preview)
    {
        if (GetCheckpoints(pathName) is not { } checkpoints)
            return [];

        var pathFinder = PathFinder(preview);
        var route = new List<Node>();
        for (var i = 1; i < checkpoints.Length; i++)
        {
            var stretch = pathFinder.ShortestPath(checkpoints[i - 1].Index, checkpoints[i].Index) ?? [];
            route.AddRange(stretch.Skip(i > 1 ? 1 : 0).Select(index => Nodes[index]));
        }

        return [.. route];
    }

    /// <returns>The destination itself once there; null when it cannot be reached.</returns>
    public Node? GetNextNode(Node current, Node destination) =>
        current == destination ? current : GetNode(_pathFinder.GetNextIndex(current.Index, destination.Index));

    public int GetNodesLeft(Node current, Node destination) => _pathFinder.GetLeftCount(current.Index, destination.Index);

    public bool ExistsPath(Node current, Node destination) => _pathFinder.ExistsPath(current.Index, destination.Index);

    public bool IsOccupied(int index) => _pathFinder.IsOccupied(index);

    /// <summary>Whether a tower here would block a route is known as of the last <see cref="UpdatePathMaps"/>.</summary>
    public bool CanBuild(int index) =>
        Nodes[index] is { LockBuild: < 1, IsBuildable: true } node
        && !(node.IsPathable && _pathFinder.IsLockPath(index))
        && !IsOccupied(index);

    public void OccupyNode(Node node) => SetOccupied(node, true);

    /// <summary>Does nothing here, where a node is freed by its occupier's leaving.</summary>
    public virtual void FreeOccupied(Node node)
    {
    }

    public void PreviewOccupyNode(Node node) => SetPreviewOccupied(node, true);

    public void PreviewFreeOccupied(Node node)
    {
        if (!IsOccupied(node.Index))
            SetPreviewOccupied(node, false);
    }

    public void Update()
    {
        if (_changed == Change.Routes)
            UpdatePathMaps();
        else if (_changed == Change.Occupancy)
            AnnounceUpdate();
    }

    public void UpdatePathMaps()
    {
        _pathFinder.UpdateAllPathMaps();
        _pathFinder.UpdateLocked();
        AnnounceUpdate();
    }

    public void RaisePreviewChangedOccupiedEvent() => PreviewChangedOccupiedEvent?.Invoke();

    protected void SetOccupied(Node node, bool occupied)
    {
        if (IsOccupied(node.Index) == occupied)
            return;

        _pathFinder.SetOccupied(node.Index, occupied);
        _previewPathFinder.SetOccupied(node.Index, occupied);
        InvalidatePreview(node);
        if (_changed != Change.Routes)
            _changed = node.IsPathable ? Change.Routes : Change.Occupancy;
    }

    private void SetPreviewOccupied(Node node, bool occupied)
    {
        if (_previewPathFinder.IsOccupied(node.Index) == occupied)
            return;
        _previewPathFinder.SetOccupied(node.Index, occupied);
        InvalidatePreview(node);
    }

    private void InvalidatePreview(Node changed)
    {
        if (_previewChanged || !changed.IsPathable)
            return;
        _previewChanged = true;
        RaisePreviewChangedOccupiedEvent();
    }

    private void AnnounceUpdate()
    {
        _changed = Change.None;
        UpdatedEvent?.Invoke();
    }

    private GraphPathFinder PathFinder(bool preview)
    {
        if (preview && _previewChanged)
        {
            _previewPathFinder.UpdateAllPathMaps();
            _previewChanged = false;
        }

        return preview ? _previewPathFinder : _pathFinder;
    }

    private GraphPathFinder CreatePathFinder()
    {
        var pathFinder = new GraphPathFinder(Nodes);
        foreach (var name in ScenarioPathNames)
        {
            if (_pathways.TryGetValue(name, out var checkpoints))
                pathFinder.SetCheckpoints(Array.ConvertAll(checkpoints, node => node.Index));
        }

        return pathFinder;
    }
}
