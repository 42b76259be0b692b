/*
 * Checks what the map view draws over the field: the mark on each pad and the line traced along
 * the road. The constructor reads a tiny map, gives the path manager a scenario with one wave on
 * the primary path, updates it, and only then hands both to the view. Each test then occupies or
 * previews a node and reads the result back from the view.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class MapViewTests : EngineTest
{
    // Node indices: 0 1 2 above 3 (S) 4 5 6 7 (F), and the pad is 8.
    private const string Ring = "[Grid]\n.+++.\nS+++F\n..o..\n[Pathways]\nPrimary: S F";

    private readonly EcsMapManager _map;
    private readonly MapViewManager _view;

    public MapViewTests()
    {
        var tiles = new TileMap();
        Assert.True(MapFile.Read("Test.map", Ring, tiles));
        _map = new EcsMapManager(tiles, new GameScenario { Waves = [new() { Items = [new() { PathwayName = TilePath.Primary }] }] });
        _map.Update();
        _view = Scenes.Spawn(new SceneObject("Session")).AddComponent(new MapViewManager());
        _view.Init(tiles, _map);
    }

    private string Mark(int node) => _view.Views.Single(view => view.Index == node).GetViewName(_map);

    /// <summary>Whether the traced line runs over the node.</summary>
    private bool Passes(int node)
    {
        // The spot is projected on each leg of the line and the share clamped to 0..1, so only the
        // stretch between the two points counts. For a leg from (0,0) to (4,0) and a spot at (2,1)
        // the share is 0.5 and the distance 1, a miss. The small floor avoids dividing by zero
        // when two points coincide.
        var (points, spot) = (_view.PathHints.Single().Points, _map[node].Position.XZ());
        return points.Zip(points.Skip(1)).Any(leg =>
        {
            var (a, b) = (leg.First.XZ(), leg.Second.XZ());
            var along = Math.Clamp(Vector2.Dot(spot - a, b - a) / MathF.Max((b - a).LengthSquared(), 1e-6f), 0, 1);
            return Vector2.Distance(spot, a + (b - a) * along) < 0.05f;
        });
    }

    [Fact]
    public void Pads_are_marked_where_a_tower_may_stand_and_where_it_would_block_the_road()
    {
        _view.NodesVisible = true;
        Assert.Equal(["Active", "Active", "Active", "Active", "Active"], new[] { 0, 1, 2, 5, 8 }.Select(Mark));

        // With 5 taken, the only way left runs over 0, 1 and 2, so a tower on any of them would
        // cut the road. Node 5 itself shows no mark, and 8 lies off the road and stays open.
        _map.OccupyNode(_map[5]);
        _map.Update();

        Assert.Equal(["Blocked", "Blocked", "Blocked", "", "Active"], new[] { 0, 1, 2, 5, 8 }.Select(Mark));
        // The mark is also checked on screen: exactly one child may be active, and its name is the
        // mark.
        Assert.Equal(["Blocked", "Active"], new[] { 1, 8 }.Select(node => _view.Views.Single(view => view.Index == node).Owner.Children.Single(child => child.Active && !child.IsDestroyed).Name));
    }

    [Fact]
    public void The_traced_road_bends_round_a_tower_being_dragged_and_goes_with_the_view()
    {
        // A straight run keeps only its ends.
        _view.PathHintsVisible = true;
        // Five nodes from 3 to 7 lie in one line, so the points between the ends are dropped.
        Assert.Equal(2, _view.PathHints.Single().Points.Count);
        Assert.False(Passes(1));

        // A preview is enough to move the line; the map is not updated here as it is after a real
        // occupation.
        _map.PreviewOccupyNode(_map[5]);

        Assert.True(Passes(1));
        Assert.True(Passes(3) && Passes(7));

        _view.Release();
        RunFrames();
        Assert.Null(_view.Owner.Children.FirstOrDefault(child => child.Name == "NodesRoot" && !child.IsDestroyed));
    }
}
