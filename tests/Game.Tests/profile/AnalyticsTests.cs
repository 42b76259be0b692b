/*
 * Checks what the analytics calls report: event names, parameter order and values, and which calls
 * report nothing. Each test collects events from the static AnalyticsClient.Recorded event into
 * _sent, so nothing has to go over a network. Calls through the static Analytics class need
 * Core.AnalyticsManager to be set first, while other tests call a manager from
 * ConditionTests.NewAnalytics directly. The last test looks for the configured secret in whatever
 * was logged or sent.
 */
namespace RirazOvuviru.Tests.Profile;

public sealed class AnalyticsTests : ProfileTest
{
    private readonly List<AnalyticsEvent> _sent = [];

    public AnalyticsTests() => AnalyticsClient.Recorded += _sent.Add;

    public override void Dispose()
    {
        // The event is static and outlives the test, so a handler left on it would go on
        // collecting from later tests. Removal works because two delegates for the same method on
        // the same list are equal.
        AnalyticsClient.Recorded -= _sent.Add;
        base.Dispose();
    }

    [Fact]
    public void Without_a_manager_every_report_is_dropped()
    {
        Open();

        Analytics.RecordCustomEvent("anything");
        Analytics.RecordTutorialStepAndWriteToRegistry("Step1");

        Assert.Empty(_sent);
        // With no manager the step is not marked in the registry either, so it can still be
        // reported once a manager exists.
        Assert.False(Core.PlayerProfile!.Registry.Contains("Step1"));
    }

    [Fact]
    public void Loading_progress_reports_each_threshold_once()
    {
        Core.AnalyticsManager = ConditionTests.NewAnalytics();

        Analytics.RecordLoadingProgress(0.45f);
        Analytics.RecordLoadingProgress(0.45f);

        // NewAnalytics sets the next threshold to 20. Progress of 0.45 is 45 percent, which passes
        // 20 and 40 and leaves 60 as the next one, so the repeated call adds nothing.
        Assert.Equal(["20", "40"], _sent.Select(sent => Parameter(sent, "value")));
        Assert.Equal(60, Core.AnalyticsManager.LastLoadingProgressRecord);
    }

    /// <summary>
    /// Hardness 0 falls back to the 3 stars, while hardness 2 is reported itself although 3 stars
    /// were won.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 2)]
    public void A_grind_win_reports_the_hardness_or_else_the_stars(int hardness, int stars, int value)
    {
        var manager = ConditionTests.NewAnalytics();

        manager.RecordGrindSessionSuccess(new GrindCompleteAnalyticsData
        {
            battleEndStats = new BattleEndStats("G1", "Meadow", 5, stars, true, hardness, MapLevelType.GrindHard),
            ProfileStats = new ProfileStats("Level1_1", 4),
        });

        var sent = Assert.Single(_sent);
        Assert.Equal("battle", sent.Name);
        Assert.Equal(["action", "label", "sublabel", "value", "level"], sent.Parameters.Select(parameter => parameter.Key));
        // The label is the second name, Meadow, not the key G1, and the level 4 comes from
        // ProfileStats rather than from the 5 in the battle's own figures.
        Assert.Equal(["win", "Meadow", "GrindHard", value.ToString(), "4"], sent.Parameters.Select(parameter => parameter.Value.ToString()));
    }

    [Fact]
    public void A_restarted_story_battle_says_so()
    {
        ConditionTests.NewAnalytics().RecordBattleSessionStart(new LevelStartAnalyticsData
        {
            sessionStartStats = new BattleStartStats("Level1_2", true, null, 0, MapLevelType.StoryNormal),
            ProfileStats = new ProfileStats("Level1_1", 2),
        });

        Assert.Equal(["restart", "Level1_2", "story", "0", "2"], _sent.Single().Parameters.Select(parameter => parameter.Value.ToString()));
    }

    [Fact]
    public void A_tutorial_step_is_reported_once_per_profile_and_saved()
    {
        Core.AnalyticsManager = ConditionTests.NewAnalytics();
        var profile = Open();
        RunFrames();

        Analytics.RecordTutorialStepAndWriteToRegistry("Step1");
        // Taken after the first report, so the comparison below shows that a repeated step leaves
        // the profile untouched and causes no new save.
        var version = profile.Version;
        Analytics.RecordTutorialStepAndWriteToRegistry("Step1");

        Assert.Equal(("tutor", "Step1", "1"), (_sent.Single().Name, Parameter(_sent[0], "action"), Parameter(_sent[0], "level")));
        Assert.Equal(version, profile.Version);
        Assert.Contains("Step1", profile.Data.Registry!);
    }

    [Fact]
    public void The_application_id_and_secret_come_from_the_configuration_and_are_never_written_out()
    {
        Assert.Equal("", new TallyAnalyticsManagerSetting().AndroidAppIdSecret);
        Configuration.Init(new ConfigurationSetting { Strings = [new("Analytics/AndroidAppId", "app-7"), new("Analytics/AndroidAppIdSecret", "s3cr3t")] });

        var manager = ConditionTests.NewAnalytics();
        manager.RecordCustomEvent("opened", 1);

        Assert.Equal("app-7", new TallyAnalyticsManagerSetting().AndroidAppId);
        Assert.True(manager.Client.IsInitialised);
        // Looks in the three places where the secret could surface: the client's text form, the
        // log and the parameters of the events sent.
        Assert.DoesNotContain("s3cr3t", manager.Client.ToString() + string.Join('\n', Logged) + string.Join(',', _sent.SelectMany(sent => sent.Parameters)));
    }

    private static string? Parameter(AnalyticsEvent sent, string key) =>
        sent.Parameters.FirstOrDefault(parameter => parameter.Key == key).Value?.ToString();
}
