/*
 * Follows SceneAssistant through loading covers, a battle and a reset, using tiny registered
 * scenes whose single object proves that the scene is there. The assistant is spawned as a scene
 * object, while its loading calls are static and reach it through Instance. Loads and fades
 * advance over frames, so each test requests a load and then runs frames until the state it needs
 * appears. The last test covers Unique, which settles duplicates by key.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class SceneAssistantTests : EngineTest
{
    /// <summary>
    /// Three rows of five cells, with one pathway named between the S and F that end the middle
    /// row.
    /// </summary>
    private const string Road = "[Grid]\n.....\nS+++F\no.o.o\n[Pathways]\nPrimary: S F";

    public SceneAssistantTests()
    {
        Scenes.Register("Side", () => [new SceneObject("SideThing")]);
        BattleScene.Register();
        // Stands in the first scene's place, so leaving a battle or resetting the game ends at an
        // object that is easy to find.
        Scenes.Register(GameApp.FirstScene, () => [new SceneObject("MainThing")]);
    }

    private static SceneAssistant NewAssistant() => Scenes.Spawn("SceneAssistant", new SceneAssistant());

    [Fact]
    public void A_fade_cut_short_with_its_host_leaves_later_fades_free_and_forgets_the_scenes()
    {
        var first = NewAssistant();
        SceneAssistant.LoadScene("Side", showLoading: true);
        // Three frames are enough to be inside the fade but not past it, which the next assertion
        // confirms.
        RunFrames(3);
        Assert.True(SceneAssistant.IsLoadingScreenBusy);
        first.Owner.Destroy();
        RunFrames(1);
        Assert.False(SceneAssistant.IsLoadingScreenBusy);
        Assert.False(SceneAssistant.IsSceneLoaded("Side"));

        NewAssistant();
        SceneAssistant.LoadScene("Side", showLoading: true);
        // Waits for the scene, the end of the load and the end of the fade together, since these
        // need not fall in the same frame.
        RunUntil(() => SceneAssistant.IsSceneLoaded("Side") && SceneAssistant.Instance!.Loading is null && !SceneAssistant.IsLoadingScreenBusy, 5);
        Assert.NotNull(Scenes.Find("SideThing"));
    }

    [Fact]
    public void A_battle_is_entered_with_its_place_and_views_and_left_with_nothing_of_it_behind()
    {
        var assistant = NewAssistant();
        var map = new TileMap();
        Assert.True(MapFile.Read("Test.map", Road, map));
        SceneAssistant.LoadBattleSession(new EcsDefaultBattleSessionLogic(), new BattleSessionProfile { LevelKey = "Test", Map = map, Scenario = new GameScenario(), StartLives = 3 }, null, showLoading: true);
        RunUntil(() => assistant.ActiveSession is { SessionLogic: not null } && assistant.Loading is null, 10);
        Assert.Equal(BattleScene.Key, Scenes.Active.Key);
        Assert.NotNull(assistant.ActiveSession!.Views);
        Assert.NotNull(Scenes.Find(nameof(BattleLandscape)));
        Assert.NotNull(Scenes.Find("CameraPivot"));
        // The place wears the look of its map's theme.
        var visual = Scenes.FindComponent<MapVisual>()!;
        Assert.Equal(SceneryTheme.Named(map.VisualMode).Name, visual.CurrentMode);
        Assert.True(visual.Owner.Find(visual.CurrentMode)!.Active);

        SceneAssistant.ExitFromGame();
        RunUntil(() => Scenes.Find("MainThing") is not null, 10);
        // Gives the unloading two more frames before looking for leftovers.
        RunFrames(2);
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Key == BattleScene.Key);
        Assert.Empty(Scenes.FindComponents<GameEntityView>());
        Assert.Null(Scenes.Find(nameof(BattleLandscape)));
    }

    [Fact]
    public void A_reset_starts_the_game_again_from_its_first_scene()
    {
        ResetSceneController.Register();
        Scenes.Load("Side");
        RunFrames(1);
        Core.ResetGame();
        RunFrames(3);
        Assert.NotNull(Scenes.Find("MainThing"));
        Assert.Null(Scenes.Find("SideThing"));
    }

    [Theory]
    [InlineData(false, "First")]
    [InlineData(true, "Second")]
    public void Of_two_objects_with_one_key_the_first_stays_unless_the_second_is_the_main_one(bool secondIsMain, string survivor)
    {
        // Both objects carry the key "Music". With neither marked Main the earlier one survives,
        // and a later one marked Main replaces it.
        Scenes.Spawn(new SceneObject("First")).AddComponent(new Unique { Key = "Music" });
        Scenes.Spawn(new SceneObject("Second")).AddComponent(new Unique { Key = "Music", Main = secondIsMain });
        RunFrames(1);
        Assert.Equal([survivor], Scenes.FindComponents<Unique>().Select(unique => unique.Owner.Name));
    }
}
