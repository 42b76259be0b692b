/*
 * Checks the map's visual side: pad markers, road lines, nearest-marker lookup, corner smoothing
 * and visual modes. The constructor reads a small map, updates its manager once and then
 * initialises the view from both. From there the tests change occupancy on the map manager, whose
 * events bring markers and lines up to date, or flip the view's visibility switches. Smooth and
 * MapVisual are tested alone, without the map.
 */
using System.Numerics;
using RirazOvuviru.Engine;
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
        // The first update comes before Init, so the view starts from a map whose road has been
        // worked out.
        _map.Update();
        _view = Scenes.Spawn(new SceneObject("Session")).AddComponent(new MapViewManager());
        _view.Init(tiles, _map);
    }

    /// <summary>
    /// Gives the name of the marker now showing on a node, or an empty string when it has none or
    /// the marker is inactive.
    /// </summary>
    private string Look(int index) => _view.Views.Values.Single(view => view.Index == index).Current is { Active: true } shown ? shown.Name : "";

    [Fact]
    public void Shown_markers_tell_free_pads_from_those_that_would_cut_the_road_and_show_nothing_where_a_tower_stands()
    {
        // Every node has a view from the start, even though no marker shows until the switch is
        // turned on.
        Assert.Equal(9, _view.Views.Count);
        Assert.Equal("", Look(8));
        _view.NodesVisible = true;
        Assert.Equal(NodeView.ActiveName, Look(8));
        Assert.Equal(NodeView.ActiveName, Look(5));

        _map.OccupyNode(_map[5]);
        _map.Update();
        Assert.Equal("", Look(5));
        // With the middle taken, the top row is the last way round.
        Assert.Equal(NodeView.BlockedName, Look(1));
        // The start tile stays bare even with the markers on.
        Assert.Equal("", Look(3));

        _view.NodesVisible = false;
        Assert.Equal("", Look(1));
    }

    [Fact]
    public void Setting_the_same_switch_changes_nothing_unless_the_markers_are_always_on()
    {
        _view.NodesVisible = true;
        var marker = _view.Views["Build_0"].Current!;
        // Hiding one marker by hand reveals whether the next assignment really does any work.
        marker.Active = false;
        _view.NodesVisible = true;
        Assert.False(marker.Active);

        MapViewManager.NodesVisibleAllTime = true;
        // With the constant setting on, asking for false still yields true and applies the markers
        // again, which revives the one hidden by hand.
        _view.NodesVisible = false;
        Assert.True(_view.NodesVisible);
        Assert.True(marker.Active);
    }

    [Fact]
    public void The_road_lines_are_built_when_first_shown_and_bend_at_once_round_a_tower_being_dragged()
    {
        Assert.Empty(_view.PathHints);
        _view.PathHintsVisible = true;
        var line = Assert.Single(_view.PathHints).Value.Lines[0];
        // A straight road: its two ends, from the finish back to the start.
        Assert.Equal([_map[7].Position + MapViewLooks.PathOffset, _map[3].Position + MapViewLooks.PathOffset], line.Points);

        // A preview alone redraws the line: neither OccupyNode nor Update is called, and the same
        // line object receives the new points.
        _map.PreviewOccupyNode(_map[5]);
        Assert.True(line.Points.Count > 2);
        // The detour runs along the top row, on the larger Z side; 0.01 allows for rounding.
        Assert.All(line.Points, point => Assert.True(point.Z >= _map[4].Position.Z - 0.01f));

        _view.PathHintsVisible = false;
        // Hiding only deactivates the line's object; the hint stays in the collection.
        Assert.False(_view.PathHints.Single().Value.Owner.Active);
    }

    [Fact]
    public void After_release_the_map_managers_events_reach_no_view()
    {
        _view.NodesVisible = true;
        var root = _view.NodesRoot!;
        _view.Release();
        RunFrames();
        Assert.True(root.IsDestroyed);
        // These calls raise the manager's events again; a handler still attached would work on
        // views that are gone.
        _map.OccupyNode(_map[8]);
        _map.Update();
        _map.PreviewOccupyNode(_map[5]);
        Assert.Empty(_view.Views);
        Assert.Null(_view.NodesRoot);
    }

    [Fact]
    public void The_nearest_marker_wins_and_among_equals_the_later_tile()
    {
        // The midpoint is equally far from nodes 0 and 1, so only the tie rule decides.
        var between = (_map[0].Position + _map[1].Position) / 2;
        Assert.Equal(1, _view.GetNearestNodeView(between)!.Index);
        Assert.Equal(8, _view.GetNearestNodeView(_map[8].Position + new Vector3(0, 0, -0.2f))!.Index);
        _view.Release();
        Assert.Null(_view.GetNearestNodeView(Vector3.Zero));
    }

    [Fact]
    public void A_right_angle_corner_with_long_legs_becomes_a_curve_between_points_a_unit_either_side()
    {
        Vector3[] road = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(3, 0, 1), new(3, 0, 2), new(3, 0, 3)];
        var points = PathHintView.Smooth(road);
        Assert.Equal(new Vector3(0, 0, 0), points[0]);
        Assert.Equal(new Vector3(2, 0, 0), points[1]);
        // The curve takes ten steps of 0.1 from (2,0,0) to (3,0,1) with the corner as control
        // point, so t = 0.1 gives (2.19, 0, 0.01) and t = 1 falls on index 11.
        Assert.Equal(PathHintView.QuadraticBezier(new(2, 0, 0), new(3, 0, 0), new(3, 0, 1), 0.1f), points[2]);
        Assert.Equal(new Vector3(3, 0, 1), points[11]);
        Assert.Equal(new Vector3(3, 0, 3), points[^1]);
        // One start point, eleven curve points and one end point; the road's other straight points
        // are dropped.
        Assert.Equal(13, points.Count);

        // Points on a straight line vanish even when unevenly spaced, leaving the two ends.
        Assert.Equal(2, PathHintView.Smooth([new(0, 0, 0), new(1, 0, 0), new(5, 0, 0)]).Count);
        Assert.Empty(PathHintView.Smooth([]));
    }

    [Fact]
    public void A_visual_mode_switches_on_its_own_targets_and_off_those_of_every_other()
    {
        var (snow, grass, both) = (new SceneObject("Snow"), new SceneObject("Grass"), new SceneObject("Both"));
        var visual = new MapVisual(new MapVisual.VisualMode("Winter", snow, both), new MapVisual.VisualMode("Summer", grass, both));
        Assert.Equal(["Winter", "Summer"], visual.GetAllModes());
        visual.CurrentMode = "Summer";
        // The shared object belongs to both modes, so switching off Winter's targets must not undo
        // what Summer switches on.
        Assert.Equal((false, true, true), (snow.Active, grass.Active, both.Active));
        // A name that matches no mode leaves every target off.
        visual.CurrentMode = "Autumn";
        Assert.Equal((false, false, false), (snow.Active, grass.Active, both.Active));
    }
}
