using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// While a tower is being placed, or the battle is paused, every tile that can take a tower shows whether it may stand
/// there, and lines trace the road the creeps will take from checkpoint to checkpoint, bending live round a tower being
/// dragged. The markers follow the map manager's updates; the lines follow its preview of the roads.
/// </summary>
public sealed class MapViewManager : SceneComponent
{
    public const string NodesRootName = "NodesRoot";

    private Dictionary<string, NodeView>? _views;
    private Dictionary<string, PathHintView>? _pathHints;
    private SceneObject? _nodesRoot;
    private bool _nodesVisible;
    private bool _pathHintsVisible;
    private bool _pathHintsChanged;

    /// <summary>Lines shown whatever the switch says.</summary>
    public static bool PathHintsVisibleAllTime { get; set; }

    /// <summary>Markers shown whatever the switch says.</summary>
    public static bool NodesVisibleAllTime { get; set; }

    static MapViewManager() => ProcessState.OnReset(() => PathHintsVisibleAllTime = NodesVisibleAllTime = false);

    public Func<NodeView> NodePrefab { get; init; } = MapViewLooks.Node;

    /// <summary>Without one, no lines are made.</summary>
    public Func<PathHintView>? PathHintPrefab { get; init; } = MapViewLooks.PathHint;

    public TileMap? tileMap { get; private set; }

    public MapManager? Map { get; private set; }

    public SceneObject? NodesRoot => _nodesRoot;

    public IReadOnlyDictionary<string, NodeView> Views => _views ?? [];

    public IReadOnlyDictionary<string, PathHintView> PathHints => _pathHints ?? [];

    public bool NodesVisible
    {
        get => _nodesVisible || NodesVisibleAllTime;
        set
        {
            if (value == _nodesVisible && !NodesVisibleAllTime)
                return;
            _nodesVisible = value;
            UpdateNodeViews();
        }
    }

    public bool PathHintsVisible
    {
        get => _pathHintsVisible || PathHintsVisibleAllTime;
        set
        {
            if (value == _pathHintsVisible && !PathHintsVisibleAllTime && !_pathHintsChanged)
                return;
            _pathHintsVisible = value;
            if (value || PathHintsVisibleAllTime)
            {
                if (_pathHints is null || _pathHintsChanged)
                    UpdatePathHints();
                foreach (var hint in _pathHints!.Values)
                    hint.Owner.Active = true;
            }
            else if (_pathHints is not null)
            {
                foreach (var hint in _pathHints.Values)
                    hint.Owner.Active = false;
            }
        }
    }

    /// <summary>The older engine's battle: its profile's map and its map manager.</summary>
    public void Init(Game game) => Init(game.BattleSessionProfile.Map ?? new TileMap(), game.Map);

    public void Init(TileMap map, MapManager manager)
    {
        // A second set-up replaces the first instead of leaving its markers and handlers behind.
        if (Map is not null)
            Release();
        tileMap = map;
        Map = manager;
        _nodesRoot = Owner.AddChild(new SceneObject(NodesRootName));
        _views = [];
        foreach (var tile in map.Tiles ?? [])
        {
            if (!tile.Visible || manager.GetNode(tile.Name) is not { } node)
                continue;
            var view = NodePrefab();
            view.Owner.Name = node.Name;
            _nodesRoot.AddChild(view.Owner);
            view.Owner.Position = node.Position;
            view.Index = node.Index;
            _views[node.Name] = view;
        }

        _pathHintsChanged = true;
        UpdateNodeViews();
        manager.UpdatedEvent += OnMapUpdated;
        manager.PreviewChangedOccupiedEvent += OnPreviewChanged;
    }

    public void UpdateNodeViews()
    {
        if (Map is not { } map || _views is null)
            return;
        foreach (var view in _views.Values)
        {
            view.Visible = NodesVisible;
            view.UpdateView(map);
        }
    }

    public void UpdatePathHints()
    {
        _pathHintsChanged = false;
        _pathHints ??= [];
        if (PathHintPrefab is null || Map is not { } map || _nodesRoot is null)
            return;
        foreach (var name in map.ScenarioPathNames)
        {
            if (map.GetCheckpoints(name) is not { Length: > 1 } checkpoints)
                continue;
            for (var i = 1; i < checkpoints.Length; i++)
            {
                var (from, to) = (checkpoints[i - 1], checkpoints[i]);
                var key = name + to.Name;
                if (!_pathHints.TryGetValue(key, out var hint))
                {
                    hint = PathHintPrefab();
                    _nodesRoot.AddChild(hint.Owner);
                    _pathHints[key] = hint;
                }

                // The preview roads, so that a tower being dragged shows what it would do.
                hint.SetNodes(map.GetPathNodes(from, to, preview: true));
                hint.Owner.Active = PathHintsVisible;
            }
        }
    }

    /// <summary>The marker nearest to a point; among equals the later tile's.</summary>
    public NodeView? GetNearestNodeView(Vector3 position)
    {
        NodeView? nearest = null;
        var best = float.MaxValue;
        foreach (var view in _views?.Values ?? Enumerable.Empty<NodeView>())
        {
            var distance = Vector3.DistanceSquared(view.Owner.Position, position);
            if (distance <= best)
                (nearest, best) = (view, distance);
        }

        return nearest;
    }

    public void Release()
    {
        _views = null;
        _pathHints = null;
        _nodesRoot?.Destroy();
        _nodesRoot = null;
        if (Map is { } map)
        {
            map.UpdatedEvent -= OnMapUpdated;
            map.PreviewChangedOccupiedEvent -= OnPreviewChanged;
        }

        Map = null;
        tileMap = null;
    }

    protected override void OnDestroyed() => Release();

    private void OnMapUpdated() => UpdateNodeViews();

    private void OnPreviewChanged()
    {
        if (PathHintsVisible)
            UpdatePathHints();
        else
            _pathHintsChanged = true;
    }
}
