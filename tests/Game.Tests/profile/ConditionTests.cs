/*
 * Checks how rows of the conditions table are parsed, tested against a profile and recorded as
 * fulfilled, and how ConditionsUpdateObserver passes on that work. A typical test installs rows
 * with UseTable, opens a profile, runs frames so that the conditions are looked at, and then asks
 * IsConditionFulfilled. The table is installed before the profile is opened. The internal helpers
 * also serve other tests in this namespace, which take their analytics manager from NewAnalytics.
 */
namespace RirazOvuviru.Tests.Profile;

public sealed class ConditionTests : ProfileTest
{
    /// <summary>
    /// The six columns each row has to fill; the helper puts this line in front, so tests write
    /// rows alone.
    /// </summary>
    private const string Header = "Key,Type,String,Float,Recorded,Save\n";

    [Fact]
    public void An_empty_key_and_a_key_without_a_row_count_as_fulfilled_but_the_city_tutorial_does_not()
    {
        var conditions = Open().ConditionsManager;
        RunFrames();

        Assert.True(conditions.IsConditionFulfilled(""));
        Assert.True(conditions.IsConditionFulfilled("NoSuchCondition"));
        Assert.False(conditions.IsConditionFulfilled("CityTutorialPassed"));
    }

    /// <summary>
    /// Both rows exist but their types have no test behind them, so they stay unmet, unlike a key
    /// without a row, which counts as fulfilled.
    /// </summary>
    [Fact]
    public void A_condition_of_a_kind_without_a_test_is_never_met()
    {
        UseTable("Broken,ActiveCondition,,0,Broken,true\nUnknown,Teleport,,0,Unknown,true\n");
        var conditions = Open().ConditionsManager;

        RunFrames();

        Assert.False(conditions.IsConditionFulfilled("Broken") || conditions.IsConditionFulfilled("Unknown"));
    }

    [Fact]
    public void Card_levels_are_met_once_reached_and_stay_met()
    {
        // Any accepts whichever card is high enough, so AnyThree is met here; FrostFive names
        // TowerFrost, which at level 4 is one short.
        UseTable("AnyThree,CardsLevel,Any,3,AnyThree,true\nFrostFive,CardsLevel,TowerFrost,5,FrostFive,true\n");
        var data = new PlayerProfileData { Cards = [new() { Key = "TowerSentry", Params = new() { Level = 3 } }, new() { Key = "TowerFrost", Params = new() { Level = 4 } }] };
        var profile = Open(data);
        RunFrames();
        Assert.True(profile.ConditionsManager.IsConditionFulfilled("AnyThree"));
        Assert.False(profile.ConditionsManager.IsConditionFulfilled("FrostFive"));

        data.Cards[0].Params!.Level = 1;
        profile.ConditionsManager.OnCardLevelUpped(null);
        RunFrames();

        Assert.True(profile.ConditionsManager.IsConditionFulfilled("AnyThree"));
    }

    /// <summary>
    /// The level is the index plus one, so index 3 is level 4: it meets 4.9, cut to 4, but not 5.
    /// In the same way 99 coins meet 99.9 but not 100. The last row asks for a single coin and
    /// still fails, because the resource name must match in letter case.
    /// </summary>
    [Theory]
    [InlineData("Level,ProfileLevel,,4.9,Level,true\n", 3, 0, true)]
    [InlineData("Level,ProfileLevel,,5,Level,true\n", 3, 0, false)]
    [InlineData("Rich,HasResource,SoftCurrency,99.9,Rich,true\n", 0, 99, true)]
    [InlineData("Rich,HasResource,SoftCurrency,100,Rich,true\n", 0, 99, false)]
    [InlineData("Rich,HasResource,softcurrency,1,Rich,true\n", 0, 99, false)]
    public void Numbers_of_level_and_resource_tests_are_truncated(string row, int levelIndex, int coins, bool met)
    {
        UseTable(row);
        var key = row.Split(',')[0];
        var conditions = Open(new() { LevelIndex = levelIndex, Resources = [new(PlayerResourceType.SoftCurrency, coins)] }).ConditionsManager;

        RunFrames();

        Assert.Equal(met, conditions.IsConditionFulfilled(key));
    }

    [Fact]
    public void A_shared_recorded_key_stays_while_any_condition_with_it_holds()
    {
        // Both rows record the key Progressed. The win holds and level 10 is not reached, yet the
        // unmet row must not remove the key that the other one put there.
        UseTable("Won,StoryLevelWon,Level1_1,0,Progressed,true\nLevelled,ProfileLevel,,10,Progressed,true\n");
        var profile = Open(new() { Levels = [new() { Key = "Level1_1", WinsCount = 1 }] });

        RunFrames();

        Assert.Equal(["Progressed"], profile.Data.FulfilledConditions!);
        profile.ConditionsManager.OnStoryLevelWon(null);
        profile.ConditionsManager.OnPlayerLevelUpped();
        RunFrames();
        // Fulfilment is judged by the recorded key, so Levelled counts as met through the win
        // although its own test fails.
        Assert.True(profile.ConditionsManager.IsConditionFulfilled("Levelled"));
    }

    [Fact]
    public void A_condition_kept_in_memory_is_not_saved_and_fires_once_per_run()
    {
        // The false in the last column keeps SeenIntro out of the saved document, so the saved
        // list is empty while the condition counts as fulfilled.
        UseTable("Seen,HasRecordedTrigger,Intro,0,SeenIntro,false\n");
        var data = new PlayerProfileData { Registry = ["Intro"] };
        var fired = 0;
        AnalyticsClient.Recorded += Count;
        UseTriggers("FulfilledCondition,SeenIntro,,Start,intro_seen,Analytics\n");
        Core.AnalyticsManager = NewAnalytics();
        try
        {
            var profile = Open(data);
            RunFrames(2);
            // The reset has the conditions looked at again; the trigger must not fire a second
            // time for a key already recorded in this run.
            profile.ConditionsManager.ResetConditions(true);
            RunFrames(2);

            Assert.True(profile.ConditionsManager.IsConditionFulfilled("Seen"));
            Assert.Empty(profile.Data.FulfilledConditions!);
            Assert.Equal(1, fired);
        }
        finally
        {
            // Recorded is a static event, so the handler is taken off even when an assertion
            // fails.
            AnalyticsClient.Recorded -= Count;
        }

        void Count(AnalyticsEvent sent) => fired += sent.Name == "intro_seen" ? 1 : 0;
    }

    [Fact]
    public void A_header_that_is_too_short_leaves_the_table_unchanged()
    {
        var setting = Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!;
        var before = setting.Conditions.Count;

        Assert.False(setting.LoadStoriesPlayFromCsv("Key,Type\nA,None\n"));

        Assert.Equal(before, setting.Conditions.Count);
        ExpectError("Wrong format!!! columns count = 2");
    }

    [Fact]
    public void A_short_row_is_skipped_and_a_short_condition_takes_its_items_with_it()
    {
        var setting = new ConditionsSettings();
        Assert.True(setting.LoadStoriesPlayFromCsv(Header +
            "A,StoryLevelWon,Level1_1,0,A,true\n,StoryLevelWon\n,StoryLevelWon,Level1_2,0\nB,StoryLevelWon\n,StoryLevelWon,Level1_3,0\nC,None,,0,C,false\n"));

        Assert.Equal(["A", "C"], setting.GetConditions().Select(condition => condition.Key));
        Assert.Equal(2, setting.GetCondition("A")!.Items!.Count);
        Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 3", StringComparison.Ordinal));
        Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 5", StringComparison.Ordinal));
    }

    /// <summary>
    /// Replaces the rows of the setting at the default path and makes it the current one. The
    /// assertion stops a test whose table was refused, which would otherwise run on the old rows.
    /// </summary>
    internal static void UseTable(string rows)
    {
        var setting = Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!;
        Assert.True(setting.LoadStoriesPlayFromCsv(Header + rows));
        ConditionsSettings.Init(setting);
    }

    internal static void UseTriggers(string rows)
    {
        var setting = new TriggerSettings();
        Assert.True(setting.LoadFromCsv("Type,Param,Conditions,ActionType,Target,TargetType\n" + rows));
        TriggerSettings.Init(setting);
    }

    /// <summary>
    /// Builds a manager on a persistent scene object with the plugin not live. It does not set
    /// Core.AnalyticsManager, so a test that reports through the static Analytics class has to do
    /// that itself. The threshold of 20 gives loading progress a known start.
    /// </summary>
    internal static TallyAnalyticsManager NewAnalytics()
    {
        var manager = Scenes.Persistent.Add(new SceneObject("AnalyticsManger")).AddComponent(new TallyAnalyticsManager());
        manager.InitAnalyticsPlugin(new TallyAnalyticsManagerSetting(), isLive: false);
        manager.LastLoadingProgressRecord = 20;
        return manager;
    }
}

/// <summary>
/// Covers an observer that polls each frame and must neither raise while disabled nor miss a change
/// made in that time.
/// </summary>
public sealed class ConditionsUpdateObserverTests : ProfileTest
{
    [Fact]
    public void An_observer_raises_when_the_conditions_were_looked_at_again_and_resumes_after_being_switched_off()
    {
        var profile = Open();
        var raised = 0;
        var observer = new ConditionsUpdateObserver { CheckEveryFrame = true };
        observer.OnConditionsUpdated += () => raised++;
        var holder = Scenes.Spawn(new SceneObject("City"));
        holder.AddComponent(observer);
        RunFrames(3);
        Assert.Equal(2, raised);

        observer.Enabled = false;
        // The conditions are reset while the observer is off: the count stays at 2 during these
        // frames, and the first frame after enabling raises once for what was missed.
        profile.ConditionsManager.ResetConditions(true);
        RunFrames(2);
        Assert.Equal(2, raised);
        observer.Enabled = true;
        RunFrames();

        Assert.Equal(3, raised);
    }
}
