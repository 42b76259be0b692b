/*
 * Checks how trigger tables are read and how TriggerManager chooses, orders and remembers their
 * actions. Most tests load a small table, open a profile, run one event to its end and compare
 * what was sent or stored in the registry. The constructor hooks Record to the analytics event, so
 * _sent lists the names of sent events in order; SlowProcessor writes to the same list, which
 * makes the order of both kinds of action comparable. Tables have to be set before Open(), as each
 * test does.
 */
using System.Collections;

namespace RirazOvuviru.Tests.Profile;

public sealed class TriggerTests : ProfileTest
{
    private readonly List<string> _sent = [];

    public TriggerTests()
    {
        // The event belongs to the type, not to this test, so Dispose has to take the handler off
        // again; otherwise events of later tests would still be added to this list.
        AnalyticsClient.Recorded += Record;
        Core.AnalyticsManager = ConditionTests.NewAnalytics();
    }

    public override void Dispose()
    {
        AnalyticsClient.Recorded -= Record;
        base.Dispose();
    }

    [Fact]
    public void Continuation_rows_inherit_the_type_and_an_empty_parameter_only_with_it()
    {
        var setting = new TriggerSettings();
        // Row two leaves type and parameter blank and takes both from row one. Row three names its
        // own type, so its blank parameter stays empty instead of becoming Level1_1. Row four has
        // a blank type and its own parameter, giving StartGame with Level9.
        setting.LoadFromCsv("T,P,C,A,Target,Kind\nWinLevel,Level1_1,\"A, B\",Start,x,Analytics\n,,,Complete,y,\nStartGame,,,None,z,\n,Level9,,Start,w,\n");

        var actions = setting.Actions;

        Assert.Equal((TriggerType.WinLevel, "Level1_1"), (actions[1].Type, actions[1].Param));
        // The condition list is split at the comma without trimming, so the second name keeps its
        // leading space.
        Assert.Equal(["A", " B"], actions[0].Conditions!);
        Assert.Equal((TriggerType.StartGame, ""), (actions[2].Type, actions[2].Param));
        Assert.Equal((TriggerType.StartGame, "Level9"), (actions[3].Type, actions[3].Param));
    }

    [Fact]
    public void Completed_actions_are_recorded_and_never_run_again_while_start_only_ones_run_every_time()
    {
        // The three rows below the first inherit WinLevel with Level1_1, so the same event reaches
        // all four. They differ in the moment they name and in the condition on the last one.
        ConditionTests.UseTriggers(
            "WinLevel,Level1_1,,StartAndComplete,first_win,Analytics\n" +
            ",,,Start,any_win,Analytics\n" +
            ",,,Complete,win_noted,Analytics\n" +
            ",,Locked,Start,locked_win,Analytics\n");
        ConditionTests.UseTable("Locked,ProfileLevel,,5,Locked,true\n");
        var profile = Open();

        Run(profile.TriggerManager.ProcessTrigger(TriggerType.WinLevel, "Level1_1"));
        Run(profile.TriggerManager.ProcessTrigger(TriggerType.WinLevel, "Level1_1"));
        Run(profile.TriggerManager.ProcessTrigger(TriggerType.WinLevel, "Level1_2"));

        // Run one sends first_win and any_win. Run two sends only any_win, because first_win is
        // now recorded. Run three is for another level and sends nothing. win_noted is recorded
        // without being sent, and locked_win is in neither list because its condition is not met.
        Assert.Equal(["first_win", "any_win", "any_win"], _sent);
        Assert.Equal(["first_win", "win_noted"], profile.Data.Registry!);
    }

    [Fact]
    public void Actions_of_one_event_run_in_table_order_each_after_the_one_before_has_finished()
    {
        ConditionTests.UseTriggers("CityReady,,,Start,slow,Custom\n,,,Start,after,Analytics\n");
        var profile = Open();
        var slow = new SlowProcessor(_sent);
        // The analytics row is still carried out although only the slow processor is assigned
        // here.
        profile.TriggerManager.TriggerProcessors = [slow];

        profile.TriggerManager.InvokeTrigger(TriggerType.CityReady, "");
        // The slow action needs three steps, so after two frames nothing may be there. If the next
        // row did not wait for it, "after" would already be in the list.
        RunFrames(2);
        Assert.Empty(_sent);
        RunFrames(5);

        Assert.Equal(["slow", "after"], _sent);
    }

    [Fact]
    public void A_date_row_runs_from_its_start_on_and_a_row_whose_end_does_not_read_never_runs()
    {
        // The date cell holds a start and, after a comma, an optional end, which is why it is
        // quoted. The second row's start lies before both dates used below, so only its unreadable
        // end can keep it from running.
        ConditionTests.UseTriggers("Date,\"2030-03-01 00:00:00\",,Start,spring,Analytics\nDate,\"2030-01-01,soon\",,Start,never,Analytics\n");
        var profile = Open();

        // The first of February is before the start of spring, so this call sends nothing; the
        // call on the fourth of March sends it once.
        Run(profile.TriggerManager.ProcessDateTrigger(new DateTime(2030, 2, 1), null, null, null));
        Run(profile.TriggerManager.ProcessDateTrigger(new DateTime(2030, 3, 4, 0, 0, 0, DateTimeKind.Utc), null, null, null));

        Assert.Equal(["spring"], _sent);
        ExpectError("wrong date format: soon");
    }

    [Fact]
    public void A_story_that_names_no_scene_shows_nothing_and_is_recorded()
    {
        ConditionTests.UseTriggers("StartGame,,,StartAndComplete,IntroStory,Story\n");
        var profile = Open();

        // Run has to come to an end although there is no scene to wait for, and the action must
        // still count as completed.
        Run(profile.TriggerManager.ProcessTrigger(TriggerType.StartGame, ""));

        Assert.True(profile.Registry.Contains("IntroStory"));
    }

    [Fact]
    public void Level_four_entered_again_before_its_lesson_ended_gets_its_mortar_back_until_that_lesson_is_done()
    {
        // The rows under test are those of the game's own tables, so a change to the level four
        // rows there can break this test.
        ReadShippedTables();
        var profile = Open();
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = tutorials;
        foreach (var key in new[] { "TowerSentry", "TowerAstral", "TowerMortar" })
            profile.Collection.AddShards(key, 1)!.Level = 1;
        Card Own(string key) => profile.Collection.OfType<Card>().First(card => card.Key == key);
        // Empties the whole tower deck first, so that the slot numbers checked below depend only
        // on the two cards placed here.
        for (var slot = 0; slot < profile.Collection.TowerDeckSize; slot++)
            profile.Collection.ClearDeckSlot(DeckType.Towers, slot);
        profile.Collection.SetCardToDeckSlot(Own("TowerSentry"), DeckType.Towers, 0);
        profile.Collection.SetCardToDeckSlot(Own("TowerAstral"), DeckType.Towers, 1);
        void EnterLevelFour() => Run(profile.TriggerManager.ProcessTrigger(TriggerType.StartLevel, "Level1_4"));

        // The first time, the deck window's lesson swaps the mortar in by hand: nothing happens before it.
        EnterLevelFour();
        // A slot index of -1 means that the card is owned but not in the deck.
        Assert.Equal(-1, Own("TowerMortar").SlotIndex);

        // Left before the level's own lesson ended, the level puts the mortar back where the astral tower stood.
        profile.Registry.Add("TutorialDeckLevel1_4", true);
        // The registry key is added by hand, not by a completed trigger, so the conditions manager
        // is told here and gets two frames before the level is entered again.
        profile.ConditionsManager.OnTriggerCompleted();
        RunFrames(2);
        EnterLevelFour();
        // The mortar takes slot 1 and the astral tower leaves the deck.
        Assert.Equal((1, -1), (Own("TowerMortar").SlotIndex, Own("TowerAstral").SlotIndex));

        // Once that lesson is done, the player's own deck is left alone.
        profile.Collection.SetCardToDeckSlot(Own("TowerAstral"), DeckType.Towers, 1);
        profile.Registry.Add("TutorialLevel1_4", true);
        profile.ConditionsManager.OnTriggerCompleted();
        RunFrames(2);
        EnterLevelFour();
        // Putting the astral tower back in slot 1 pushed the mortar out. Had the row run once
        // more, the pair would again be (1, -1).
        Assert.Equal((-1, 1), (Own("TowerMortar").SlotIndex, Own("TowerAstral").SlotIndex));
    }

    private void Record(AnalyticsEvent sent) => _sent.Add(sent.Name);

    /// <summary>
    /// Stands for an action that lasts several frames, and adds its target to the shared list only
    /// when it ends.
    /// </summary>
    private sealed class SlowProcessor(List<string> sent) : ITriggerProcessor
    {
        public bool IsAsync => true;

        public bool IsRelevant(TriggerAction triggerAction) => triggerAction.ActionTargetType == "Custom";

        /// <summary>
        /// IsAsync is true, so the manager must take ProcessAsync; throwing here makes the wrong
        /// path fail the test.
        /// </summary>
        public void Process(TriggerAction triggerAction, TriggerManager triggerManager) => throw new InvalidOperationException("Runs over frames.");

        public IEnumerator ProcessAsync(TriggerAction triggerAction, TriggerManager triggerManager)
        {
            for (var frame = 0; frame < 3; frame++)
                yield return null;
            sent.Add(triggerAction.ActionTarget);
        }
    }
}
