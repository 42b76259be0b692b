/*
 * Drives the shop window and the dialogs around it: its pages and tabs, buying with coins,
 * crystals or real money, the paid redraw of the daily goods and the top bar's way into the shop.
 * A test usually fills the wallet, opens a shop with Open, calls the window's click handlers
 * directly and runs frames so that dialogs can appear, then answers them through the base class.
 * Results are read from the wallet, the item views and the message on screen. Real-money tests put
 * a network manager into Core before the purchase, since the payment goes through it.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class ShopWindowTests : ShopWindowsTest
{
    /// <summary>
    /// Without a category the window picks its own first page, which is the daily one; a name leads
    /// straight to that page.
    /// </summary>
    private ShopWindow Open(string? category = null, string shop = ShopWindow.StandardShop)
    {
        var window = ShopWindowHelper.ShowShop(Windows, null, Profile.Shop.GetShop(shop), category)!;
        RunFrames(2);
        return window;
    }

    /// <summary>
    /// Keys of the items on the current page in the order of their views, so comparing the array
    /// checks the order too.
    /// </summary>
    private static string[] Shown(ShopWindow window) => [.. window.GetShopItemViews().Select(view => view.Item!.Key)];

    [Fact]
    public void The_shop_opens_the_standard_shop_on_its_first_page_and_hides_the_tabs_it_has_no_category_for()
    {
        var window = ShopWindowHelper.ShowShop(Windows, null)!;
        RunFrames(2);

        Assert.Equal("Standard", window.Context!.Shop.Key);
        Assert.Equal(ShopWindow.DailyCategory, window.CurrentPage!.Category);
        // The window has more pages than the shop has categories, so the tabs that are active are
        // compared, not the pages.
        Assert.Equal(["DailyShop", "Currency"], window.Pages.Where(page => page.Tab.Active).Select(page => page.Category));
        Assert.Same(window, ShopWindowHelper.GetShop(Windows));
    }

    [Fact]
    public void The_trader_of_one_page_shows_its_daily_goods_under_no_tabs()
    {
        var window = Open(shop: ShopWindow.TraderShop);

        Assert.Equal(ShopWindow.DailyCategory, window.CurrentPage!.Category);
        Assert.DoesNotContain(window.Pages, page => page.Tab.Active);
        Assert.Contains("TraderEssence", Shown(window));
    }

    [Fact]
    public void The_daily_page_shows_bought_items_greyed_and_never_packs_while_other_pages_show_what_is_on_sale_in_table_order()
    {
        Give(Profile, PlayerResourceType.SoftCurrency, 1000);
        // Five purchases use up the item's limit, at 50 coins apiece, so 250 of the 1000 are spent
        // and the item is sold out when the window opens.
        for (var i = 0; i < 5; i++)
            Assert.NotNull(Profile.Shop.Buy("Daily", false, 1, true, null));
        var window = Open();

        Assert.Equal(["Daily"], Shown(window));
        var daily = window.GetShopItemViews()[0];
        Assert.True(daily.SoldOutMark.Active);
        Assert.False(daily.BuyButton.Interactable);
        Assert.False(daily.PricePanel.Active);

        window.ShowPage(ShopWindow.CurrencyCategory);
        RunFrames();
        // No pack is bought or hidden by the test here; this page lists its goods by the table,
        // unlike the daily page, which keeps to its drawn items.
        Assert.Equal(["Gems", "Chest", "Frost", "Free", "Tip"], Shown(window));
        // Showing the page is enough to take the NotSeen mark off its items.
        Assert.All(window.GetShopItemViews(), view => Assert.False(view.Item!.Status.HasFlag(ShopItemStatus.NotSeen)));
    }

    [Fact]
    public void A_daily_page_opened_after_noon_draws_its_items_first()
    {
        Clock.UtcNow = new DateTime(2030, 3, 4, 13, 0, 0, DateTimeKind.Utc);
        Give(Profile, PlayerResourceType.SoftCurrency, 1000);
        for (var i = 0; i < 5; i++)
            Profile.Shop.Buy("Daily", false, 1, true, null);
        // The reset is due at 12:00 and the clock stands at 13:00, so opening the window has to
        // draw anew: the sold-out item can be bought again and the next reset moves to noon of the
        // following day.
        Profile.Shop.GetShop("Standard")!.ResetTime = new DateTime(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

        var window = Open();

        Assert.True(window.GetShopItemViews()[0].BuyButton.Interactable);
        Assert.Equal(new DateTime(2030, 3, 5, 12, 0, 0, DateTimeKind.Utc), window.Context!.Shop.ResetTime);
    }

    [Fact]
    public void Buying_through_the_dialog_pays_shows_the_loot_and_redraws_the_page()
    {
        Give(Profile, PlayerResourceType.SoftCurrency, 60);
        var window = Open();

        window.OnItemClickEvent(Profile.Shop.GetItem("Daily"));
        RunFrames();
        var dialog = BuyWindowHelper.GetBuy(Windows)!;
        // The buttons are told apart by their labels: x10 is read as PackA and anything else as
        // PackB, so this checks that there are two and that x10 comes first.
        Assert.Equal(["PackA", "PackB"], dialog.WholesaleButtons.Select(button => button.SaleBuyLabel.Text == "x10" ? "PackA" : "PackB"));
        dialog.OnBuyClick();
        RunFrames();

        // One piece costs 50 of the 60 coins and brings two dust; one of five purchases is used,
        // so the label must say 4 left.
        Assert.Equal(10, Profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(2, Profile.Resources[PlayerResourceType.CommonDust]);
        Assert.NotNull(LootWindowHelper.GetLoot(Windows));
        Assert.Equal(Localization.LocalizeFormat(ShopItemView.ItemsLeftKey, 4), window.GetShopItemViews()[0].PurchasesLeftText!.Text);
    }

    [Fact]
    public void Choosing_a_pack_buys_the_pack_and_a_short_wallet_leads_to_the_currency_page()
    {
        Give(Profile, PlayerResourceType.SoftCurrency, 120);
        var window = Open();

        window.OnBuyRequestClicked(false, Profile.Shop.GetItem("Daily")!, "PackA");
        // The pack named in the last argument is bought instead of the single item: 120 − 100
        // leaves 20.
        Assert.Equal(20, Profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(1, Profile.Shop.GetItem("PackA")!.PurchaseCount);
        Assert.Contains(Logged, line => line == "buying PackA price 100");
        LootWindowHelper.GetLoot(Windows)!.Close();

        // With null for the pack the single item is meant; its price of 50 is more than the 20
        // coins left, so a message comes instead of a purchase.
        window.OnBuyRequestClicked(true, Profile.Shop.GetItem("Daily")!, null);
        RunFrames();
        // The first label of a message is its title and the second its text, hence ElementAt(1).
        Assert.Equal(Localization.Localize("UI/NotEnoughCurrency/Message"), Labels(Message!.RectTransform).ElementAt(1).Text);
        Answer();
        RunFrames(2);
        Assert.Equal(ShopWindow.CurrencyCategory, ShopWindowHelper.GetShop(Windows)!.CurrentPage!.Category);
        Assert.Equal(20, Profile.Resources[PlayerResourceType.SoftCurrency]);
    }

    [Fact]
    public void An_item_no_longer_on_sale_is_refused_with_a_message_and_costs_nothing()
    {
        Give(Profile, PlayerResourceType.SoftCurrency, 500);
        var window = Open();
        // The item is taken off sale after the window has opened, so the refusal has to come from
        // a check made at the purchase itself.
        Profile.Shop.DeactivateShopItem("Daily");

        window.OnBuyRequestClicked(true, Profile.Shop.GetItem("Daily")!, null);
        RunFrames();

        Assert.Equal(["Buy", "Can't buy item!"], Labels(Message!.RectTransform).Take(2).Select(label => label.Text));
        Assert.Equal(500, Profile.Resources[PlayerResourceType.SoftCurrency]);
    }

    /// <summary>
    /// A guest is stopped before the network is asked, so asked is 0. A validated user's request
    /// does reach it: success grants 100 crystals, a failure grants none and shows a message, and a
    /// cancelled payment grants none and stays silent.
    /// </summary>
    [Theory]
    [InlineData(UserGrade.Guest, InAppPurchaseResult.PurchaseStatus.Success, "Guest/Warning/PurchaseLimit", 0, 0)]
    [InlineData(UserGrade.ValidatedUser, InAppPurchaseResult.PurchaseStatus.Success, null, 1, 100)]
    [InlineData(UserGrade.ValidatedUser, InAppPurchaseResult.PurchaseStatus.Fail, "Shop/Purchase/Failed", 1, 0)]
    [InlineData(UserGrade.ValidatedUser, InAppPurchaseResult.PurchaseStatus.Canceled, null, 1, 0)]
    public void A_real_money_item_is_paid_through_the_network_manager_and_granted_only_when_the_payment_went_through(
        UserGrade grade, InAppPurchaseResult.PurchaseStatus answer, string? messageKey, int asked, int crystals)
    {
        // The grade is static and would carry over into other tests; Dispose in the base class
        // puts the old value back and clears the network manager.
        ConfigClient.USER_GRADE = grade;
        var network = new PayingNetworkManager(answer);
        Core.NetworkManager = network;
        var window = Open(ShopWindow.CurrencyCategory);

        window.OnBuyRequestClicked(true, Profile.Shop.GetItem("Gems")!, null);
        RunFrames(2);

        Assert.Equal(asked, network.Asked.Count);
        Assert.Equal(crystals, Profile.Resources[PlayerResourceType.HardCurrency]);
        // Whatever the outcome, the window has to accept clicks again, or the shop would stay
        // locked after a failed payment.
        Assert.False(window.InputBlocked);
        if (messageKey is null)
            Assert.Null(Message);
        else
            Assert.Equal(Localization.Localize(messageKey), Labels(Message!.RectTransform).ElementAt(1).Text);
    }

    [Fact]
    public void Offline_a_real_money_item_says_at_once_that_it_is_not_sold_here_and_the_shop_stays_usable()
    {
        // The plain offline manager sells nothing for real money, so the purchase has to end in
        // the offline title and text, with no crystals granted.
        Core.NetworkManager = new DummyNetworkManager();
        var window = Open(ShopWindow.CurrencyCategory);

        window.OnBuyRequestClicked(true, Profile.Shop.GetItem("Gems")!, null);
        RunFrames(2);

        Assert.Equal(0, Profile.Resources[PlayerResourceType.HardCurrency]);
        Assert.Equal([Localization.Localize(PurchaseRoad.OfflineTitleKey), Localization.Localize(PurchaseRoad.OfflineTextKey)],
            Labels(Message!.RectTransform).Take(2).Select(label => label.Text));
        Assert.False(window.InputBlocked);
    }

    [Fact]
    public void Item_clicks_wait_while_a_payment_is_under_way()
    {
        // Holds keeps the payment open for as long as the test needs to click around in the middle
        // of it.
        var network = new PayingNetworkManager { Holds = true };
        Core.NetworkManager = network;
        var window = Open(ShopWindow.CurrencyCategory);

        window.OnBuyRequestClicked(true, Profile.Shop.GetItem("Gems")!, null);
        RunFrames();
        Assert.True(window.InputBlocked);
        window.OnItemClickEvent(Profile.Shop.GetItem("Frost"));
        RunFrames();
        // The click on Frost was dropped, not answered with a dialog, because input is blocked
        // while the payment is open.
        Assert.Null(BuyWindowHelper.GetBuy(Windows));

        // The held answer is a success, the default status, so it both unblocks the window and
        // grants the crystals.
        network.Answer();
        RunFrames();
        Assert.False(window.InputBlocked);
        Assert.Equal(100, Profile.Resources[PlayerResourceType.HardCurrency]);
    }

    [Fact]
    public void A_chest_opens_the_chest_dialog_and_blocks_other_clicks_until_it_closes()
    {
        var window = Open(ShopWindow.CurrencyCategory);

        window.OnItemClickEvent(Profile.Shop.GetItem("Chest"));
        RunFrames();
        var chest = BuyChestWindowHelper.GetBuyChest(Windows)!;
        // The shop under the dialog ignores clicks while the chest dialog is open; closing that
        // dialog is what releases it.
        Assert.True(window.InputBlocked);
        Assert.True(chest.BuyPanel.Active);

        chest.Close();
        RunFrames(2);
        Assert.False(window.InputBlocked);
    }

    [Fact]
    public void The_daily_redraw_charges_crystals_after_a_yes_and_without_them_offers_the_currency_page()
    {
        var window = Open();
        window.OnResetClick();
        RunFrames();
        // The wallet has no crystals yet, so saying yes leads to the currency page instead of a
        // redraw.
        Answer();
        RunFrames(2);
        Assert.Equal(ShopWindow.CurrencyCategory, ShopWindowHelper.GetShop(Windows)!.CurrentPage!.Category);
        ShopWindowHelper.GetShop(Windows)!.BackOrClose();
        RunFrames(2);

        // The window is fetched again after going back, as the one on screen need not be the
        // object held since the start.
        window = ShopWindowHelper.GetShop(Windows)!;
        Give(Profile, PlayerResourceType.HardCurrency, 150);
        Give(Profile, PlayerResourceType.SoftCurrency, 1000);
        // The item is sold out first, so a working buy button at the end proves that the goods
        // were really redrawn.
        for (var i = 0; i < 5; i++)
            Profile.Shop.Buy("Daily", false, 1, true, null);
        window.ShowPage(ShopWindow.DailyCategory);
        window.OnResetClick();
        RunFrames();
        Answer();

        // The redraw costs 111 crystals, which leaves 39 of 150.
        Assert.Equal(150 - 111, Profile.Resources[PlayerResourceType.HardCurrency]);
        Assert.True(window.GetShopItemViews()[0].BuyButton.Interactable);
    }

    [Fact]
    public void The_buy_resources_dialog_leads_to_the_currency_page_on_yes_and_nowhere_on_no()
    {
        MessageWindowHelper.ShowBuyResourcesDialog(Windows, null);
        RunFrames();
        // Button 1 is no and the default button 0 is yes; after no, the shop must not have been
        // opened at all.
        Answer(1);
        Assert.Null(ShopWindowHelper.GetShop(Windows));

        MessageWindowHelper.ShowBuyResourcesDialog(Windows, null);
        RunFrames();
        Answer();
        RunFrames();
        Assert.Equal(ShopWindow.CurrencyCategory, ShopWindowHelper.GetShop(Windows)!.CurrentPage!.Category);
    }

    [Fact]
    public void The_top_bar_opens_the_shop_on_its_currency_page_and_swaps_to_the_traders_currencies_while_the_trader_is_open()
    {
        var bar = ResourcesWindowHelper.ShowResources(Windows, null)!;
        RunFrames();
        bar.OnMoneyClick();
        RunFrames(2);
        var shop = ShopWindowHelper.GetShop(Windows)!;
        Assert.Equal(ShopWindow.CurrencyCategory, shop.CurrentPage!.Category);

        // The trader is opened on top of the currency page, and the bar has to follow: its yellow
        // points panel appears, and going back brings the coins panel again.
        ShopWindowHelper.ShowShop(Windows, null, Profile.Shop.GetShop("Trader"));
        RunFrames(2);
        Assert.True(bar.YellowPointsPanel.Active);
        ShopWindowHelper.GetShop(Windows)!.BackOrClose();
        RunFrames(2);
        Assert.True(bar.CoinsPanel.Active);
    }
}
