using System.Collections;
using RirazOvuviru.Entities;
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The way into the city after the first chapter, as the shipped tables play it.</summary>
public sealed class CityTutorialTests : MetaTest
{
    private static readonly string[] FirstChapter = ["Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6"];

    private TutorialWindow? Popup => TutorialWindowHelper.GetTutorial(Hud);

    private CityWindow? City => CityWindowHelper.GetCity(Hud);

    private PlayerProfile PlayerWhoWonTheChapter()
    {
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        Configuration.Init(Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!);
        var manager = new TutorialManager();
        manager.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = manager;
        var profile = OpenNewPlayer();
        profile.MailManager ??= new MailManager(profile.Data, () => Core.ActiveWindowsManager, []);
        foreach (var key in FirstChapter)
            profile.Map.WinLevel(Won(key));
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        return profile;
    }

    /// <summary>Runs until the condition holds, closing the level-up windows that the chapter's wins bring, as the player would.</summary>
    /// <param name="watchingStories">Also watches to its end each story that the chapter's end brings on the way.</param>
    private void RunClosingLevelUps(Func<bool> condition, bool watchingStories = false)
    {
        var frame = 0;
        RunUntil(() =>
        {
            LevelUpWindowHelper.GetLevelUp(Hud)?.Close();
            if (watchingStories && frame++ % 20 == 0)
                StoryWatcher.Watch(Hud, point =>
                {
                    // Within a frame's reports, so the press and release count at the next frame.
                    Input.ReportMove(point);
                    Input.ReportButton(PointerButton.Left, true);
                    Input.ReportButton(PointerButton.Left, false);
                });
            return condition();
        });
    }

    [Fact]
    public void Tapping_the_keep_and_then_each_building_opens_the_city_for_good()
    {
        var profile = PlayerWhoWonTheChapter();
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        RunClosingLevelUps(() => Popup is { TargetButton.IsActiveInScene: true }, watchingStories: true);

        // A tap beside the keep does nothing; the keep itself leads on.
        Click(new Vector2(40, 400));
        Assert.Null(City);
        Click(Popup!.TargetButton.CanvasRect.Center);
        RunClosingLevelUps(() => StoryWindowHelper.GetStory(Hud) is { IsTextShown: true });
        var story = StoryWindowHelper.GetStory(Hud)!;
        // The welcome story: one tap shows a frame's whole text, the next goes on; it ends on its picture.
        RunUntil(() =>
        {
            Click(story.TapArea.CanvasRect.Center);
            RunFrames(3);
            return story.HasEnded;
        });
        Assert.Null(Popup);
        Click(story.ContinueButton.CanvasRect.Center);
        RunClosingLevelUps(() => City is { IsReady: true } && Popup is { IsTextShown: true });

        var texts = new List<string>();
        for (var building = 0; building < 4; building++)
        {
            RunUntil(() => Popup is { IsTextShown: true });
            RunFrames();
            texts.Add(Popup!.Text);
            Assert.True(Popup.IsBlocking);
            // The tour runs alone: the first mystery box, like every pop-up of the town, waits for its end.
            Assert.Null(Hud.GetLayer(UIWindowsLayerType.Modal)?.Current);
            Assert.Null(MysteryBoxWindowHelper.GetMysteryBox(Hud));
            // The framed building stands whole on the screen, below the bars along its top, the mine in its corner too.
            var frame = Popup.TargetRect;
            Assert.True(frame.Min.Y >= 84 && frame.Min.X >= 0 && frame.Max.X <= Screen.Size.X && frame.Max.Y <= Screen.Size.Y, $"building {building} framed at {frame}");
            // A click anywhere goes on, and so does Enter, which the words offer as they offer a click.
            Assert.True(Popup.IsTapHintShown, $"building {building} offers no way on");
            if (building % 2 == 0)
            {
                Click(new Vector2(640, 600));
            }
            else
            {
                Input.ReportKey(Key.Enter, true);
                RunFrames();
                Input.ReportKey(Key.Enter, false);
            }
            RunFrames(2);
        }

        Assert.NotNull(profile.RewardsManager.GetCurrentMysteryBox());
        RunUntil(() => Popup is null);
        Assert.Equal(4, texts.Distinct().Count());
        Assert.DoesNotContain(texts, text => text.Contains('/'));
        Assert.True(profile.Registry.Contains("TutorialCity"));
        Assert.True(profile.ConditionsManager.IsConditionFulfilled(MetagameManager.CityTutorialPassed));
        Assert.True(profile.Map.GetChapter("Chapter1")!.Status.HasFlag(StoryChapterStatus.Won));
        Assert.True(profile.Mines.GetMine(CityWindow.MineKey)!.CanCollectRewards());
        // The mine's gift is drawn from the shipped loot and saved until it is collected.
        Assert.NotEmpty(profile.Mines.CustomReward);
        Assert.Equal(profile.Mines.CustomReward.Select(card => card.Key), profile.Data.MinesCustomReward!.Select(card => card.Key));
    }

    [Fact]
    public void Every_shipped_building_lesson_names_a_building_and_texts_that_exist()
    {
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        var rows = Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!.Rows.Where(row => row.Type == TutorialType.OpenBuilding).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var lesson = new TutorialOpenBuilding();
            lesson.ParseParameters(row.Param);
            var parameters = lesson.Params!;
            Assert.All(parameters.Buildings!, building => Assert.NotEqual(CityBuildingKey.None, building.Key));
            var keys = new[] { "Tutorial/" + row.Key + "/Line1", parameters.EndMessage! }
                .Concat(parameters.ShowGreetingMessage ? [parameters.Title!, parameters.StartMessage!] : []);
            Assert.All(keys, key => Assert.NotNull(Localization.Get(key, null)));
        }
    }

    [Fact]
    public void Once_the_city_is_open_the_keep_on_the_map_leads_there()
    {
        var profile = PlayerWhoWonTheChapter();
        profile.Registry.Add("TutorialCity", true);
        profile.ConditionsManager.ResetConditions(true);
        // Back from a won battle the menu shows the map.
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, true);
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        RunClosingLevelUps(() => Chapter is { IsReady: true }, watchingStories: true);
        var keep = Scenes.Active!.Roots.SelectMany(root => root.Tree()).First(node => node.GetComponent<MapPointView>() is { Key: TutorialCity.CityPointKey });
        var mapCamera = Chapter!.CameraController!;
        mapCamera.MoveTo(keep.Position);
        RunFrames(2);

        Click(mapCamera.Camera!.WorldToScreenPoint(keep.Position + new Vector3(0, 2, 0)));

        RunClosingLevelUps(() => City is { IsReady: true });
        Assert.Null(Popup);
    }
}

/// <summary>Newly opened buildings, presented from the row's parameter.</summary>
public sealed class OpenBuildingTutorialTests : Campaign.City.CityTest
{
    private const string Header = "Key,Type,Param,Anchor,TextKey,ActivationType,ActivationConditions\n";

    private static TutorialManager Tutorials(string param)
    {
        var settings = new TutorialSettings();
        Assert.True(settings.LoadFromCsv(Header + "Open,OpenBuilding,\"" + param.Replace("\"", "\"\"") + "\",Center,,,\n"));
        var manager = new TutorialManager();
        manager.Init(settings);
        Core.TutorialManager = manager;
        return manager;
    }

    [Theory]
    [InlineData("""{"ShowGreetingMessage":false,"Buildings":[],"EndMessage":"End"}""", 1)]
    [InlineData("""{"Buildings":[{"Key":"Talents","SelectionSize":{"x":100,"y":300}},{"Key":11,"Offset":20}],"EndMessage":"End"}""", 3)]
    public void Each_building_and_the_closing_text_take_one_tap(string param, int taps)
    {
        var profile = OpenCityPlayer();
        StartInCity();
        var manager = Tutorials(param);
        bool? result = null;
        var done = false;
        Scenes.Persistent.Add(new SceneObject("Lesson")).AddComponent(new Host()).StartRoutine(Run(manager.TryPlayTutorial("Open", profile, Hud, null, null, ok => result = ok), () => done = true));
        RunFrames(3);
        for (var tap = 0; tap < taps; tap++)
        {
            Assert.False(done);
            Assert.True(TutorialWindowHelper.GetTutorial(Hud) is { IsBlocking: true });
            Click(new Vector2(640, 500));
            RunFrames(3);
        }

        Assert.True(done);
        Assert.True(result);
        Assert.Null(TutorialWindowHelper.GetTutorial(Hud));
    }

    [Fact]
    public void Without_a_parameter_the_tutorial_counts_as_unfinished()
    {
        var profile = OpenCityPlayer();
        StartInCity();
        bool? result = null;
        Run(Tutorials("").TryPlayTutorial("Open", profile, Hud, null, null, ok => result = ok));
        ExpectError("No parameter provided for the open building tutorial");
        Assert.False(result);
    }

    private static IEnumerator Run(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    private sealed class Host : SceneComponent;
}
