/*
 * Runs the campaign map in the real main scene and checks its camera, level markers, star chest,
 * taps and grind spots through simulated input. Most tests open a new player, start the scene and
 * then project world points to the screen to know where to click or drag. Wins must be recorded
 * before the scene loads, because the map takes its standing point and pending windows from the
 * profile. LevelOpeners.ShowBriefing is replaced by a recorder where a test needs to know which
 * level a tap opened. Vector2Comparer gives position checks a tolerance.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta.Campaign.Windows;

public sealed class ChapterWindowTests : MetaTest
{
    /// <summary>
    /// Aims 1.2 units above the point's base. The result holds only for the current camera, so it
    /// must be computed again after the map moves.
    /// </summary>
    private static Vector2 ScreenPointOf(ChapterWindow chapter, string point) =>
        chapter.CameraController!.Camera!.WorldToScreenPoint(chapter.ChapterPoints!.GetPoint(point)!.Owner.Position + new Vector3(0, 1.2f, 0));

    [Fact]
    public void A_tap_on_an_open_level_opens_its_briefing_and_a_drag_pans_the_map_without_a_tap()
    {
        OpenNewPlayer();
        var chapter = StartMainScene();
        var opened = new List<string>();
        LevelOpeners.ShowBriefing = (_, _, key) => opened.Add(key);
        var camera = chapter.CameraController!.Camera!;
        var ray = camera.ScreenPointToRay(new Vector2(640, 300));
        // Follows the ray to the ground plane Y = 0: with an origin height of 10 and a downward
        // direction of -0.5, the distance is 10 / 0.5 = 20. This is the map spot under the pointer
        // when the drag begins.
        var grabbed = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);

        Drag(new Vector2(640, 300), new Vector2(640, 500));
        RunFrames();

        Assert.Empty(opened);
        // The grabbed spot must follow the pointer 200 pixels down, to within 2 pixels, which
        // holds only if the pan matches the perspective at that spot.
        Assert.Equal(new Vector2(640, 500), camera.WorldToScreenPoint(grabbed), new Vector2Comparer(2));

        RunSeconds(1);
        Click(ScreenPointOf(chapter, "Level1_1"));
        Assert.Equal(["Level1_1"], opened);
    }

    [Fact]
    public void Held_arrow_keys_pan_the_map_and_the_wheel_zooms_it_within_its_limits()
    {
        OpenNewPlayer();
        var chapter = StartMainScene();
        RunSeconds(1);
        var rig = chapter.CameraController!;
        var start = rig.Pivot!.Position;

        Input.ReportKey(Key.Up, true);
        RunSeconds(0.5f);
        // The key is released before the position is read; a key left down would go on panning the
        // map.
        Input.ReportKey(Key.Up, false);
        RunFrames();
        var ahead = rig.Pivot.Position - start;
        Assert.True(ahead.Z > 1, $"The map moved by {ahead} while the up arrow was held.");

        Input.ReportMove(new Vector2(640, 360));
        // Twenty notches are more than the zoom range needs, so the factor comes to rest on its
        // lower limit of 0.55.
        for (var notch = 0; notch < 20; notch++)
            Input.ReportWheel(new Vector2(0, 1));
        RunFrames();
        Assert.Equal(0.55f, rig.ZoomFactor, 3);
        Input.ReportWheel(new Vector2(0, -3));
        RunFrames();
        // Each notch back divides the factor by 0.9, and one report of -3 counts as three: 0.55 /
        // 0.729 is about 0.754.
        Assert.Equal(0.55f / MathF.Pow(0.9f, 3), rig.ZoomFactor, 3);
    }

    [Fact]
    public void The_keep_stays_below_the_top_bars_yet_the_level_the_map_stands_at_stays_in_view()
    {
        var profile = OpenNewPlayer();
        foreach (var key in new[] { "Level1_1", "Level1_2", "Level1_3", "Level1_4" })
            profile.Map.WinLevel(Won(key));
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        // Level-up and loot windows from the four wins can hold the map back, so each poll closes
        // whichever is open before asking whether the chapter is ready.
        RunUntil(() =>
        {
            LevelUpWindowHelper.GetLevelUp(Hud)?.Close();
            LootWindowHelper.GetLoot(Hud)?.Close();
            return Chapter is { IsReady: true };
        });
        RunSeconds(1);
        var chapter = Chapter!;
        var camera = chapter.CameraController!.Camera!;
        float KeepTop() => camera.WorldToScreenPoint(chapter.KeepTop!.Position).Y;

        // The map stands at the Snowfield, just below the keep: the view slides back as far as the level lets it.
        var snowfield = camera.WorldToScreenPoint(chapter.ChapterPoints!.GetPointPosition("Level1_5")).Y;
        // Either the keep clears the top bars, with one pixel of slack, or the view has slid until
        // the level is within 160 pixels of the bottom edge. The next check keeps that level at
        // least 140 pixels above the edge.
        Assert.True(KeepTop() >= ChapterWindow.TopBarsHeight - 1 || snowfield >= Screen.Size.Y - 160, $"keep at {KeepTop()}, level at {snowfield}");
        Assert.InRange(snowfield, 0, Screen.Size.Y - 140);

    }

    [Fact]
    public void A_level_whose_point_is_dragged_under_the_star_chest_sends_the_chest_to_the_other_corner_and_keeps_its_name_clear()
    {
        OpenNewPlayer();
        var chapter = StartMainScene();
        RunSeconds(1);
        var chest = (Element)chapter.Owner.Find("ChapterProgress")!;
        // The chest's home rectangle is taken before the drag, both as the drag's target and to
        // prove later that the chest returns exactly there.
        var corner = chest.CanvasRect;
        var marker = (Element)chapter.Markers["Level1_1"].Owner;

        Drag(ScreenPointOf(chapter, "Level1_1"), corner.Center);
        RunFrames(3);

        // Guards the test itself: if the map's limits stopped the drag short, the checks on the
        // chest would prove nothing.
        Assert.True(corner.Contains(ScreenPointOf(chapter, "Level1_1")), "The drag did not bring the point under the star chest's corner.");
        Assert.True(chest.CanvasRect.Min.X > Screen.Size.X / 2, $"The star chest at {chest.CanvasRect} stays over the point.");
        Assert.False(chest.CanvasRect.Contains(ScreenPointOf(chapter, "Level1_1")));
        Assert.True(marker.IsActiveInScene && marker.CanvasRect.Size.X > 0, "The next level's name is not shown.");
        Assert.False(marker.CanvasRect.Overlaps(chest.CanvasRect), $"The marker at {marker.CanvasRect} covers the star chest at {chest.CanvasRect}.");
        // The name must also stay clear of the top bars and at least its own height above the
        // bottom edge.
        Assert.InRange(marker.CanvasRect.Min.Y, ChapterWindow.TopBarsHeight, Screen.Size.Y - marker.CanvasRect.Size.Y);

        // Once the point is dragged clear, the chest comes back to its own corner.
        Drag(ScreenPointOf(chapter, "Level1_1"), Screen.Size / 2);
        RunFrames(3);
        Assert.Equal(corner, chest.CanvasRect);
    }

    [Fact]
    public void A_name_held_at_the_bottom_edge_keeps_off_the_build_version_in_the_corner()
    {
        OpenNewPlayer();
        var chapter = StartMainScene();
        RunSeconds(1);
        var version = MainWindowHelper.GetMain(Hud)!.VersionLabel;
        // A hidden or zero-width label would overlap nothing and let the last check pass without
        // meaning.
        Assert.True(version.IsActiveInScene && version.CanvasRect.Size.X > 0, "no version in the corner");
        var marker = (Element)chapter.Markers["Level1_1"].Owner;

        // The point sinks just below the screen at the version's corner: its name waits at the rim.
        Drag(ScreenPointOf(chapter, "Level1_1"), new Vector2(version.CanvasRect.Center.X, Screen.Size.Y + 20));
        RunFrames(3);

        Assert.True(marker.IsActiveInScene && marker.CanvasRect.Size.X > 0, "the level's name is not shown");
        // The name may rest at most its own height plus 60 pixels above the bottom edge, so
        // dodging the version by jumping far up the screen fails.
        Assert.InRange(marker.CanvasRect.Max.Y, Screen.Size.Y - marker.CanvasRect.Size.Y - 60, Screen.Size.Y);
        Assert.False(marker.CanvasRect.Overlaps(version.CanvasRect), $"the name at {marker.CanvasRect} covers the version at {version.CanvasRect}");
    }

    [Fact]
    public void After_a_won_level_the_map_stands_at_it_and_glides_to_the_level_it_opened()
    {
        var profile = OpenNewPlayer();
        StartMainScene();
        // An empty loader lets EnterBattle record the level as the one being fought without
        // starting a battle; the win is then written to the profile by hand.
        MetagameManager.BattleLoader = (_, _) => { };
        Metagame.EnterBattle(profile.Map.GetLevel("Level1_1")!, true);
        profile.Map.WinLevel(Won("Level1_1"));
        Assert.True(profile.Map.GetLevel("Level1_2")!.New);
        var cover = CoverWithLoadingScreen();

        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        // Stops as soon as the camera exists, before the chapter is ready, to catch the map while
        // the loading cover still hides it.
        RunUntil(() => Chapter?.CameraController is not null);
        Assert.True(cover.Owner.Active);
        var points = Chapter!.ChapterPoints!;
        var pivot = Chapter.CameraController!.Camera!.Owner.Parent!;
        // Only the ground coordinates count, and the tolerance is tight because the map must
        // already stand at the won level before the glide begins.
        Assert.Equal(points.GetPointPosition("Level1_1").XZ(), pivot.Position.XZ(), new Vector2Comparer(0.01f));
        // The newly opened level gets its marker only once the map is ready, and by then its New
        // flag has been cleared too.
        Assert.False(Chapter.Markers.ContainsKey("Level1_2"));

        RunUntil(() => Chapter is { IsReady: true });
        Assert.True(Chapter.Markers.ContainsKey("Level1_2"));
        Assert.False(profile.Map.GetLevel("Level1_2")!.New);
        Assert.Equal(2, points.FocusPoint);
        // The glide may end up to half a unit from the level, a looser bound than the 0.01 used
        // for the starting place.
        Assert.Equal(points.GetPointPosition("Level1_2").XZ(), pivot.Position.XZ(), new Vector2Comparer(0.5f));
        MetagameManager.BattleLoader = null;
    }

    [Fact]
    public void A_tap_on_a_level_not_open_yet_says_which_win_opens_it_and_never_opens_its_briefing()
    {
        // The expected message is an English sentence, so the English texts must be loaded before
        // the scene builds it.
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        var profile = OpenNewPlayer();
        var chapter = StartMainScene();
        var opened = new List<string>();
        LevelOpeners.ShowBriefing = (_, _, key) => opened.Add(key);
        // Brings the level into view first, since a click at a point off the screen could not hit
        // it.
        chapter.CameraController!.MoveTo(chapter.ChapterPoints!.GetPointPosition("Level1_3"));
        RunFrames();

        Click(ScreenPointOf(chapter, "Level1_3"));

        Assert.Empty(opened);
        var message = MessageWindowHelper.GetMessage(Hud);
        Assert.NotNull(message);
        Assert.Equal($"Win {profile.Map.GetLevel("Level1_2")!.Name} to open this level.", message.Context!.Message);
    }

    [Fact]
    public void A_tap_on_the_locked_last_level_shows_the_boss_that_guards_it_and_never_its_briefing()
    {
        OpenNewPlayer();
        var chapter = StartMainScene();
        var opened = new List<string>();
        LevelOpeners.ShowBriefing = (_, _, key) => opened.Add(key);
        // The last level carries a marker although it is locked, unlike other levels not yet open,
        // and tapping it shows a card's info instead of a message.
        Assert.True(chapter.Markers.ContainsKey("Level1_6"));
        chapter.CameraController!.MoveTo(chapter.ChapterPoints!.GetPointPosition("Level1_6"));
        RunFrames();

        Click(ScreenPointOf(chapter, "Level1_6"));

        Assert.Empty(opened);
        var info = CardInfoWindowHelper.GetCardInfo(Hud);
        Assert.NotNull(info);
    }

    [Fact]
    public void Before_the_city_opens_there_is_no_way_to_it_and_no_way_to_a_chapter_that_is_not_there()
    {
        OpenNewPlayer();
        var chapter = StartMainScene();

        // Only buttons visible in the scene are gathered, so a hidden button may exist without
        // failing the checks.
        var shown = chapter.RectTransform.Tree().OfType<Button>().Where(button => button.IsActiveInScene).Select(button => button.Name).ToList();

        Assert.DoesNotContain("Chapter/City", shown);
        Assert.DoesNotContain("Back", shown);
        Assert.DoesNotContain("Next", shown);
        Assert.DoesNotContain("Previous", shown);
    }

    [Fact]
    public void A_chapter_whose_scene_does_not_load_still_takes_the_cover_down_and_lets_the_menu_go_on()
    {
        var profile = OpenNewPlayer();
        ((StoryChapter)profile.Map.GetChapter("Chapter1")!).Setting.SceneName = "Nowhere";
        var cover = CoverWithLoadingScreen();

        var chapter = StartMainScene();

        ExpectError("There is no scene 'Nowhere'");
        ExpectError("load scene error: Nowhere");
        // A failed scene load must still finish the start-up: the cover is destroyed and
        // ChapterStarting is cleared, or the player would be stuck behind the loading screen. The
        // map just has no markers.
        Assert.True(cover.IsDestroyed);
        Assert.False(Metagame.ChapterStarting);
        Assert.Empty(chapter.Markers);
    }

    [Fact]
    public void Stars_fill_the_step_reward_which_shows_its_loot_once_claimed()
    {
        var profile = OpenNewPlayer();
        foreach (var key in new[] { "Level1_1", "Level1_2" })
            profile.Map.WinLevel(Won(key));
        // The two wins' experience fills the first level, whose window the map waits behind.
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        RunUntil(() => LevelUpWindowHelper.GetLevelUp(Hud) is not null);
        LevelUpWindowHelper.GetLevelUp(Hud)!.Close();
        RunUntil(() => Chapter is { IsReady: true });
        var chapter = Chapter!;
        // The view is found by its component, so the search does not depend on the object's name.
        var progress = chapter.RectTransform.Tree().Select(node => node.GetComponent<ChapterProgressView>()).First(view => view is not null)!;

        Assert.True(progress.Owner.IsActiveInScene);
        Assert.True(progress.RewardButton.Interactable);
        Click(progress.RewardButton.CanvasRect.Center);

        var loot = LootWindowHelper.GetLoot(Hud);
        Assert.NotNull(loot);
        Assert.NotEmpty(loot.Context!.Loot);
        // Claiming uses up the step, so the button must go dead at once and a second tap cannot
        // claim the same reward.
        Assert.False(progress.RewardButton.Interactable);
    }
}

/// <summary>
/// Treats two points as equal when their distance is within the tolerance, bound included: with 2,
/// the points (0, 0) and (0, 2) match.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Points that count as equal may have different coordinates, so a constant is the simple hash
    /// that keeps equal points on equal hashes.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}

/// <summary>
/// Checks the repeatable battles on the campaign map after two wins: which spots are filled, what
/// their markers say and what a tap opens. Each spot is found by its point name, which matches a
/// MapLevelType name, and is then compared with the level the map placed there.
/// </summary>
public sealed class ChapterGrindsTests : MetaTest
{
    [Fact]
    public void The_grinds_on_offer_stand_at_their_spots_on_the_furthest_map_and_a_tap_opens_one()
    {
        var profile = OpenNewPlayer();
        foreach (var key in new[] { "Level1_1", "Level1_2" })
            profile.Map.WinLevel(Won(key));
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        // The player closes what the wins brought up before the map is theirs.
        for (var frame = 0; frame < 2000 && Chapter is not { IsReady: true }; frame++)
        {
            // Closes at most one window a frame, the level-up before the tutorial, because either
            // can keep the map from becoming ready. The loop gives up after 2000 frames, and the
            // IsReady check that follows reports it.
            RunFrames();
            ((IUIWindow?)LevelUpWindowHelper.GetLevelUp(Hud) ?? TutorialWindowHelper.GetTutorial(Hud))?.Close();
        }

        var chapter = Chapter!;
        Assert.True(chapter.IsReady);
        RunSeconds(1);
        var opened = new List<string>();
        LevelOpeners.ShowBriefing = (_, _, key) => opened.Add(key);

        var points = chapter.ChapterPoints!.GrindPoints!;
        var patrol = Array.Find(points, point => point.PointName == nameof(MapLevelType.GrindNormal))!;
        var raid = Array.Find(points, point => point.PointName == nameof(MapLevelType.GrindMedium))!;
        var siege = Array.Find(points, point => point.PointName == nameof(MapLevelType.GrindHard))!;
        Assert.Equal(MapLevelType.GrindNormal, patrol.MapLevel!.Type);
        Assert.NotNull(raid.Figure);
        // The siege opens later along the campaign: its spot stays empty and cannot be tapped.
        Assert.Null(siege.MapLevel);
        Assert.False(siege.Collider!.Enabled);
        // Markers are matched to spots by reference through View3d, and Single fails if the raid
        // has no marker or two.
        var marker = chapter.GrindMarkers.Single(view => view.View3d == raid);
        Assert.Equal(Localization.Localize("UI/GrindMedium/ShortName"), marker.DifficultyText);
        Assert.False(marker.ShowsCountdown);

        Click(chapter.CameraController!.Camera!.WorldToScreenPoint(raid.Owner.Position + new Vector3(0, 1, 0)));

        Assert.Equal([raid.MapLevel!.Key], opened);
        // Opening the raid from the map also clears its New flag, in addition to reporting its
        // key.
        Assert.False(raid.MapLevel.New);
    }
}
