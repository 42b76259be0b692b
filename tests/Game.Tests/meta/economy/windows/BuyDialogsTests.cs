/*
 * Follows purchases through the dialogs that ask for them and checks who does the buying. The
 * plain buy dialog and the offer dialog in shop mode only report a choice to their callback, while
 * an independent offer dialog and the sale alert carry the purchase out and change the wallet.
 * Tests open a window through its helper, run frames, click, and then read the answer, the
 * balances and the windows left open. Several tests reload the shop or the sales first, and those
 * that change shop rows start a new profile and work through Core.PlayerProfile from there.
 * Real-money cases use a network manager set to fail its payments.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>The buy and chest dialogs, the offer dialog and panel, and the sale alert over the test shop.</summary>
public sealed class BuyDialogsTests : ShopWindowsTest
{
    /// <summary>
    /// The last answer of the buy dialog, or null while none has come. The flag stands for buying
    /// the item itself, and the key names a chosen pack.
    /// </summary>
    private (bool Buy, string? Key)? _answer;

    /// <summary>
    /// Opens the dialog for an item and any packs, all looked up by key in the profile's shop, and
    /// keeps its answer in _answer.
    /// </summary>
    private BuyWindow ShowBuy(string key, params string[] packs)
    {
        var window = BuyWindowHelper.ShowBuy(Windows, Profile.Shop.GetItem(key)!, [.. packs.Select(pack => (IShopItem)Profile.Shop.GetItem(pack)!)], (buy, pack) => _answer = (buy, pack))!;
        RunFrames();
        return window;
    }

    [Fact]
    public void A_free_item_is_opened_rather_than_bought_and_the_button_still_says_yes()
    {
        var dialog = ShowBuy("Free");
        Assert.Equal(Localization.Localize(BuyDialogParts.OpenKey), dialog.BuyLabel.Text);
        Assert.False(dialog.PricePanel.Active);
        Assert.False(dialog.CurrencyIcon.Active);

        // The dialog answers yes but grants nothing: Essence stays at 0, so handing over the item
        // is left to whoever opened the dialog.
        dialog.OnBuyClick();
        Assert.Equal((true, null), _answer);
        Assert.Equal(0, Profile.Resources[PlayerResourceType.Essence]);
    }

    [Fact]
    public void Each_pack_has_its_own_button_with_its_count_price_and_discount_and_choosing_one_reports_its_key()
    {
        // Gives PackA a discount of a quarter by rewriting its row. Replace leaves the text as it
        // is when nothing matches, so a changed row in ItemsCsv would show up as a failure of the
        // -25% check below.
        LoadShop(ItemsCsv.Replace("PackA,DailyShop,Daily,True,3,LootTwo,5,0,", "PackA,DailyShop,Daily,True,3,LootTwo,5,0.25,"));
        // The dialog's items are taken from a new profile started after the reload, which is why
        // ShowBuy and its Profile lookups are not used here.
        Core.PlayerProfile = Started(NewProfile());
        Core.PlayerProfile.Shop.UpdateShopTimers();
        var dialog = BuyWindowHelper.ShowBuy(Windows, Core.PlayerProfile.Shop.GetItem("Daily")!,
            [Core.PlayerProfile.Shop.GetItem("PackA")!, Core.PlayerProfile.Shop.GetItem("PackB")!], (buy, pack) => _answer = (buy, pack))!;
        RunFrames();

        var buttons = dialog.WholesaleButtons.ToList();
        Assert.Equal(["x10", "x20"], buttons.Select(button => button.SaleBuyLabel.Text));
        Assert.Equal((true, "-25%"), (buttons[0].DiscountPanel.Active, buttons[0].DiscountLabel.Text));
        Assert.False(buttons[1].DiscountPanel.Active);
        Assert.False(dialog.Description.Active);

        Click(buttons[1].Button);
        // Choosing a pack answers with false and a key, so a caller that looks at the flag alone
        // would miss the purchase.
        Assert.Equal((false, "PackB"), _answer);
        Assert.Null(BuyWindowHelper.GetBuy(Windows));
    }

    [Fact]
    public void Closing_a_dialog_without_a_choice_reports_no_purchase()
    {
        // Differs from choosing a pack by the null key: no flag and no key together mean that
        // nothing was chosen.
        ShowBuy("Daily").Close();
        Assert.Equal((false, null), _answer);
    }

    [Fact]
    public void A_chests_contents_are_previewed_at_the_players_difficulty_with_nothing_to_buy()
    {
        // A difficulty of -1 makes the dialog take the player's own level from the profile's
        // progress.
        var chest = BuyChestWindowHelper.ShowChestContent(Windows, Cards.CreateCard("ChestSmall", 1)!, null, -1)!;
        RunFrames();

        Assert.False(chest.BuyPanel.Active);
        Assert.Equal(Profile.Progress.DifficultyLevel, chest.Context!.Difficulty);
        Assert.Equal(["SoftCurrency"], chest.LootPreview.Views.Select(view => view.Name));
        Assert.True(chest.Description.Active);
    }

    [Fact]
    public void A_chest_that_may_hold_many_kinds_wraps_its_tiles_inside_the_dialog()
    {
        var chest = BuyChestWindowHelper.ShowChestContent(Windows, Cards.CreateCard("ChestSmall", 1)!, null, -1)!;
        string[] kinds = ["TowerSentry", "TowerFrost", "TowerAstral", "MagicFireball"];
        // Twelve tiles cycle through four card kinds by i % 4, with upper amounts from 5 to 16, to
        // fill more than one row.
        chest.LootPreview.Show(Enumerable.Range(0, 12).Select(i => new CardLootPreview { Key = kinds[i % kinds.Length], AmountMin = 1, AmountMax = 5 + i, Chance = 0.1f }), false, true);
        RunSeconds(1);

        var panel = chest.RectTransform.Tree().OfType<Element>().First(part => part.Name == "Panel").CanvasRect;
        Assert.Equal(12, chest.LootPreview.Views.Count);
        // Compares the left and right edges of each tile with the panel, in canvas coordinates so
        // that nested elements share one scale. The count above makes sure that none of the twelve
        // was dropped to make the rest fit.
        Assert.All(chest.LootPreview.Views.Cast<Element>(), tile => Assert.True(tile.CanvasRect.Min.X >= panel.Min.X && tile.CanvasRect.Max.X <= panel.Max.X, $"{tile.CanvasRect} leaves {panel}"));
    }

    /// <summary>
    /// Shop mode leaves the purchase to the caller: the answer is true, yet the purchase count is 0
    /// and the offer still runs. The window manager is busy only while the dialog is open.
    /// </summary>
    [Fact]
    public void In_the_shops_mode_the_offer_dialog_only_reports_the_choice()
    {
        Profile.Offers.Activate("OfferA");
        bool? answer = null;
        var dialog = BuyOfferWindowHelper.ShowFeaturedBuy(Windows, null, "Offered", buy => answer = buy, OfferBuyWindowMode.Shop)!;
        RunFrames();
        Assert.True(Windows.IsBusy);

        dialog.OnBuyClick();

        Assert.True(answer);
        Assert.Equal(0, Profile.Shop.GetItem("Offered")!.PurchaseCount);
        Assert.True(Profile.Offers.IsActive("OfferA"));
        Assert.False(Windows.IsBusy);
    }

    [Fact]
    public void On_its_own_the_offer_dialog_buys_ends_the_offer_shows_the_reward_and_still_answers_no()
    {
        Profile.Offers.Activate("OfferA");
        // The offer costs 10 hard currency, so 15 held leaves 5.
        Give(Profile, PlayerResourceType.HardCurrency, 15);
        bool? answer = null;
        var dialog = BuyOfferWindowHelper.ShowFeaturedBuy(Windows, null, "Offered", buy => answer = buy, OfferBuyWindowMode.Independent)!;
        RunFrames();
        Assert.True(dialog.Timer.Active);

        dialog.OnBuyClick();
        RunSeconds(1);

        // False does not mean that nothing was bought. The independent dialog has already paid and
        // ended the offer itself, so a caller that buys only on true will not charge a second
        // time.
        Assert.False(answer);
        Assert.Equal(5, Profile.Resources[PlayerResourceType.HardCurrency]);
        Assert.False(Profile.Offers.IsActive("OfferA"));
        Assert.NotNull(LootWindowHelper.GetLoot(Windows));
        // The chest opens in its own room, which the tests have no scene for.
        ExpectError("There is no scene 'Chestroom'");
    }

    [Fact]
    public void The_offer_dialog_refuses_a_short_wallet_and_closes_itself_when_its_offer_ends()
    {
        Profile.Offers.Activate("OfferA");
        var dialog = BuyOfferWindowHelper.ShowFeaturedBuy(Windows, null, "Offered", null, OfferBuyWindowMode.Independent)!;
        RunFrames();
        // The wallet has been given nothing, so the click brings up a message in place of a
        // purchase. Answering it leaves the offer dialog open for another try.
        dialog.OnBuyClick();
        RunFrames();
        Assert.Equal(["Buy", "Not enough money!"], Labels(Message!.RectTransform).Take(2).Select(label => label.Text));
        Answer();
        Assert.True(dialog.Shown);

        // Ending the offer from outside is enough; the dialog notices on the following frames and
        // closes without a click.
        Profile.Offers.Deactivate("OfferA");
        RunFrames();
        Assert.False(dialog.Shown);
    }

    [Fact]
    public void An_offer_dialog_without_an_offer_shows_no_countdown_and_a_missing_item_logs_and_shows_nothing()
    {
        // Frost belongs to no offer, and the dialog still opens for it, with a null Offer and no
        // timer.
        var dialog = BuyOfferWindowHelper.ShowFeaturedBuy(Windows, null, "Frost", null, OfferBuyWindowMode.Independent)!;
        RunFrames();
        Assert.Null(dialog.Offer);
        Assert.False(dialog.Timer.Active);
        dialog.Close();

        // An unknown key must not throw; the call logs an error, which ExpectError then checks
        // for.
        BuyOfferWindowHelper.ShowFeaturedBuy(Windows, null, "NoSuchItem", null, OfferBuyWindowMode.Independent);
        RunFrames();
        ExpectError("No item");
    }

    [Fact]
    public void A_real_money_offer_is_paid_through_the_network_manager_and_a_failed_payment_buys_nothing_and_closes()
    {
        Core.NetworkManager = new PayingNetworkManager(InAppPurchaseResult.PurchaseStatus.Fail);
        Profile.Offers.Activate("OfferA");
        LoadShop(ItemsCsv.Replace("Offered,Featured,,False,1,LootTwo,1,0,HardCurrency,10,", "Offered,Featured,,False,1,LootTwo,1,0,RealCurrency,299,"));
        Core.PlayerProfile = Started(NewProfile());
        // Active offers belong to a profile, so the new one needs OfferA activated again.
        Core.PlayerProfile.Offers.Activate("OfferA");
        var dialog = BuyOfferWindowHelper.ShowFeaturedBuy(Windows, null, "Offered", null, OfferBuyWindowMode.Independent)!;
        RunFrames();
        // Real-money prices are held in hundredths: 299 is shown as 2.99.
        Assert.Equal("2.99", dialog.Context!.ShopItem is { } item ? PriceView.Format(item.Currency, item.Price) : null);

        dialog.OnBuyClick();
        RunFrames(2);

        // The dialog closes although the payment failed, but the offer stays active and the
        // purchase count is 0, so the player can still buy it later.
        Assert.False(dialog.Shown);
        Assert.True(Core.PlayerProfile.Offers.IsActive("OfferA"));
        Assert.Equal(0, Core.PlayerProfile.Shop.GetItem("Offered")!.PurchaseCount);
    }

    [Fact]
    public void The_offer_panel_shows_an_icon_per_offer_up_to_two_and_past_that_one_button()
    {
        var panel = OfferPanel.Create();
        Scenes.Spawn((Element)panel.Owner);
        Profile.Offers.Activate("OfferA");
        Profile.Offers.Activate("OfferR");
        RunFrames(2);
        Assert.Equal(["OfferA", "OfferR"], panel.Views.Select(view => view.Offer!.Key));
        Assert.False(panel.OffersButton.Active);

        // The third offer crosses the limit: the button appears, and Views stays at two entries
        // instead of growing to three.
        Profile.Offers.Activate("OfferLogin");
        RunFrames(2);
        Assert.True(panel.OffersButton.Active);
        Assert.Equal(2, panel.Views.Count);

        // Goes from three offers to one by both routes: OfferR is deactivated, and buying Offered
        // for 10 ends OfferA. The remaining login offer has no end, so its icon has no timer.
        Profile.Offers.Deactivate("OfferR");
        Give(Profile, PlayerResourceType.HardCurrency, 10);
        Profile.Shop.Buy("Offered", false, 1, true, null);
        RunFrames(2);
        Assert.False(panel.OffersButton.Active);
        var login = Assert.Single(panel.Views);
        Assert.False(login.TimerPanel.Active);
    }

    [Fact]
    public void The_sale_alert_shows_the_largest_reduction_lists_the_sales_items_and_hides_its_countdown_once_the_sale_is_over()
    {
        // Each entry holds a key, the price before and the price in the sale. Frost has the
        // largest cut, (50 - 30) / 50 = 40 percent, against 25 for Daily and 20 for Gone, and Gone
        // gets no tile.
        var sale = Sale("Spring", Clock.UtcNow.AddHours(-1), Clock.UtcNow.AddHours(2), ("Daily", 40, 30), ("Frost", 50, 30), ("Gone", 10, 8));
        LoadSales(sale);
        Profile.Shop.ResetSaleState();
        var alert = SaleNotificationWindowHelper.ShowSaleAlert(Windows, null, sale)!;
        RunFrames();

        Assert.Equal("- 40 %", alert.MaxDiscount.Text);
        Assert.Equal(["Daily", "Frost"], alert.Collection.Views.Select(view => view.Item!.Key));
        Assert.True(alert.SalesTimer.Active);
        Assert.True(Windows.IsBusy);

        // The sale ends in two hours, so moving three hours ahead passes its end. The alert itself
        // stays open and loses only its countdown.
        Clock.UtcNow = Clock.UtcNow.AddHours(3);
        Profile.Shop.UpdateShopTimers();
        RunSeconds(0.6f);
        Assert.False(alert.SalesTimer.Active);
        alert.Close();
        Assert.False(Windows.IsBusy);
    }

    [Fact]
    public void The_sale_alert_buys_through_its_dialog_and_keeps_open_after_a_failed_payment()
    {
        var sale = Sale("Spring", Clock.UtcNow.AddHours(-1), Clock.UtcNow.AddHours(2), ("Daily", 50, 40), ("Gems", 199, 149));
        LoadSales(sale);
        Profile.Shop.ResetSaleState();
        Give(Profile, PlayerResourceType.SoftCurrency, 100);
        Core.NetworkManager = new PayingNetworkManager(InAppPurchaseResult.PurchaseStatus.Fail);
        var alert = SaleNotificationWindowHelper.ShowSaleAlert(Windows, null, sale)!;
        RunFrames();

        // Daily costs 40 in the sale, so 100 becomes 60. This soft-currency purchase succeeds even
        // though the network manager is set to fail, which affects only the Gems bought next.
        alert.OnItemClick(Profile.Shop.GetItem("Daily"));
        RunFrames();
        BuyWindowHelper.GetBuy(Windows)!.OnBuyClick();
        RunFrames();
        Assert.Equal(60, Profile.Resources[PlayerResourceType.SoftCurrency]);
        LootWindowHelper.GetLoot(Windows)!.Close();

        alert.OnItemClick(Profile.Shop.GetItem("Gems"));
        RunFrames();
        BuyWindowHelper.GetBuy(Windows)!.OnBuyClick();
        RunFrames(2);
        Assert.Equal(0, Profile.Resources[PlayerResourceType.HardCurrency]);
        // Unlike the independent offer dialog, the alert survives a failed payment, so the other
        // sale items can still be bought.
        Assert.True(alert.Shown);
    }

    [Fact]
    public void Sale_alert_clicks_wait_while_its_chest_dialog_is_open()
    {
        var sale = Sale("Spring", Clock.UtcNow.AddHours(-1), Clock.UtcNow.AddHours(2), ("Chest", 30, 20), ("Daily", 50, 40));
        LoadSales(sale);
        var alert = SaleNotificationWindowHelper.ShowSaleAlert(Windows, null, sale)!;
        RunFrames();

        alert.OnItemClick(Profile.Shop.GetItem("Chest"));
        RunFrames();
        Assert.True(alert.InputBlocked);
        // While the chest dialog is open the alert ignores this click, which would otherwise put a
        // second dialog on top of the first.
        alert.OnItemClick(Profile.Shop.GetItem("Daily"));
        RunFrames();
        Assert.Null(BuyWindowHelper.GetBuy(Windows));

        // Closing the chest dialog is what lifts the block, and the test allows two frames for it.
        BuyChestWindowHelper.GetBuyChest(Windows)!.Close();
        RunFrames(2);
        Assert.False(alert.InputBlocked);
    }
}
