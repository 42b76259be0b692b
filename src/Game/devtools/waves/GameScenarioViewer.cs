using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Lays a scenario out on its map for its author: what stands on the map at the start, a marker at the gate of each
/// pathway facing down its road, and every wave queued behind the gate of its pathway, one after another, as far back
/// as its pause and its creeps' spacing reach. Distances are drawn as map distance, not turned into time.
/// </summary>
public sealed class GameScenarioViewer : SceneComponent
{
    public GameScenarioObject? Scenario;
    public TileMap? Map;

    /// <summary>A plate laid along a wave's queue every 2 units, so that its length reads at a glance; none without it.</summary>
    public Func<SceneObject>? TilePrefab;

    private const float TileStep = 2;

    public void Clear()
    {
        foreach (var child in Owner.Children.ToList())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    public void Show()
    {
        Clear();
        if (Scenario is null || Map is null)
            return;
        ShowStartObjects(Scenario, Map);
        var roots = PathRoots(Map);
        var offsets = new Dictionary<string, float>();
        for (var i = 0; i < Scenario.Waves.Length; i++)
            ShowWave(i, Scenario.Waves[i], roots, offsets);
    }

    private void ShowStartObjects(GameScenarioObject scenario, TileMap map)
    {
        var start = Owner.AddChild(new SceneObject("StartObjects"));
        foreach (var entity in scenario.Start)
        {
            var view = PatternCreepView.Create(entity.EntityKey).Owner;
            start.AddChild(view);
            view.LocalPosition = map.GetTilePosition(entity.NodeName);
        }
    }

    /// <summary>One marker per pathway with a road to walk, at its first checkpoint and facing the first step of the way.</summary>
    private Dictionary<string, SceneObject> PathRoots(TileMap map)
    {
        var nodes = Node.Number(map.CreateNodes().Values);
        var byName = nodes.ToDictionary(node => node.Name);
        var finder = new GraphPathFinder(nodes);
        var roots = new Dictionary<string, SceneObject>();
        foreach (var path in map.Pathways.Where(path => path.Checkpoints.Length >= 2))
        {
            if (!byName.TryGetValue(path.Checkpoints[0], out var first) || !byName.TryGetValue(path.Checkpoints[1], out var second))
                continue;
            var root = Owner.AddChild(new SceneObject("Path_" + path.Name) { LocalPosition = first.Position });
            if (finder.GetNextIndex(first.Index, second.Index) is >= 0 and var next)
                root.LookAt(nodes[next].Position);
            roots.TryAdd(path.Name, root);
        }

        return roots;
    }

    private void ShowWave(int index, WavePatternInstance wave, Dictionary<string, SceneObject> roots, Dictionary<string, float> offsets)
    {
        var root = roots.GetValueOrDefault(wave.PathName);
        var offset = offsets.GetValueOrDefault(wave.PathName);
        // A wave on a pathway that the map lacks still shows, from the viewer's own origin.
        var holder = (root ?? Owner).AddChild(new SceneObject("Wave_" + index) { LocalPosition = Back * offset });
        var tile = TilePrefab is null ? null : PlaceTile(holder, Back * wave.Delay + Left);
        var reach = wave.Delay;
        var items = wave.Pattern.Data.Items;
        for (var j = 0; j < wave.Count && items.Length > 0; j++)
        {
            var item = wave.Pattern.Data.GetItem(j);
            if (j > 0)
                reach += item.Distance * wave.LengthCoef;
            var creep = PatternCreepView.Create(item.EntityKey).Owner;
            holder.AddChild(creep);
            creep.LocalPosition = Back * reach + Right * item.RightOffset;
            while (tile is not null && MathF.Abs(tile.LocalPosition.Z) + TileStep < MathF.Abs(creep.LocalPosition.Z))
                tile = PlaceTile(holder, tile.LocalPosition + Back * TileStep);
        }

        offsets[wave.PathName] = offset + reach;
    }

    private SceneObject PlaceTile(SceneObject holder, Vector3 at)
    {
        var tile = holder.AddChild(TilePrefab!());
        tile.LocalPosition = at;
        return tile;
    }

    private static readonly Vector3 Back = -Vector3.UnitZ;
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Left = -Vector3.UnitX;
}
