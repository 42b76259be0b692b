/*
 * Starts the main scene twice and counts the analytics events that the trigger table sends by date
 * and by the hub window opening. Events reach the test through a static event that is hooked up in
 * the constructor and released in Dispose.
 */
using RirazOvuviru.Tests.App.Metagame;
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests;

/// <summary>The hub that the menu screens open, and what the trigger table does when it shows.</summary>
public sealed class HubWindowTests : MetaTest
{
    private readonly List<string> _sent = [];

    public HubWindowTests()
    {
        AnalyticsClient.Recorded += Record;
        Core.AnalyticsManager = ConditionTests.NewAnalytics();
    }

    public override void Dispose()
    {
        // Without this the static event would keep the finished test alive and go on calling it.
        AnalyticsClient.Recorded -= Record;
        base.Dispose();
    }

    private void Record(AnalyticsEvent sent) => _sent.Add(sent.Name);

    [Fact]
    public void Each_return_to_the_main_scene_plays_the_days_rows_and_the_hubs_own()
    {
        // The test clock reads 2030-03-04.
        ConditionTests.UseTriggers(
            "Date,\"2030-03-01 00:00:00,2030-03-10 00:00:00\",,Start,this_week,Analytics\n" +
            "Date,\"2030-04-01 00:00:00\",,Start,next_month,Analytics\n" +
            "Date,\"2030-03-01 00:00:00\",,StartAndComplete,once,Analytics\n" +
            "OpenWindow,Main,,Start,hub_shown,Analytics\n");
        // The player is opened only after the table is in place.
        OpenNewPlayer();

        StartMainScene();
        Assert.NotNull(MainWindowHelper.GetMain(Hud));
        StartMainScene();

        // Start rows play on both visits, the StartAndComplete row on the first only, and the row
        // dated after the test clock on neither.
        Assert.Equal(2, _sent.Count(name => name == "this_week"));
        Assert.Equal(2, _sent.Count(name => name == "hub_shown"));
        Assert.Equal(1, _sent.Count(name => name == "once"));
        Assert.DoesNotContain("next_month", _sent);
    }
}
