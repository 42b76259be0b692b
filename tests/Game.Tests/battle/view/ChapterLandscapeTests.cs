/*
 * Checks the landscapes behind the story map: flags for level points, grind spots, and the scenes
 * they are registered under. Grow installs a small story table as the global StoryMapSetting and
 * then builds a chapter, so the points come from the CSV text here and not from the shipped
 * tables. Other tests compare a landscape with a second one built under different conditions,
 * either without the surrounding growth or prepared ahead of the scene load.
 */
namespace RirazOvuviru.Tests;

public sealed class ChapterLandscapeTests : EngineTest
{
    /// <summary>
    /// Only Chapter2 is tied to a chapter, which lets the same table serve the test of a scene
    /// without one.
    /// </summary>
    private const string ChaptersCsv = """
        Key,SceneName,MaxStars,StepStars,StepReward,StepRewardCoef
        Swamp,Chapter2,9,,,
        """;

    /// <summary>
    /// Reeds is named by both S1 and S3, so four levels must give three flags, placed in the order
    /// the names first appear.
    /// </summary>
    private const string LevelsCsv = """
        Key,ChapterKey,ChapterPoint,WinChapter,NextLevel,CompleteAccessLevelKey,LevelType,StartLives,StartCoins,DifficultyLevel,Map,GameScenario,FirstLoot,DefaultLoot,TwoStarsReward,ThreeStarsReward,Art,DelayHours
        S1,Swamp,Reeds,False,S2,,StoryNormal,20,300,1,WindingRoad,WindingRoad,,,,,,0
        S2,Swamp,Bridge,False,S3,,StoryNormal,20,300,1,WindingRoad,WindingRoad,,,,,,0
        S3,Swamp,Reeds,False,S4,,StoryHard,20,300,1,WindingRoad,WindingRoad,,,,,,0
        S4,Swamp,Nest,True,,,StoryNormal,20,300,1,WindingRoad,WindingRoad,,,,,,0
        """;

    /// <summary>
    /// The setting must be installed before Build, which takes the chapter's levels from it. It
    /// stays installed after the call, and one test relies on that.
    /// </summary>
    private static StoryChapterPoints Grow(string sceneName)
    {
        var asset = new StoryMapSetting();
        asset.LoadChaptersFromCsv(ChaptersCsv);
        asset.LoadLevelsFromCsv(LevelsCsv);
        StoryMapSetting.Init(asset);
        return ChapterLandscape.Build(ChapterScene.Named(sceneName)!).GetComponent<StoryChapterPoints>()!;
    }

    [Fact]
    public void A_chapter_map_grows_one_flag_for_each_point_of_its_levels_in_table_order_along_a_road_that_climbs_the_valley()
    {
        var points = Grow("Chapter2");

        Assert.Equal(["Reeds", "Bridge", "Nest"], points.Points.Select(point => point.PointName));
        var spots = points.Points.Select(point => point.Owner.Position.Z).ToList();
        // Sorting leaves the list unchanged only if no flag stands at a smaller Z than the one
        // before it.
        Assert.Equal(spots.Order(), spots);
        // A freshly built flag has its collider off, so a tap cannot hit it until something
        // enables it.
        Assert.All(points.Points, point => Assert.False(point.Collider!.Enabled));
        Assert.Equal(points.GetPoint("Bridge")!.Owner.Position, points.GetPointPosition("Bridge"));
    }

    [Fact]
    public void Without_the_growth_around_maps_a_chapter_and_the_town_keep_every_point_and_building_where_it_stands()
    {
        // Each call builds a new landscape, so the growth switch is read afresh and the two runs
        // share no objects.
        static (List<Vector3> Places, int Objects) Chapter()
        {
            var points = Grow("Chapter2");
            return ([.. points.Points.Select(point => point.Owner.Position)], points.Owner.Tree().Count());
        }

        static (List<Vector3> Places, int Objects) Town()
        {
            var town = CityLandscape.Build();
            return ([.. town.GetComponent<CitySceneController>()!.BuildingViews.Select(view => view.LabelSocket!.Position)], town.Tree().Count());
        }

        try
        {
            Scenery.GrowsAroundMaps = true;
            var (chapter, town) = (Chapter(), Town());
            Scenery.GrowsAroundMaps = false;
            var (bareChapter, bareTown) = (Chapter(), Town());

            Assert.Equal(chapter.Places, bareChapter.Places);
            Assert.Equal(town.Places, bareTown.Places);
            // Growth must make up more than half of the objects: out of 400, at most 199 may
            // remain without it.
            Assert.True(bareChapter.Objects < chapter.Objects / 2, $"{bareChapter.Objects} of {chapter.Objects}");
            Assert.True(bareTown.Objects < town.Objects / 2, $"{bareTown.Objects} of {town.Objects}");
        }
        finally
        {
            // The switch is static, so it is put back even when an assertion fails; otherwise
            // later tests would build bare landscapes.
            Scenery.GrowsAroundMaps = true;
        }
    }

    [Fact]
    public void A_landscape_composed_ahead_on_a_worker_is_the_one_its_scene_loads_and_the_same_as_one_built_there()
    {
        // Called only for the story setting it installs; the landscape it returns is not used.
        Grow("Chapter2");
        ChapterLandscape.Register();
        // Prepare has to come before the load, which then takes the finished landscape instead of
        // building one.
        ChapterLandscape.Prepare("Chapter2");

        var handle = Scenes.Load("Chapter2", additive: true);
        // The scene is read from the handle only after frames have run, which gives the load time
        // to finish.
        RunFrames();
        var loaded = handle.Scene!.Roots.Single();
        // Built directly and never prepared, this one is the measure for the loaded landscape.
        var built = ChapterLandscape.Build(ChapterScene.Named("Chapter2")!);

        // Where everything stands and how big, which a frame of waving pennants leaves alone.
        static IEnumerable<string> Shape(SceneObject root) => root.Tree().Select(node => $"{node.Name} {node.LocalPosition} {node.LocalScale}");
        Assert.Equal(Shape(built), Shape(loaded));
        // Taken once: the next load builds its own.
        var again = Scenes.Load("Chapter2", additive: true);
        RunFrames();
        Assert.NotSame(loaded, again.Scene!.Roots.Single());
    }

    [Fact]
    public void A_chapter_map_has_an_empty_grind_spot_for_each_kind_of_grind_that_a_tap_cannot_find()
    {
        var points = Grow("Chapter2");

        Assert.Equal(ChapterLandscape.GrindPointNames, points.GrindPoints!.Select(point => point.PointName));
        Assert.All(points.GrindPoints!, point => Assert.False(point.Collider!.Enabled));
        // Grind spots start without a level, unlike story flags, whose names come from the level
        // table.
        Assert.All(points.GrindPoints!, point => Assert.Null(point.MapLevel));
        Assert.Equal(points.GetGrindPoint("GrindHard")!.Owner.Position, points.GetPointPosition("GrindHard"));
        // An unknown name gives the origin instead of an error, so a caller cannot tell it from a
        // point that really stands there.
        Assert.Equal(Vector3.Zero, points.GetPointPosition("Nowhere"));
    }

    [Fact]
    public void A_scene_that_no_chapter_uses_grows_a_map_without_flags()
    {
        // The table has no chapter for Chapter5, so there are no levels to take points from, yet
        // the map must still come with a camera.
        var points = Grow("Chapter5");

        Assert.Empty(points.Points);
        Assert.NotNull(points.Owner.GetComponentInChildren<Camera>());
    }

    [Fact]
    public void Each_chapter_of_the_story_is_a_country_of_its_own_and_every_chapter_scene_is_registered()
    {
        // The open world shares the name prefix but is not a story chapter, so it is left out
        // before counting.
        var story = ChapterScene.All.Where(scene => scene.SceneName.StartsWith("Chapter", StringComparison.Ordinal) && scene.SceneName != "ChapterOpenWorld").ToList();

        Assert.Equal(8, story.Count);
        Assert.Equal(story.Count, story.Select(scene => scene.Scenery.Name).Distinct().Count());
        // A theme name that resolved to some other scenery, such as a fallback, would show up here
        // as a mismatch.
        Assert.All(story, scene => Assert.Equal(scene.Theme, scene.Scenery.Name));
        ChapterLandscape.Register();
        Assert.All(ChapterScene.All, scene => Assert.True(Scenes.IsRegistered(scene.SceneName)));
    }
}
