/*
 * Plays tutorials built from table rows and checks what they leave behind in decks, windows, the
 * registry and the battle that is entered. Tutorials loads the rows and puts a fresh manager into
 * Core.TutorialManager, where the trigger test needs it, because ProcessTrigger is given no
 * manager. TryPlayTutorial returns a routine that has to be driven: Run or MoveNext for tutorials
 * that finish by themselves, a component's StartRoutine with frames for those that wait on the
 * player. TutorialManager.UseTutorials and MetagameManager.BattleLoader are static, so a test that
 * changes them sets them back.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.ecs;
using RirazOvuviru.Tests.App.Metagame;
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests.Meta;

/// <summary>Tutorials as the trigger table plays them: rows made into steps, soft tutorials, and what is recorded.</summary>
public sealed class TutorialManagerTests : MetaTest
{
    private const string Header = "Key,Type,Param,Anchor,TextKey,ActivationType,ActivationConditions\n";

    /// <summary>
    /// Rows follow the seven columns of Header, and a row without a key continues the tutorial
    /// above it. A table that is refused fails the test here, before the manager is published.
    /// </summary>
    private static TutorialManager Tutorials(string rows)
    {
        var settings = new TutorialSettings();
        Assert.True(settings.LoadFromCsv(Header + rows));
        var manager = new TutorialManager();
        manager.Init(settings);
        Core.TutorialManager = manager;
        return manager;
    }

    /// <summary>A new player who also owns the cards, each in its deck slot, or in none at -1.</summary>
    private PlayerProfile PlayerWith(params (string Key, int Slot)[] cards)
    {
        // The cards are added to the raw data before the profile is opened on it, so the decks are
        // built with them already in their slots.
        var data = PlayerProfileSetting.CreateNewData()!;
        data.Cards = [.. data.Cards!, .. cards.Select(card => new CardState { Key = card.Key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = card.Slot } })];
        return Open(data);
    }

    /// <summary>
    /// Has no behaviour of its own and only gives the routines an active component to run on.
    /// </summary>
    private sealed class Runner : SceneComponent;

    /// <summary>
    /// An empty slot becomes "", so an index in the result is the slot number.
    /// </summary>
    private static string[] TowerDeck(PlayerProfile profile) => [.. profile.Collection.GetTowerDeck().Select(card => card?.Key ?? "")];

    [Fact]
    public void Two_tutorials_playing_at_once_each_open_their_steps_on_their_own_screen()
    {
        var profile = PlayerWith();
        var manager = Tutorials(
            "Map,Highlight,Any,Center,,,\n,Highlight,Any,Center,,,\n" +
            "Battle,Highlight,Any,Center,,,\n");
        // Each call builds a separate windows manager, so the map and the battle can each hold a
        // tutorial window of their own.
        UIWindowsManager Screen() => Scenes.Active.Add(UIWindowsManager.Create(GameWindows.Battle(), autoLaunch: true).Root).GetComponent<UIWindowsManager>()!;
        var (map, battle) = (Screen(), Screen());
        var host = Scenes.Active.Add(new SceneObject("Host")).AddComponent(new Runner());
        host.StartRoutine(manager.TryPlayTutorial("Map", profile, map, null, null, null));
        RunFrames(2);
        // The battle's lesson starts while the map's still waits on its first step.
        host.StartRoutine(manager.TryPlayTutorial("Battle", profile, battle, null, null, null));
        RunFrames(2);
        var first = TutorialWindowHelper.GetTutorial(map)!;
        Assert.NotNull(TutorialWindowHelper.GetTutorial(battle));

        // The tap ends the map's first step, and the frames after it let the second one open.
        first.OnTap();
        RunFrames(3);

        // The map's second step comes back on the map, not on the screen of the lesson that started last.
        Assert.NotNull(TutorialWindowHelper.GetTutorial(map));
        // A different window proves that the second step has opened, and not that the first one
        // was left standing.
        Assert.NotSame(first, TutorialWindowHelper.GetTutorial(map));
    }

    [Fact]
    public void A_tutorial_of_instant_steps_rearranges_the_decks_within_one_step_skipping_rows_that_make_no_step()
    {
        var profile = PlayerWith(("MagicFireball", 0));
        // The card has to be in the deck beforehand, or its absence at the end would prove
        // nothing.
        Assert.Contains(profile.Collection.GetMagicDeck(), card => card?.Key == "MagicFireball");
        // The InfoText row has neither a parameter nor a text and makes no step. The row after it
        // must still be played.
        var manager = Tutorials(
            "Decks,PutCardsToTowersDeck,\"TowerFrost , TowerSentry\",Center,,,\n" +
            ",InfoText,,,,,\n" +
            ",ExcludeCardFromMagicDeck,MagicFireball,,,,\n");
        var results = new List<bool>();

        var routine = manager.TryPlayTutorial("Decks", profile, null, null, null, results.Add);

        // False on the very first call means that all the steps ran without waiting for a frame.
        Assert.False(routine.MoveNext());
        // The listed order decides the slots: TowerFrost goes to 0 and TowerSentry to 1, with the
        // spaces around the names ignored.
        Assert.Equal(["TowerFrost", "TowerSentry"], TowerDeck(profile)[..2]);
        Assert.DoesNotContain(profile.Collection.GetMagicDeck(), card => card?.Key == "MagicFireball");
        // Only a report of failure is ruled out, and an empty list passes too.
        Assert.DoesNotContain(false, results);
    }

    [Fact]
    public void The_mortar_takes_the_astral_towers_slot_before_the_cliff_pass()
    {
        var profile = PlayerWith(("TowerAstral", 3), ("TowerMortar", 2));
        var (astral, mortar) = (3, 2);
        var manager = Tutorials("Swap,PrepareDeckForLevelFour,,Center,,,\n");

        Run(manager.TryPlayTutorial("Swap", profile, null, null, null, null));

        // The two cards trade places: the mortar moves from slot 2 to 3 and the astral tower from
        // 3 to 2.
        Assert.Equal(("TowerMortar", "TowerAstral"), (TowerDeck(profile)[astral], TowerDeck(profile)[mortar]));
    }

    [Fact]
    public void A_soft_tutorial_plays_only_while_its_conditions_hold_and_reports_failure_otherwise()
    {
        // "Always" asks for level 0 and "Later" for level 50, which a new player doesn't have.
        // NotYet lists both, and one that fails is enough to hold it back.
        ConditionTests.UseTable("Always,ProfileLevel,,0,Always,true\nLater,ProfileLevel,,50,Later,true\n");
        var profile = OpenNewPlayer();
        RunFrames(2);
        var manager = Tutorials(
            "Now,PutCardsToTowersDeck,TowerFrost,Center,,Soft,Always\n" +
            "NotYet,PutCardsToTowersDeck,TowerFrost,Center,,Soft,\"Always, Later\"\n");
        manager.Update(profile);
        Assert.Equal(["Now"], manager.PendingTutorials.Keys);
        var started = new List<string>();
        manager.Started += started.Add;

        var results = new List<bool>();
        Run(manager.TryPlayTutorial("NotYet", profile, null, null, null, results.Add));
        Assert.Equal([false], results);
        Assert.Equal("TowerSentry", TowerDeck(profile)[0]);

        Run(manager.TryPlayTutorial("Now", profile, null, null, null, results.Add));
        // The list still has only the earlier false, so a tutorial that plays through doesn't
        // report to this callback. Its success shows in the deck.
        Assert.Equal([false], results);
        Assert.Equal("TowerFrost", TowerDeck(profile)[0]);
        // Only the tutorial that played is heard starting, once.
        Assert.Equal(["Now"], started);
    }

    [Fact]
    public void A_triggered_tutorial_is_recorded_once_played_and_with_tutorials_off_is_recorded_unplayed()
    {
        ConditionTests.UseTriggers("StartGame,,,StartAndComplete,Lesson,Tutorial\nNewChapter,,,StartAndComplete,Other,Tutorial\n");
        var profile = OpenNewPlayer();
        Tutorials("Lesson,PutCardsToTowersDeck,TowerFrost,Center,,,\nOther,PutCardsToTowersDeck,TowerFrost,Center,,,\n");

        // With tutorials off the trigger still records its target, but the deck keeps TowerSentry
        // in front, so no step was run.
        TutorialManager.UseTutorials = false;
        Run(profile.TriggerManager.ProcessTrigger(TriggerType.NewChapter, ""));
        Assert.True(profile.Registry.Contains("Other"));
        Assert.Equal("TowerSentry", TowerDeck(profile)[0]);

        // The flag is static and has to be on again for the second half and for the tests that
        // follow.
        TutorialManager.UseTutorials = true;
        Run(profile.TriggerManager.ProcessTrigger(TriggerType.StartGame, ""));
        Assert.True(profile.Registry.Contains("Lesson"));
        Assert.Equal("TowerFrost", TowerDeck(profile)[0]);
    }

    /// <summary>
    /// The parameter is a level key, optionally followed by a flag. "True" as the second part takes
    /// the deck choice away, so CanSelectDeck is false for it. The row quotes the parameter to keep
    /// its comma inside one cell.
    /// </summary>
    [Theory]
    [InlineData("Level1_2", true)]
    [InlineData("Level1_2,True", false)]
    public void Tapping_the_framed_level_point_enters_its_battle_with_or_without_the_deck_choice(string param, bool deckChoice)
    {
        var profile = OpenNewPlayer();
        StartMainScene();
        BattleSessionProfile? entered = null;
        // Catches the battle session instead of loading a battle, so the test can read which level
        // was chosen.
        MetagameManager.BattleLoader = (_, session) => entered = session;
        var manager = Tutorials($"Pick,SelectChapterPoint,\"{param}\",Center,,,\n");
        Scenes.Persistent.Add(new SceneObject("Lesson")).AddComponent(new Host()).StartRoutine(manager.TryPlayTutorial("Pick", profile, Hud, null, null, null));
        RunSeconds(1);
        var window = TutorialWindowHelper.GetTutorial(Hud)!;

        // A tap away from the framed point must do nothing. Only the one on the target's centre
        // enters the battle.
        Click(new Vector2(40, 400));
        Assert.Null(entered);
        Click(window.TargetButton.CanvasRect.Center);

        Assert.Equal(("Level1_2", deckChoice), (entered?.LevelKey, entered?.CanSelectDeck));
        MetagameManager.BattleLoader = null;
    }

    private static readonly string[] FirstTwoLevels = ["Level1_1", "Level1_2"];

    [Fact]
    public void Pointers_over_the_chapter_map_stand_above_each_level_point()
    {
        var profile = OpenNewPlayer();
        var chapter = StartMainScene();
        var manager = Tutorials("");
        // The table has a header and no rows, which this reader accepts, so "none" finds no
        // tutorial to play.
        Run(manager.TryPlayTutorial("none", profile, Hud, null, null, null));
        var popup = TutorialWindowHelper.ShowTutorial(Hud, new PutCardsToTowersDeck(), newPopup: true)!;
        var points = FirstTwoLevels.Select(key => chapter.ChapterPoints!.GetPoint(key)!.Owner).ToList();

        var arrows = manager.HighlightChapterMapElement(popup, points);
        RunFrames();

        // The count has to be checked first, because Zip stops at the shorter list and would pass
        // over a missing arrow.
        Assert.Equal(2, arrows.Count);
        foreach (var (arrow, point) in arrows.Zip(points))
        {
            var camera = chapter.CameraController!.Camera!;
            // The spot 3 units above the point is projected to the screen, and the arrow's centre
            // must be within 2 of it sideways. Screen Y grows downwards, so an arrow whose largest
            // Y is less than the flag's stands wholly above it.
            var (flag, top) = (camera.WorldToScreenPoint(point.Position), camera.WorldToScreenPoint(point.Position + new Vector3(0, 3, 0)));
            Assert.True(arrow.IsActiveInScene && MathF.Abs(arrow.CanvasRect.Center.X - top.X) < 2 && arrow.CanvasRect.Max.Y < flag.Y, $"{arrow.CanvasRect} is not above {flag}");
        }
    }

    /// <summary>
    /// An empty component that carries the lesson's routine on an object in the persistent scene.
    /// </summary>
    private sealed class Host : SceneComponent;
}
