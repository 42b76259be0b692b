/*
 * Checks when an alert about a sale becomes due, when it is shown, and what is saved about it. An
 * alerts manager joins the profile, the document of alerts and the sale calendar, and keeps for
 * each alert a state that moves between Waiting, Actual, Shown and Completed. Tests load the sales
 * first, then create a player far enough on for alerts, and then build the manager on that
 * profile. The callback given to the manager stands in for opening the window, and the object it
 * returns decides how long the next alert has to wait.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class InfoAlertsTests : ShopTest
{
    /// <summary>
    /// The unlock condition comes from the shipped conditions table, which must be loaded before a
    /// test creates a profile and resets its conditions.
    /// </summary>
    public InfoAlertsTests() => ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);

    // Each run reads the document afresh.
    private static InfoAlerts Document() => new()
    {
        SaleAlerts = [new SaleAlert { Key = "AlertSpring", AlertType = AlertType.Sale, SaleKey = "Spring" }],
    };

    private readonly List<SaleEvent> _shown = [];

    /// <summary>
    /// Records the sale and returns no window, so the manager has nothing on screen to wait for and
    /// the next alert may follow directly.
    /// </summary>
    private SceneObject? Show(SaleEvent sale)
    {
        _shown.Add(sale);
        return null;
    }

    /// <summary>
    /// Level index 9 is far enough for alerts to be unlocked; a profile with the default level has
    /// none due, as the locked test shows. The conditions are reset after the start-up so that they
    /// are built for this profile.
    /// </summary>
    private static PlayerProfile NewPlayer()
    {
        var profile = Started(NewProfile(data => data.LevelIndex = 9));
        profile.ConditionsManager.ResetConditions(keepRuntimeConditions: false);
        return profile;
    }

    /// <summary>
    /// Puts the manager on the profile too, so that the profile's update reaches the same instance
    /// the test looks at.
    /// </summary>
    private static InfoAlertsManager Alerts(PlayerProfile profile)
    {
        profile.InfoAlerts = new InfoAlertsManager(profile, Document());
        return profile.InfoAlerts;
    }

    [Fact]
    public void An_alert_waits_for_its_sale_and_then_shows_once_a_run_marking_the_sale_items_new()
    {
        LoadSales(Sale("Spring", Clock.UtcNow.AddHours(1), Clock.UtcNow.AddDays(3), ("Daily", 50, 40)));
        var profile = NewPlayer();
        var alerts = Alerts(profile);
        // Clears the item's NotSeen flag, so finding the flag again later proves that showing the
        // alert set it.
        profile.Shop.ItemSeen(Item(profile, "Daily"));
        Assert.Equal(AlertShowState.Waiting, alerts.SaleAlerts[0].showState);

        Clock.Advance(TimeSpan.FromHours(2));
        profile.UpVersion();
        profile.Update();
        Assert.True(alerts.HasInfoAlerts());

        alerts.ProcessNextAlert(Show);
        Assert.Equal(["Spring"], _shown.Select(sale => sale.Key));
        Assert.True(Item(profile, "Daily").Status.HasFlag(ShopItemStatus.NotSeen));
        profile.Update();
        Assert.False(alerts.HasInfoAlerts());

        var state = Assert.Single(profile.Data.Alerts!);
        Assert.True(state.WasShown);
        Assert.Equal(Clock.UtcNow.Ticks, state.FirstShownTicks);
    }

    /// <summary>
    /// The rows stand for 30 seconds, an hour and a day after the last show. Within the same minute
    /// a restarted game treats the alert as already shown; from the later times it is due once
    /// more.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(60, true)]
    [InlineData(24 * 60, true)]
    public void A_restart_in_the_minute_of_the_last_show_does_not_show_it_again(double minutesLater, bool due)
    {
        LoadSales(Sale("Spring", Clock.UtcNow.AddHours(-1), Clock.UtcNow.AddDays(3)));
        // Moves the clock back to the start of its minute. Otherwise a start at second 45 would
        // put the 30-second row into the next minute and change its result.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(-Clock.UtcNow.Second);
        var profile = NewPlayer();
        Alerts(profile).ProcessNextAlert(Show);

        Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        var next = Reload(profile);
        next.ConditionsManager.ResetConditions(keepRuntimeConditions: false);

        Assert.Equal(due, Alerts(next).HasInfoAlerts());
        Assert.Equal(due ? AlertShowState.Actual : AlertShowState.Shown, next.InfoAlerts!.SaleAlerts[0].showState);
    }

    [Fact]
    public void No_alert_is_due_while_alerts_are_locked_and_an_ended_sale_completes_its_alert()
    {
        LoadSales(Sale("Spring", Clock.UtcNow.AddHours(-1), Clock.UtcNow.AddHours(1)));
        // The sale is already running for this player as well, so the low level is what holds the
        // alert back.
        var locked = Started(NewProfile());
        locked.ConditionsManager.ResetConditions(keepRuntimeConditions: false);
        Assert.False(Alerts(locked).HasInfoAlerts());

        var profile = NewPlayer();
        var alerts = Alerts(profile);
        Assert.True(alerts.HasInfoAlerts());
        // Two hours pass the sale's end, which lies one hour ahead. The alert was due but never
        // shown, and it still completes, both in the manager and in the saved state.
        Clock.Advance(TimeSpan.FromHours(2));
        profile.UpVersion();
        profile.Update();

        Assert.Equal(AlertShowState.Completed, alerts.SaleAlerts[0].showState);
        Assert.True(Assert.Single(profile.Data.Alerts!).Completed);
    }

    [Fact]
    public void Two_alerts_of_one_sale_show_one_after_the_other_each_once_the_window_before_has_gone()
    {
        LoadSales(Sale("Spring", Clock.UtcNow.AddHours(-1), Clock.UtcNow.AddDays(3)));
        var profile = NewPlayer();
        var document = Document();
        document.SaleAlerts = [.. document.SaleAlerts, new SaleAlert { Key = "AlertSpringAgain", AlertType = AlertType.Sale, SaleKey = "Spring" }];
        var alerts = profile.InfoAlerts = new InfoAlertsManager(profile, document);
        var window = Scenes.Persistent.Add(new SceneObject("SaleAlert"));

        // The callback returns a live window. One alert is still counted as actual, but none is
        // reported as due while that window exists.
        alerts.ProcessNextAlert(_ => window);
        Assert.Equal((true, 1), (alerts.IsShowingAlert, alerts.ActualAlertsCount));
        Assert.False(alerts.HasInfoAlerts());

        // The frame run after the destruction lets the manager see that the window is gone.
        window.Destroy();
        RunFrames();
        Assert.True(alerts.HasInfoAlerts());
        alerts.ProcessNextAlert(Show);
        Assert.Equal(0, alerts.ActualAlertsCount);
        Assert.All(profile.Data.Alerts!, state => Assert.True(state.WasShown));
    }

    [Fact]
    public void A_saved_alert_that_the_document_dropped_is_forgotten()
    {
        var profile = NewProfile(data => data.Alerts = [new InfoAlertState { Key = "Gone" }]);

        // Building the manager is enough to bring the saved list in line with the document: the
        // unknown key goes and the document's own alert gets a state.
        Alerts(profile);

        Assert.Equal(["AlertSpring"], profile.Data.Alerts!.Select(state => state.Key));
    }

    [Fact]
    public void The_shipped_document_is_read_with_its_durations_in_ticks()
    {
        (bool Success, InfoAlerts? Alerts) answer = default;

        Run(new InfoAlertsRequestFromLocalJson(InfoAlertsRequestFromLocalJson.DataPath).GetDataAsync((success, alerts) => answer = (success, alerts)));
        Assert.True(answer.Success);
        Assert.NotEmpty(answer.Alerts!.SaleAlerts);
        var sales = Content.Load<SaleEventStorage>(SaleEventStorage.DefaultPath)!.SaleEvents;
        foreach (var alert in answer.Alerts.SaleAlerts)
        {
            Assert.Equal(TimeSpan.FromHours(alert.DurationHours).Ticks, alert.DurationTicks);
            // SingleOrDefault gives null for a sale key that is missing and throws for one that
            // occurs twice, so both faults in the shipped data fail the test.
            Assert.NotNull(sales.SingleOrDefault(sale => sale.Key == alert.SaleKey));
        }

        Run(new InfoAlertsRequestFromLocalJson("AssetsData/Missing").GetDataAsync((success, alerts) => answer = (success, alerts)));
        // The answer still held a success from the first request, so a false here also proves that
        // the callback ran for the missing path.
        Assert.False(answer.Success);
    }
}
