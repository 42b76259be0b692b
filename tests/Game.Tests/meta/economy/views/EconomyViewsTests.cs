/*
 * Checks that what the economy screens show follows the player's wallet and the game clock. The
 * constructor loads the shop and timer rows, starts a profile and spawns the window manager. The
 * window tests then set a balance or move the clock, run frames so the views can catch up, and
 * read labels, colours and panels. Price views are not handed a profile, so Core.PlayerProfile
 * must be set before one is shown. The last test skips the windows and calls the price rule
 * directly with a hand-made timer.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>Prices, the top bar and the buy-timer dialog on the menu's window manager, over the test shop and a ten-hour timer sold as "Wait".</summary>
public sealed class EconomyViewsTests : ShopTest
{
    /// <summary>
    /// The price of 100 stands for the full ten hours, so each hour still to run costs 10. The
    /// dialog is given only the timer, so this key has to match the timer row added in the
    /// constructor.
    /// </summary>
    private const string WaitItem = "Wait,Currency,,False,0,LootTwo,1,0,SoftCurrency,100,,,0,0,,,False,Standard";

    private readonly UIWindowsManager _windows;
    private readonly PlayerProfile _profile;

    public EconomyViewsTests()
    {
        LoadShop(ItemsCsv + "\n" + WaitItem);
        var timers = new TimersStorage();
        Assert.True(timers.LoadDataFromCsv(EconomyTimersCsv + "\nWait,10,False"));
        Assert.True(TimersSettings.Init(timers));
        Core.PlayerProfile = _profile = NewProfile();
        _profile.Init();
        _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        _windows.Init(GameWindows.Menu());
        RunFrames();
    }

    /// <summary>
    /// Builds a lone price view outside any window. The label starts out cream, the colour the
    /// tests expect back once the price can be paid, and the frames after Show let the view settle.
    /// </summary>
    private PriceView Price(PlayerResourceType type, int value, bool withHeld = false)
    {
        var label = new Label { Color = Theme.Cream };
        var holder = Scenes.Spawn(new Element("Price").Holding(label));
        var price = holder.AddComponent(new PriceView(label) { ShowTotResAmount = withHeld });
        price.Show(type, value);
        RunFrames();
        return price;
    }

    [Fact]
    public void A_price_turns_red_while_the_wallet_is_short_and_takes_back_its_colour_once_filled()
    {
        Give(_profile, PlayerResourceType.SoftCurrency, 1200);
        var price = Price(PlayerResourceType.SoftCurrency, 250, withHeld: true);
        Assert.Equal("250/1200", price.Text.Text);
        Assert.Equal(Theme.Cream, price.Text.Color);

        // Give sets the balance and does not add to it: after 1200 and then 100 the view reads
        // 250/100. Show is not called again, so the new colour and text come from the frames in
        // between.
        Give(_profile, PlayerResourceType.SoftCurrency, 100);
        RunFrames();
        Assert.Equal(Theme.NotEnough, price.Text.Color);
        Assert.Equal("250/100", price.Text.Text);
        Give(_profile, PlayerResourceType.SoftCurrency, 300);
        RunFrames();
        Assert.Equal(Theme.Cream, price.Text.Color);

        // Neither balance is filled here: a real-money price stays cream regardless, and a price
        // of zero is met by an empty wallet.
        var real = Price(PlayerResourceType.RealCurrency, 199);
        var free = Price(PlayerResourceType.HardCurrency, 0);
        Assert.Equal(Theme.Cream, real.Text.Color);
        Assert.Equal(Localization.Localize(PriceView.FreeKey), free.Text.Text);
        Assert.Equal(Theme.Cream, free.Text.Color);
    }

    [Fact]
    public void The_top_bar_counts_the_wallet_and_swaps_to_the_traders_currencies_while_the_trader_is_open()
    {
        Give(_profile, PlayerResourceType.SoftCurrency, 75);
        var bar = ResourcesWindowHelper.ShowResources(_windows, null)!;
        RunFrames();
        // Finds the label by name inside the panel's tree, so renaming it makes First throw.
        Label Amount(Element panel) => panel.Tree().OfType<Label>().First(label => label.Name == "Amount");
        Assert.Equal("75", Amount(bar.CoinsPanel).Text);
        Give(_profile, PlayerResourceType.SoftCurrency, 80);
        RunFrames();
        Assert.Equal("80", Amount(bar.CoinsPanel).Text);
        Assert.False(bar.YellowPointsPanel.Active);

        bar.OnShopState(ResourcesWindow.TraderShopKey, true);
        Assert.True(bar.YellowPointsPanel.Active && bar.HardModeCurrencyPanel.Active);
        Assert.False(bar.CoinsPanel.Active || bar.CrystalsPanel.Active);
        // Another shop closing must not undo the swap; it takes the trader's own key with false to
        // bring coins and crystals back.
        bar.OnShopState("Standard", false);
        Assert.True(bar.YellowPointsPanel.Active);
        bar.OnShopState(ResourcesWindow.TraderShopKey, false);
        Assert.True(bar.CoinsPanel.Active && bar.CrystalsPanel.Active);
    }

    [Fact]
    public void Buying_off_a_timer_charges_the_share_of_the_price_that_is_left_and_ends_the_timer()
    {
        Give(_profile, PlayerResourceType.SoftCurrency, 40);
        var timer = _profile.Timers.SetTimer("Wait", 0)!;
        // With 7.5 of ten hours gone a quarter is left: 100 × 2.5 / 10 = 25, which takes the
        // wallet from 40 to 15.
        Clock.Advance(TimeSpan.FromHours(7.5));
        // Null means the callback has not run. Assert.True and Assert.False both fail on null, so
        // they also prove that an answer came.
        bool? bought = null;
        var dialog = BuyTimerWindowHelper.ShowBuyTimer(_windows, timer, result => bought = result)!;
        RunFrames();
        Assert.Equal("25", dialog.Price.Text.Text);
        Assert.Equal("02:30:00", dialog.Countdown.Text);

        dialog.OnBuyClick();
        Assert.True(bought);
        Assert.False(dialog.Shown);
        Assert.Equal(15, _profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.False(_profile.Timers.IsTimerActive(timer.Id));
    }

    [Fact]
    public void A_short_wallet_buys_nothing_and_a_timer_that_runs_out_closes_the_dialog_unbought()
    {
        // No time has passed, so the whole 100 is due against 10 held. The refused click still
        // answers false, while balance and timer stay as they were.
        Give(_profile, PlayerResourceType.SoftCurrency, 10);
        var timer = _profile.Timers.SetTimer("Wait", 0)!;
        bool? bought = null;
        var dialog = BuyTimerWindowHelper.ShowBuyTimer(_windows, timer, result => bought = result)!;
        RunFrames();
        Assert.Equal(Theme.NotEnough, dialog.Price.Text.Color);
        dialog.OnBuyClick();
        Assert.False(bought);
        Assert.Equal(10, _profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.True(_profile.Timers.IsTimerActive(timer.Id));

        // Cleared so the last assertion proves a second answer; the false left by the refused
        // click would satisfy it otherwise.
        bought = null;
        dialog = BuyTimerWindowHelper.ShowBuyTimer(_windows, timer, result => bought = result)!;
        RunFrames();
        Clock.Advance(TimeSpan.FromHours(10));
        // Moving the clock draws nothing by itself; the dialog needs frames to notice that the
        // timer has run out.
        RunSeconds(0.6f);
        Assert.False(dialog.Shown);
        Assert.False(bought);
    }

    /// <summary>
    /// The rule is price × time left / full time, rounded up: 10 × 0.45 = 4.5 becomes 5, while an
    /// exact 10 × 0.4 = 4 must not be pushed to 5.
    /// </summary>
    [Theory]
    [InlineData(10.0, 2.5, 100, 25)]
    [InlineData(1.0, 0.5, 10, 5)]
    [InlineData(1.0, 0.45, 10, 5)]
    [InlineData(1.0, 0.4, 10, 4)]
    public void The_price_of_what_is_left_rounds_up(double hours, double left, int price, int expected)
    {
        // PriceFor gets zero as its last argument, so the deadline in ticks is the same number as
        // the time left.
        var timer = new Timer(TimeSpan.FromHours(hours).Ticks, TimeSpan.FromHours(left).Ticks);
        Assert.Equal(expected, BuyTimerWindow.PriceFor(timer, price, 0));
        // One tick is a tiny fraction of the price, yet rounding up still charges 1.
        Assert.Equal(1, BuyTimerWindow.PriceFor(new Timer(TimeSpan.FromHours(hours).Ticks, 1), price, 0));
    }

    /// <summary>
    /// Lets the price rule be tried with chosen lengths, without a stored timer or the game clock.
    /// </summary>
    private sealed record Timer(long Duration, long Deadline) : IGameTimer
    {
        public int Id => 1;

        public string Key => "Wait";
    }
}
