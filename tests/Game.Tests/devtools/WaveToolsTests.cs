/*
 * Checks the two tools for waves: a constructor that turns a pattern into creeps on a stage and
 * back, and a viewer that draws a whole scenario on its map. In both, creeps queue towards
 * negative Z, so a larger distance means further back. A pattern stores gaps between creeps, while
 * the stage holds positions; loading adds the gaps up, and saving takes the differences again.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class WaveToolsTests : EngineTest
{
    /// <summary>
    /// Each pair is the gap to the creep in front and the offset to the right.
    /// </summary>
    private static WavePatternObject Pattern(params (float Distance, float Offset)[] items) => new()
    {
        Name = "Test",
        Data = new WavePattern { Items = [.. items.Select(item => new WavePatternItem { EntityKey = EntityKey.CreepGoblin, Distance = item.Distance, RightOffset = item.Offset })] },
    };

    /// <summary>
    /// The creeps' holder is spawned inside a stage before the constructor gets it. With maxCount
    /// at 0 the constructor makes the pattern's own number of creeps.
    /// </summary>
    private static WaveConstructor Constructor(WavePatternObject pattern, int maxCount = 0, float distanceCoef = 1)
    {
        var creeps = new SceneObject("Creeps");
        Scenes.Spawn(new SceneObject("Stage").Holding(creeps));
        return Scenes.Spawn("Constructor", new WaveConstructor { Creeps = creeps, WavePattern = pattern, MaxCount = maxCount, DistanceCoef = distanceCoef });
    }

    [Fact]
    public void The_constructor_lays_a_pattern_out_front_to_back_and_repeats_it_for_a_longer_count()
    {
        var constructor = Constructor(Pattern((1, 0.5f), (2, -0.5f)), maxCount: 3, distanceCoef: 2);
        constructor.Load();

        // The gaps 1 and 2 are doubled by the coefficient to 2 and 4, and the third creep starts
        // the pattern again with a gap of 2: -2, then -6, then -8. The offsets to the right are
        // not scaled.
        Assert.Equal(
            [new Vector3(0.5f, 0, -2), new Vector3(-0.5f, 0, -6), new Vector3(0.5f, 0, -8)],
            constructor.Views.Select(view => view.Owner.LocalPosition));
        Assert.All(constructor.Views, view => Assert.Equal(EntityKey.CreepGoblin, view.Key));

        // A second load starts on an empty stage, in the same frame.
        constructor.MaxCount = 0;
        constructor.Load();
        Assert.Equal(2, constructor.Views.Count());
    }

    [Fact]
    public void Saving_writes_the_creeps_in_their_order_on_the_road_with_the_gaps_between_them()
    {
        var pattern = Pattern((1, 0), (2, 0), (1, 0));
        var constructor = Constructor(pattern);
        constructor.Load();
        var views = constructor.Views.ToList();
        // The last creep steps up between the first two, and out to the right.
        views[2].Owner.LocalPosition = new Vector3(0.3f, 0, -2);

        constructor.Save();

        // The gaps 1, 2, 1 put the creeps at -1, -3 and -4. With the last moved to -2 the order
        // from the front is -1, -2, -3, so each gap is now 1, and the moved creep is written
        // second with its offset of 0.3.
        Assert.Equal([(1f, 0f), (1f, 0.3f), (1f, 0f)], pattern.Data.Items.Select(item => (item.Distance, item.RightOffset)));
        Assert.Equal(3, constructor.Views.Count());
    }

    [Fact]
    public void Clearing_empties_the_stage_at_once()
    {
        var constructor = Constructor(Pattern((1, 0)));
        constructor.Load();
        // No frame runs between the clearing and the check, so the views must be gone when the
        // call returns.
        constructor.ClearCreeps();
        Assert.Empty(constructor.Views);
    }

    [Fact]
    public void The_viewer_queues_each_wave_behind_the_gate_of_its_road_after_the_waves_before_it()
    {
        var map = Content.Load<TileMap>(TileMap.Folder + "WindingRoad")!;
        var scenario = new GameScenarioObject
        {
            Name = "Test",
            Start = [new SpawnEntitySetting { EntityKey = EntityKey.RuneDamage, NodeName = map.Tiles.First(tile => tile.Type.IsBuildable()).Name }],
            Waves =
            [
                new WavePatternInstance { Pattern = Pattern((5, 0), (5, 1)), Count = 3, Delay = 2, PathName = TilePath.Primary, LengthCoef = 2 },
                new WavePatternInstance { Pattern = Pattern((1, 0)), Count = 1, Delay = 4, PathName = TilePath.Primary },
                new WavePatternInstance { Pattern = Pattern((1, 0)), Count = 1, PathName = "Nowhere" },
            ],
        };
        var viewer = Scenes.Spawn("Viewer", new GameScenarioViewer { Map = map, Scenario = scenario, TilePrefab = () => new SceneObject("Tile") });

        viewer.Show();

        // The first checkpoint of the map's first pathway is taken as the gate of the primary
        // road.
        var gate = map.GetTilePosition(map.Pathways[0].Checkpoints[0]);
        var root = viewer.Owner.Find("Path_" + TilePath.Primary)!;
        Assert.Equal(gate, root.Position);
        var first = viewer.Owner.Find("Wave_0")!;
        // The delay of 2 puts the first creep at -2; each gap after it is 5 * 2 = 10 by the length
        // coefficient, hence -12 and -22. The two items of the pattern serve three creeps by
        // repeating.
        Assert.Equal([-2f, -12f, -22f], first.Children.Where(child => child.Name != "Tile").Select(creep => creep.LocalPosition.Z));
        // A plate at the wave's start, then one every 2 units while a whole step still lies short of the next creep.
        Assert.Equal([-2f, -4f, -6f, -8f, -10f, -12f, -14f, -16f, -18f, -20f], first.Children.Where(child => child.Name == "Tile").Select(tile => tile.LocalPosition.Z));
        // The second wave's holder stands where the last creep of the first wave does; its own
        // delay of 4 isn't part of the holder's position.
        Assert.Equal(new Vector3(0, 0, -22), viewer.Owner.Find("Wave_1")!.LocalPosition);
        // A path name that the map doesn't know leaves the wave directly under the viewer instead
        // of under a road.
        Assert.Equal(viewer.Owner, viewer.Owner.Find("Wave_2")!.Parent);
        Assert.Equal(map.GetTilePosition(scenario.Start[0].NodeName), viewer.Owner.Find("StartObjects")!.Children.Single().LocalPosition);

        viewer.Clear();
        Assert.Empty(viewer.Owner.Children);
    }
}
