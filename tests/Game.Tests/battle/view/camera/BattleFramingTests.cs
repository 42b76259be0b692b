/*
 * Checks that the opening camera view of a battle fits the map, at several window sizes. The first
 * test builds the landscape and camera rig of each map in the content folder and projects the tile
 * corners to the screen. The second fits a bare rig to two made-up map sizes and compares camera
 * distance and border. Both measure against the screen area that BattleScene reports as clear of
 * the HUD.
 */
namespace RirazOvuviru.Tests;

/// <summary>Every shipped map opens with all of its roads and pads in sight, clear of the top row and of the card bar.</summary>
public sealed class BattleFramingTests : EngineTest
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_map_opens_with_each_tile_clear_of_the_bars_and_the_start_inside_its_border(int width, int height)
    {
        // Comes first because both the clear area and the camera's projection depend on the window
        // size.
        Screen.Resize(width, height);
        var clear = BattleScene.ClearOfHud(Screen.Size);
        var files = Content.ListFiles(TileMap.Folder, "*.map").ToList();
        // Keeps the test from passing on an empty or misplaced folder, where the loop below would
        // have nothing to check.
        Assert.True(files.Count > 40);
        // Faults are gathered rather than asserted at once, so one run names up to twenty failing
        // tiles across the maps.
        var faults = new List<string>();
        foreach (var file in files)
        {
            var map = Content.Load<TileMap>(file.TrimExtension())!;
            var place = Scenes.Spawn(BattleLandscape.Build(map));
            var rig = BattleScene.CameraRig(place, map)!;
            var camera = rig.Camera!;
            foreach (var tile in map.Tiles)
            {
                // Signs for the four corners of a tile; scaled by half the tile size and added to
                // its centre at ground height, they give the tile's full outline.
                foreach (var corner in new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1) })
                {
                    var seen = camera.WorldToScreenPoint(tile.Position.WithY(0) + corner * (BattleLandscape.TileSize / 2));
                    if (!clear.Contains(seen))
                        faults.Add($"{map.SceneName} tile {tile.Name} at {seen}");
                }
            }

            // The pattern just names the closest point. A start inside the border is its own
            // closest point, so a gap above 0.01 means that it lies outside.
            if (VectorHelper.GetClosestPolygonPoint(rig.BorderPolygon, rig.StartPosition) is var inside && Vector2.Distance(inside, rig.StartPosition) > 0.01f)
                faults.Add($"{map.SceneName} starts outside its border");
            place.Destroy();
            // Lets the destruction take effect before the next map is spawned into the same scene.
            RunFrames(1);
        }

        Assert.Empty(faults.Distinct().Take(20));
    }

    [Fact]
    public void A_wider_map_backs_the_view_off_while_a_usual_one_keeps_its_composed_distance()
    {
        // The usual map spans 36 by 18 units and the wide one 52 by 24, about 1.44 and 1.33 times
        // as much.
        var usual = Rig(new Vector2(-18, -9), new Vector2(18, 9));
        var wide = Rig(new Vector2(-26, -12), new Vector2(26, 12));
        Assert.True(wide.Distance > usual.Distance * 1.15f, $"{wide.Distance} against {usual.Distance}");
        var composed = BattleLandscape.CameraPose(new Vector2(-18, -9), new Vector2(18, 9));
        Assert.Equal(Vector3.Distance(composed.Eye, composed.Target), usual.Distance, 0.5f);
        // The border grows with the map so that a drag still reaches its far ends.
        Assert.True(wide.Border.X > usual.Border.X * 1.3f);
    }

    /// <summary>
    /// Starts the camera from the usual map's pose whatever bounds are given, so a difference in
    /// the result comes from Fit. The last argument to Fit, 36 by 18, is the span of that usual
    /// map. The returned border is the width and depth of the polygon's bounding box.
    /// </summary>
    private static (float Distance, Vector2 Border) Rig(Vector2 min, Vector2 max)
    {
        var eye = Scenes.Spawn(new SceneObject("Eye") { Position = BattleLandscape.CameraPose(new Vector2(-18, -9), new Vector2(18, 9)).Eye });
        var camera = eye.AddComponent(new Camera());
        eye.LookAt(BattleLandscape.CameraPose(new Vector2(-18, -9), new Vector2(18, 9)).Target);
        var rig = Scenes.Spawn(new SceneObject("Rig")).AddComponent(new CameraController { Camera = camera });
        rig.Setup("Battle");
        rig.Fit(min, max, BattleScene.ClearOfHud(Screen.Size), new Vector2(36, 18));
        var border = rig.BorderPolygon.Aggregate(Vector2.Max) - rig.BorderPolygon.Aggregate(Vector2.Min);
        return (Vector3.Distance(camera.Owner.Position, rig.Pivot!.Position), border);
    }
}
