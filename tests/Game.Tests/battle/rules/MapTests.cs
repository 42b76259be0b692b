/*
 * Checks the map rules on small grids written as text: the way creeps take, where towers may
 * stand, how a map file is read and how loose points are linked. Read turns text into a TileMap
 * and insists on success, Manage wraps it in an EcsMapManager and runs the first Update, and Route
 * and Buildable reduce the outcome to node indices. After occupying, freeing or locking a node,
 * Update has to run before routes and build permits are compared; the preview calls are checked
 * without it.
 */
using System.Numerics;
using RirazOvuviru.Engine;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class MapTests : EngineTest
{
    // Node indices: 0 1 2 above 3 (S) 4 5 6 7 (F), and the pad is 8.
    private const string Ring = "[Grid]\n.+++.\nS+++F\n..o..\n[Pathways]\nPrimary: S F";

    [Fact]
    public void Creeps_go_round_a_tower_and_the_last_way_cannot_be_built_on()
    {
        var map = Manage(Read(Ring));
        Assert.Equal([3, 4, 5, 6, 7], Route(map));
        // Nodes 4 and 6 are the sole way out of S and into F, so neither may be built on. Node 5
        // may, because 4 0 1 2 6 leads round it.
        Assert.Equal([0, 1, 2, 5, 8], Buildable(map));

        map.OccupyNode(map[5]);
        map.Update();
        Assert.Equal([3, 4, 0, 1, 2, 6, 7], Route(map));
        // With 5 taken, the detour is the last way, so just the pad, which carries no route, stays
        // free.
        Assert.Equal([8], Buildable(map));
        // Seven nodes on the route make six steps.
        Assert.Equal(6, map.GetNodesLeft(map[3], map[7]));
        // An occupied node still knows its next node.
        Assert.Equal(map[6], map.GetNextNode(map[5], map[7]));

        map.FreeOccupied(map[5]);
        map[8].LockBuild++;
        map.Update();
        Assert.Equal([0, 1, 2, 5], Buildable(map));
    }

    [Fact]
    public void A_dragged_tower_bends_only_the_preview_and_is_announced_once()
    {
        var map = Manage(Read(Ring));
        var announcements = 0;
        map.PreviewChangedOccupiedEvent += () => announcements++;
        Route(map, preview: true);

        // Node 1 lies off the previewed route 3 4 5 6 7 and node 5 lies on it; the three calls
        // together may raise the event once.
        map.PreviewOccupyNode(map[1]);
        map.PreviewFreeOccupied(map[1]);
        map.PreviewOccupyNode(map[5]);
        Assert.Equal(1, announcements);
        Assert.DoesNotContain(5, Route(map, preview: true));
        Assert.Contains(5, Route(map));
    }

    [Fact]
    public void In_a_growing_maze_a_tile_is_locked_exactly_when_it_would_cut_the_route()
    {
        var map = Manage(Content.Load<TileMap>("Maps/OpenField")!);
        var random = new Random(5);
        // Each turn occupies one free node, so the loop ends when nothing can be built on any
        // more. The fixed seed repeats the same maze on each run.
        while (Buildable(map) is [_, ..] free)
        {
            foreach (var node in map.Nodes.Where(node => node.IsBuildPathable && !map.IsOccupied(node.Index)))
                Assert.Equal(StaysOpenWithout(map, node), map.CanBuild(node.Index));
            map.OccupyNode(map[free[random.Next(free.Length)]]);
            map.Update();
        }
    }

    [Fact]
    public void Rebuilding_routes_allocates_nothing()
    {
        // Manage has already run one Update, so first-time allocations fall outside the
        // measurement.
        var map = Manage(Content.Load<TileMap>("Maps/OpenField")!);
        var before = GC.GetAllocatedBytesForCurrentThread();
        map.UpdatePathMaps();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_route_there_and_back_holds_its_turning_point_once() =>
        Assert.Equal([0, 1, 2, 1, 0], Route(Manage(Read("[Grid]\nX=M\n[Pathways]\nPrimary: X M X"))));

    /// <summary>
    /// The pins give index 0 to the tile marked a and index 2 to the one at column 0, row 1. S, =
    /// and F then fill 1, 3 and 4, and names are numbered in index order, which makes a Build_0.
    /// </summary>
    [Fact]
    public void Pinned_tiles_take_their_index_and_the_rest_keep_reading_order()
    {
        var map = Read("Theme: Snow\n[Grid]\nS = F\no . a\n[Legend]\na: Build NoRune\n[Pins]\n0: a\n2: 0,1\n[Pathways]\nPrimary: S F");
        Assert.Equal(["Build_0", "Start_0", "Build_1", "Path_0", "Finish_0"], map.Tiles.Select(tile => tile.Name));
        Assert.Equal((new Vector3(2, 0, -1), true, "Snow"), (map.Tiles[0].Position, map.Tiles[0].CantSpawnRune, map.VisualMode));
    }

    [Theory]
    [InlineData("[Grid]\nS.F\n[Pathways]\nPrimary: S F", ":4: There is no way between Start_0 and Finish_0")]
    [InlineData("[Grid]\nS=o\n[Pathways]\nPrimary: S o", ":4: Checkpoint Build_0 is not Pathable!!!")]
    [InlineData("[Grid]\nS=F\n[Pathways]\nPrimary: S", "Pathway 0 has checkpoints count < 2!!!")]
    [InlineData("[Grid]\nS==F\n[Pathways]\nPrimary: S =", ":4: '=' names 2 tiles")]
    [InlineData("[Grid]\nS=F\n.?.", ":3: '?' is not in the legend")]
    [InlineData("[Grid]\nS=F\n[Pins]\n3: S", ":4: '3' is not an index")]
    public void A_faulty_map_is_refused_with_its_line(string text, string error)
    {
        Assert.False(MapFile.Read("Test.map", text, new TileMap()));
        ExpectError(error);
    }

    /// <summary>
    /// The point at 0.05 merges with its neighbour, leaving four. The link from x = 1 to the last
    /// point, about 1.8 long, is dropped because the sides of 1 and 1.5 already join them.
    /// </summary>
    [Fact]
    public void Links_skip_duplicates_farther_points_in_line_and_the_long_side_of_a_triangle()
    {
        Vector3[] places = [new(0, 0, 0), new(0.05f, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2, 0, 1.5f)];
        var points = new TileMapConstructor { Markers = [.. places.Select(place => new TilePoint(TileType.Path, place))] }.Refresh();
        Assert.Equal(["1", "0 2", "1 3", "2"], points.Select(point => string.Join(' ', point.Neihgbors.Select(other => points.IndexOf(other)))));
    }

    private static TileMap Read(string text)
    {
        var map = new TileMap();
        Assert.True(MapFile.Read("Test.map", text, map));
        return map;
    }

    private static EcsMapManager Manage(TileMap tiles)
    {
        var map = new EcsMapManager(tiles, new GameScenario { Waves = [new() { Items = [new() { PathwayName = TilePath.Primary }] }] });
        map.Update();
        return map;
    }

    private static int[] Route(MapManager map, bool preview = false) => [.. map.GetPathNodes(TilePath.Primary, preview).Select(node => node.Index)];

    private static int[] Buildable(MapManager map) => [.. Enumerable.Range(0, map.NodesCount).Where(map.CanBuild)];

    /// <summary>
    /// Searches depth first from the first checkpoint to the last, as an independent answer to
    /// compare CanBuild with. The blocked node starts out as seen, so the search can't enter it.
    /// </summary>
    private static bool StaysOpenWithout(MapManager map, Node blocked)
    {
        var checkpoints = map.GetCheckpoints(TilePath.Primary)!;
        var seen = new HashSet<Node> { blocked };
        return Reaches(checkpoints[0]);

        bool Reaches(Node node) => !map.IsOccupied(node.Index) && seen.Add(node) && (node == checkpoints[^1] || node.Neighbors!.Any(Reaches));
    }
}
