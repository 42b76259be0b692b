using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// While the player holds a card, and while the battle waits or is paused, marks every pad where a tower may stand or would
/// block the road, and traces the road that creeps will take from checkpoint to checkpoint; a tower being dragged over the
/// field bends the traced road at once.
/// </summary>
public sealed class MapViewManager : SceneComponent
{
    private Dictionary<string, NodeView>? _views;
    private Dictionary<string, PathHintView>? _pathHints;
    private SceneObject? _nodesRoot;
    private bool _nodesVisible;
    private bool _pathHintsVisible;
    private bool _pathHintsChanged;

    public static bool PathHintsVisibleAllTime { get; set; }

    public static bool NodesVisibleAllTime { get; set; }

    /// <summary>Where "NodesRoot" is made; the scene's own root without one.</summary>
    public SceneObject? Parent { get; set; }

    /// <summary>The battle whose player and state switch the marks on and off; nothing switches them without one.</summary>
    public Contexts? Contexts { get; set; }

    public TileMap? TileMap { get; private set; }

    public MapManager? Map { get; private set; }

    public IReadOnlyCollection<NodeView> Views => (IReadOnlyCollection<NodeView>?)_views?.Values ?? [];

    public IReadOnlyCollection<PathHintView> PathHints => (IReadOnlyCollection<PathHintView>?)_pathHints?.Values ?? [];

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
                if (_pathHints is null or { Count: 0 } || _pathHintsChanged)
                    UpdatePathHints();
                foreach (var hint in PathHints)
                    hint.Owner.Active = true;
            }
            else
            {
                foreach (var hint in PathHints)
                    hint.Owner.Active = false;
            }
        }
    }

    public void Init(TileMap tileMap, MapManager map)
    {
        (TileMap, Map) = (tileMap, map);
        _nodesRoot = new SceneObject("NodesRoot");
        if (Parent is { IsDestroyed: false } parent)
            parent.AddChild(_nodesRoot);
        else
            Owner.AddChild(_nodesRoot);
        _views = [];
        foreach (var tile in tileMap.Tiles.Where(tile => tile.Visible))
        {
            if (map.GetNode(tile.Name) is not { } node || _views.ContainsKey(node.Name))
                continue;
            var view = _nodesRoot.AddChild(new SceneObject(node.Name) { LocalPosition = node.Position }).AddComponent(new NodeView { Index = node.Index });
            _views.Add(node.Name, view);
        }

        _pathHintsChanged = true;
        UpdateNodeViews();
        map.UpdatedEvent += UpdateNodeViews;
        map.PreviewChangedOccupiedEvent += OnPreviewChanged;
    }

    public void UpdateNodeViews()
    {
        if (Map is not { } map)
            return;
        foreach (var view in Views)
        {
            view.Visible = NodesVisible;
            view.UpdateView(map);
        }
    }

    public void UpdatePathHints()
    {
        _pathHintsChanged = false;
        _pathHints ??= [];
        if (Map is not { } map || _nodesRoot is null)
            return;
        foreach (var name in map.ScenarioPathNames)
        {
            if (map.GetCheckpoints(name) is not { Length: > 1 } checkpoints)
                continue;
            for (var i = 1; i < checkpoints.Length; i++)
            {
                var key = name + checkpoints[i].Name;
                if (!_pathHints.TryGetValue(key, out var hint))
                    _pathHints[key] = hint = _nodesRoot.AddChild(new SceneObject("PathHint")).AddComponent(new PathHintView());
                hint.SetNodes(map.GetPathNodes(checkpoints[i - 1], checkpoints[i], true));
            }
        }
    }

    /// <summary>The marker nearest to a point; the later in tile order among equals.</summary>
    public NodeView? GetNearestNodeView(Vector3 position) =>
        Views.Aggregate((NodeView?)null, (best, view) =>
            best is null || Vector3.DistanceSquared(view.WorldPosition, position) <= Vector3.DistanceSquared(best.WorldPosition, position) ? view : best);

    public void Release()
    {
        if (Map is { } map)
        {
            map.UpdatedEvent -= UpdateNodeViews;
            map.PreviewChangedOccupiedEvent -= OnPreviewChanged;
        }

        (_views, _pathHints, Map, TileMap) = (null, null, null, null);
        if (_nodesRoot is { IsDestroyed: false } root)
            root.Destroy();
        _nodesRoot = null;
    }

    protected override void OnUpdate()
    {
        if (Contexts is not { } contexts)
            return;
        // A restart brings a map manager of its own.
        var current = contexts.game.hasMapManager ? contexts.game.mapManager.value : null;
        if (current != Map)
        {
            Release();
            if (current is not null && contexts.battleSession is { hasGameProfile: true, gameProfile.value.Map: { } tiles })
                Init(tiles, current);
        }

        var state = contexts.battleSession.hasGameState ? contexts.battleSession.gameState.value : GameState.None;
        var shown = BattlePlayer.Input(contexts) is { hasSelectedCard: true } || state is GameState.Start or GameState.Paused;
        NodesVisible = shown;
        PathHintsVisible = shown;
    }

    protected override void OnDestroyed() => Release();

    private void OnPreviewChanged()
    {
        if (PathHintsVisible)
            UpdatePathHints();
        else
            _pathHintsChanged = true;
    }
}
