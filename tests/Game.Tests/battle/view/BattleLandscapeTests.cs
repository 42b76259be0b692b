/*
 * Checks that a battle map turns into a landscape a player can read: props stand where the tiles
 * call for them, nothing grows over the road, and the opening view shows the whole board. Most
 * tests are theories that load a map from the content folder, call BattleLandscape.Build and look
 * through the children of the returned object by name. Names matter here: pads, gates, mines and
 * the keep carry one, while plants are recognised by an empty name plus a MeshRenderer. The
 * sight-line check is shared with dungeon boards through AssertNothingTallHides.
 */
namespace RirazOvuviru.Tests;

public sealed class BattleLandscapeTests : EngineTest
{
    /// <summary>
    /// The cases come from listing the map folder, so a map added there is tested with no change
    /// here. The extension is cut off because Content.Load is given the path without it.
    /// </summary>
    public static TheoryData<string> ShippedMaps => [.. Content.ListFiles(TileMap.Folder, "*.map").Select(file => file.TrimExtension())];

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void A_map_grows_a_pad_on_every_build_tile_a_gate_at_each_start_and_the_keep_at_the_end(string path)
    {
        var map = Content.Load<TileMap>(path)!;
        var place = BattleLandscape.Build(map);
        // Positions are flattened to the ground plane, so a pad may sit higher or lower than its
        // tile and still match.
        var pads = place.Children.Where(child => child.Name == "Pad").Select(pad => pad.Position.XZ()).ToList();

        Assert.All(map.Tiles.Where(tile => tile.Type.IsBuildable()),
            tile => Assert.Contains(pads, pad => Vector2.Distance(pad, tile.Position.XZ()) < 0.01f));
        // A StartFinish tile counts as a start and so gets a gate of its own. The counts must be
        // equal, so a surplus gate fails as well as a missing one.
        Assert.Equal(map.Tiles.Count(tile => tile.Type is TileType.Start or TileType.StartFinish), place.Children.Count(child => child.Name == "Gate"));
        Assert.Single(place.Children, child => child.Name == nameof(Keep));
        Assert.Equal(map.Tiles.Count(tile => tile.Type == TileType.Resource), place.Children.Count(child => child.Name == "Mine"));
        Assert.NotNull(place.GetComponentInChildren<Camera>());
    }

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void Nothing_grows_on_the_road_or_the_pads(string path)
    {
        var map = Content.Load<TileMap>(path)!;
        var place = BattleLandscape.Build(map);
        var kept = map.Tiles.Where(tile => tile.Type.IsPathable() || tile.Type.IsBuildable()).Select(tile => tile.Position.XZ()).ToList();
        // Plants are found by having no name and a mesh on the object itself. A plant given a name
        // would drop out of this check unnoticed.
        var growth = place.Children.Where(child => child.Name == "" && child.GetComponent<MeshRenderer>() is not null);

        // Tiles are two units wide, reaching 1 from centre to edge, so 1.2 keeps a plant's origin
        // 0.2 clear of the middle of an edge. The distance is to the origin, so leaves may still
        // hang closer.
        Assert.All(growth, plant => Assert.DoesNotContain(kept, tile => Vector2.Distance(tile, plant.Position.XZ()) < 1.2f));
    }

    public static TheoryData<string> DungeonBoards => [.. Content.ListFiles(RirazOvuviru.Dungeon.DungeonMapDataObject.Folder, "*.dungeon").Select(Path.GetFileNameWithoutExtension).OfType<string>()];

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void No_tree_stands_between_the_camera_and_a_road_tile_or_a_pad(string path)
    {
        var map = Content.Load<TileMap>(path)!;

        AssertNothingTallHides(BattleLandscape.Build(map), map.Tiles.Where(tile => tile.Type.IsPathable() || tile.Type.IsBuildable()).Select(tile => tile.Position.WithY(0)));
    }

    [Theory]
    [MemberData(nameof(DungeonBoards))]
    public void No_tree_hides_a_tile_of_a_dungeon_board(string name)
    {
        var data = Content.Load<RirazOvuviru.Dungeon.DungeonMapDataObject>(RirazOvuviru.Dungeon.DungeonMapDataObject.Folder + name)!.Data;

        AssertNothingTallHides(RirazOvuviru.Dungeon.DungeonMapScene.Build(data), data.Tiles.Select(tile => tile.WorldPosition.WithY(0)));
    }

    // Sight lines from the opening camera to the middle and the rim of every tile, stepped through each tall plant's
    // upright cylinder: none may pass inside one.
    private static void AssertNothingTallHides(SceneObject place, IEnumerable<Vector3> tiles)
    {
        var eye = place.GetComponentInChildren<Camera>()!.Owner.Position;
        // Only plants whose scaled top is above 1.5 are tested: a mesh 2 high at scale 0.7 reaches
        // 1.4 and is left out as too low.
        var tall = place.Children.Where(child => child.Name == "" && child.GetComponent<MeshRenderer>() is { } renderer && renderer.Mesh.Bounds.Max.Y * child.LocalScale.Y > 1.5f)
            .Select(plant =>
            {
                var (bounds, scale) = (plant.GetComponent<MeshRenderer>()!.Mesh.Bounds, plant.LocalScale.Y);
                // The crown is the farthest reach from the plant's origin on either ground axis. X
                // from -0.5 to 0.7 and Z from -0.6 to 0.4 at scale 2 give 1.4. The Y scale is used
                // for the width too, which holds only while plants are scaled evenly.
                var crown = new[] { bounds.Min.X, bounds.Max.X, bounds.Min.Z, bounds.Max.Z }.Max(MathF.Abs) * scale;
                return (At: plant.Position, Height: bounds.Max.Y * scale, Crown: crown);
            }).ToList();
        Vector3[] rim = [Vector3.Zero, new(0.6f, 0, 0), new(-0.6f, 0, 0), new(0, 0, 0.6f), new(0, 0, -0.6f)];
        foreach (var point in tiles.SelectMany(tile => rim.Select(offset => tile + offset)))
        {
            // Steps 1 to 99 leave out both ends, the eye itself and the point on the tile.
            for (var step = 1; step < 100; step++)
            {
                var on = Vector3.Lerp(eye, point, step / 100f);
                // The cylinder is shrunk so that a line may graze the leaves. A plant on the
                // ground with crown 1 and height 4 blocks only within 0.8 of its trunk and below
                // 3.6.
                Assert.DoesNotContain(tall, plant => Vector2.Distance(on.XZ(), plant.At.XZ()) < plant.Crown * 0.8f && on.Y < plant.At.Y + plant.Height * 0.9f);
            }
        }
    }

    public static TheoryData<string> ChapterMaps => ["Maps/MillRoad", "Maps/FordCrossing", "Maps/StoneCircle", "Maps/CliffPass", "Maps/RockField", "Maps/RaiderCamp"];

    [Theory]
    [MemberData(nameof(ChapterMaps))]
    public void The_opening_view_looks_down_from_about_fifty_degrees_at_the_whole_map_with_its_gate_and_keep_between_the_bars(string path)
    {
        var map = Content.Load<TileMap>(path)!;
        var place = Scenes.Spawn(BattleLandscape.Build(map));
        var camera = place.GetComponentInChildren<Camera>()!;
        // The pixel ranges below hold for this size only, so the screen is set before the rig
        // places the camera.
        Screen.Resize(1280, 720);
        var rig = place.AddChild(new SceneObject(nameof(CameraController))).AddComponent(new CameraController { Camera = camera });
        rig.Setup(map.CameraSettingKey);

        // Forward is a unit vector, so its downward part is the sine of the pitch: a Y of -0.766
        // gives about 50 degrees.
        var pitch = MathF.Asin(-camera.Owner.Forward.Y) * MathEx.RadToDeg;
        Assert.InRange(pitch, 45, 60);
        // Every tile's corners, and the breadth and height of the gate and the keep on the ends.
        var ends = place.Children.Where(child => child.Name is "Gate" or nameof(Keep)).Select(end => end.Position).ToList();
        Assert.NotEmpty(ends);
        var corners = map.Tiles.SelectMany(tile => new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1) }.Select(corner => tile.Position + corner));
        // Each end is taken as 4.8 wide and 3 high, because a gate can leave the picture while its
        // tile is still inside.
        var bulk = ends.SelectMany(end => new[] { new Vector3(-2.4f, 0, 0), new Vector3(2.4f, 0, 0), new Vector3(-2.4f, 3, 0), new Vector3(2.4f, 3, 0) }.Select(side => end + side));
        Assert.All(corners.Concat(bulk), point =>
        {
            var spot = camera.WorldToScreenPoint(point);
            // A point behind the camera can still project to a believable pixel, so the range
            // checks mean little without this.
            Assert.True(camera.IsInFront(point));
            Assert.InRange(spot.X, 0, 1280);
            // Under the top bar, over the deck.
            Assert.InRange(spot.Y, 60, 570);
        });
    }

    [Fact]
    public void A_road_leads_out_of_sight_only_from_a_gate_or_keep_on_the_rim_of_the_map()
    {
        var map = new TileMap();
        // S stands in the first column, on the rim. F is in the fourth of five rows and the fifth
        // of seven columns, so it has tiles on all sides and must get no road out.
        Assert.True(MapFile.Read("Test.map", """
            Scene: Battle

            [Grid]
            . o . . . o .
            S = = = = . .
            . . . . = . o
            o . . . F . .
            . . o . . . o

            [Pathways]
            Primary: S F
            """, map));
        var gate = map.Tiles.Single(tile => tile.Type == TileType.Start);

        Assert.Equal([gate.Name], BattleLandscape.EndsWithRoadOut(map));
    }

    /// <summary>
    /// A theme name that is not known falls back to the meadow, so a caller gets a usable theme
    /// instead of null.
    /// </summary>
    [Fact]
    public void An_unknown_theme_grows_a_meadow() => Assert.Equal("Meadow", SceneryTheme.Named("Moon").Name);
}
