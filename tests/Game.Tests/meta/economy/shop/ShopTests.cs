/*
 * Checks the rules of buying in the shop: which items are on sale, what they cost, what a purchase
 * pays and grants, and when limits are cleared. Purchases go through the Buy method of the
 * profile's shop, and the tests then read balances, item states and sometimes the whole saved
 * document. A null result is not always a refusal, because an item without a card gives nothing to
 * return, so balances are checked as well. Resets and sales depend on the test clock and take
 * effect when the profile updates or is created.
 */
using RirazOvuviru.Client;
using Status = RirazOvuviru.InAppPurchaseResult.PurchaseStatus;

namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class ShopTests : ShopTest
{
    /// <summary>
    /// The whole status of a freshly drawn item that the player has not looked at yet.
    /// </summary>
    private const ShopItemStatus ActiveNew = ShopItemStatus.Active | ShopItemStatus.NotSeen;

    [Fact]
    public void A_new_profile_gets_every_shop_and_each_allowed_item_draws_its_card()
    {
        var profile = NewProfile();

        Assert.Equal(["Standard", "Trader"], profile.Data.Shops!.Select(shop => shop.Key).Order());
        // The unsaved tip has a state of its own that the document never holds.
        Assert.Equal(11, profile.Data.Shop!.Count);
        Assert.DoesNotContain(profile.Data.Shop, state => state.Key == "Tip");
        Assert.Equal(ActiveNew, Item(profile, "Daily").Status);
        // LootTwo draws 2 dust, which Daily's factor of 1 leaves as it is and PackA's factor of 5
        // turns into 10.
        Assert.Equal("CommonDust:2", Describe([Item(profile, "Daily").Card!]));
        Assert.Equal("CommonDust:10", Describe([Item(profile, "PackA").Card!]));
        // Without a product there is no card to draw, and the item is not marked as new either.
        Assert.Equal((ShopItemStatus.Active, null), (Item(profile, "Tip").Status, Item(profile, "Tip").Card));
        // Its offer does not run, so the item is not on sale.
        Assert.Equal(ShopItemStatus.NotActive, Item(profile, "Offered").Status);
    }

    /// <summary>
    /// The percentage comes off first and the sale's discount is then taken as a flat amount: 100
    /// less 25% is 75, less 5 is 70. A price of 0 is free, while -1 asks for the card's worth, and
    /// without a card the -1 remains. In the last row a worth of 12 is halved to 6 and lowered by 2
    /// to 4; the other order would give 5.
    /// </summary>
    [Theory]
    [InlineData(100, 0.25f, 0, null, 0, 75)]
    [InlineData(100, 0.25f, 5, null, 0, 70)]
    [InlineData(0, 0f, 0, null, 0, 0)]
    [InlineData(-1, 0f, 0, null, 0, -1)]
    [InlineData(-1, 0f, 0, "SoftCurrency", 250, 12)]
    [InlineData(-1, 0.5f, 2, "SoftCurrency", 250, 4)]
    public void A_price_is_fixed_or_the_cards_worth_in_the_currency_less_the_discounts(
        int shopPrice, float discountPercent, int saleDiscount, string? cardKey, int amount, int price)
    {
        var setting = new ShopItemSetting { Key = "X", ShopPrice = shopPrice, DiscountPercent = discountPercent, Currency = PlayerResourceType.HardCurrency };
        var item = new ShopItem(setting, new ShopItemState { Key = "X", CardKey = cardKey ?? "", Amount = amount }) { PriceDiscount = saleDiscount };

        Assert.Equal(price, item.Price);
    }

    [Fact]
    public void A_purchase_pays_once_and_an_item_at_its_limit_is_bought_out()
    {
        var profile = NewProfile();
        Give(profile, PlayerResourceType.SoftCurrency, 120);

        Assert.Equal("CommonDust:2", Describe(profile.Shop.Buy("Daily", false, 1, true, null)));
        Assert.Equal(70, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(2, profile.Resources[PlayerResourceType.CommonDust]);
        Assert.Equal(1, Item(profile, "Daily").PurchaseCount);

        // A free item needs none of its currency; its limit of one then stops a second purchase.
        Assert.Equal("Essence:1", Describe(profile.Shop.Buy("Free", false, 1, true, null)));
        Assert.Equal(ShopItemStatus.Bought, Item(profile, "Free").Status);
        Assert.Null(profile.Shop.Buy("Free", false, 1, true, null));
        Assert.Equal(1, profile.Resources[PlayerResourceType.Essence]);

        // The bought state and the balance must come back from the saved text, or a restart would
        // hand out the free item again.
        var reloaded = Reload(profile);
        Assert.Equal(ShopItemStatus.Bought, Item(reloaded, "Free").Status);
        Assert.Equal(70, reloaded.Resources[PlayerResourceType.SoftCurrency]);
    }

    /// <summary>
    /// The three rows are refused for different reasons: one coin short of 50, no such item, and an
    /// offer that is not running although the gems would cover its price of 10.
    /// </summary>
    [Theory]
    [InlineData("Daily", 49)]
    [InlineData("Unknown", 100)]
    [InlineData("Offered", 100)]
    public void A_refused_purchase_changes_nothing(string key, int coins)
    {
        var profile = NewProfile();
        Give(profile, PlayerResourceType.SoftCurrency, coins);
        Give(profile, PlayerResourceType.HardCurrency, coins);
        // Comparing the version and the full document catches any side effect of a refused
        // purchase, not just a changed balance.
        var (version, document) = (profile.Version, ProfileJson.ToJson(profile.Data));

        Assert.Null(profile.Shop.Buy(key, false, 1, true, null));
        Assert.False(profile.Shop.CanPayPrice(key, false, 1));
        Assert.Equal((version, document), (profile.Version, ProfileJson.ToJson(profile.Data)));
    }

    /// <summary>
    /// The null row is a purchase without any answer from a payment; it must be refused like the
    /// failed ones.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Status.None)]
    [InlineData(Status.Canceled)]
    [InlineData(Status.Fail)]
    public void A_real_money_item_is_granted_only_for_a_successful_payment(Status? status)
    {
        var profile = NewProfile();
        var answer = status is { } value ? new InAppPurchaseResult { Key = "Gems", Status = value } : null;
        var version = profile.Version;

        Assert.Null(profile.Shop.Buy("Gems", false, 1, true, answer));
        Assert.Equal(0, profile.Resources[PlayerResourceType.HardCurrency]);
        Assert.Equal(version, profile.Version);
        // Real money has no balance in the profile, so this check cannot confirm that the item is
        // payable.
        Assert.False(profile.Shop.CanPayPrice("Gems", false, 1));
    }

    [Fact]
    public void The_offline_manager_has_no_one_to_pay_so_its_answer_grants_nothing_while_a_paid_answer_grants_once()
    {
        var profile = NewProfile();
        var network = new DummyNetworkManager();
        InAppPurchaseResult? answer = null;

        // The answer names the item even when the payment failed, so the same key can be handed on
        // to Buy, which refuses it for its status.
        Run(network.ProcessPurchaseRequestCoroutine(Item(profile, "Gems"), result => answer = result));
        Assert.Equal((Status.Fail, "Gems"), (answer!.Status, answer.Key));
        Assert.Null(profile.Shop.Buy(answer.Key, false, 1, true, answer));
        Assert.Equal(0, profile.Resources[PlayerResourceType.HardCurrency]);

        Run(new PayingNetworkManager().ProcessPurchaseRequestCoroutine(Item(profile, "Gems"), result => answer = result));
        Assert.Equal("HardCurrency:100", Describe(profile.Shop.Buy(answer.Key, false, 1, true, answer)));
        Assert.Equal(100, profile.Resources[PlayerResourceType.HardCurrency]);

        // A request without an item still calls back with a failure, so a waiting caller is not
        // left hanging, and logs an error.
        network.ProcessPurchaseRequest(null, result => answer = result);
        Assert.Equal(Status.Fail, answer.Status);
        ExpectError("No item for IAP processing");
    }

    [Fact]
    public void An_item_whose_card_is_gone_is_not_sold_but_the_cardless_tip_is()
    {
        // The saved status is Active and the coins suffice, so the card key that matches no card
        // is what stops the sale.
        var profile = NewProfile(data => data.Shop = [new ShopItemState { Key = "Daily", Status = ShopItemStatus.Active, CardKey = "Retired", Amount = 2 }]);
        Give(profile, PlayerResourceType.SoftCurrency, 100);

        Assert.Null(profile.Shop.Buy("Daily", false, 1, true, null));
        Assert.Equal(100, profile.Resources[PlayerResourceType.SoftCurrency]);

        // Null here means that nothing was granted, not that the purchase was refused: the balance
        // falls by the tip's price of 5.
        Assert.Null(profile.Shop.Buy("Tip", false, 1, true, null));
        Assert.Equal(95, profile.Resources[PlayerResourceType.SoftCurrency]);
    }

    /// <summary>
    /// The saved state has no card, so Frost's ShopPrice of -1 cannot be turned into a worth.
    /// CanPayPrice accepts the -1 even for an empty balance, so its answer alone does not mean that
    /// Buy will succeed.
    /// </summary>
    [Fact]
    public void An_item_without_a_price_can_be_paid_for_but_not_bought()
    {
        var profile = NewProfile(data => data.Shop = [new ShopItemState { Key = "Frost", Status = ShopItemStatus.Active }]);

        Assert.Equal(-1, Item(profile, "Frost").Price);
        Assert.True(profile.Shop.CanPayPrice("Frost", false, 1));
        Assert.Null(profile.Shop.Buy("Frost", false, 1, true, null));
        Assert.Null(profile.Shop.Buy("Frost", true, 0.5f, true, null));
    }

    /// <summary>
    /// Daily allows 5 and each pack 3. Three of PackA bring Daily to 3, one PackB to 4, and one
    /// Daily to its limit of 5. PackB has then used 1 of its own 3 and can still be bought although
    /// its parent is sold out.
    /// </summary>
    [Fact]
    public void Pack_purchases_count_toward_the_parents_limit_and_each_pack_its_own()
    {
        var profile = NewProfile();
        // Far more coins than the purchases cost, so that a limit and never the balance stops
        // them.
        Give(profile, PlayerResourceType.SoftCurrency, 10_000);

        for (var i = 0; i < 3; i++)
            Assert.Equal("CommonDust:10", Describe(profile.Shop.Buy("PackA", false, 1, true, null)));
        Assert.Equal((ShopItemStatus.Bought, 3), (Item(profile, "PackA").Status, Item(profile, "Daily").PurchaseCount));

        Assert.NotNull(profile.Shop.Buy("PackB", false, 1, true, null));
        Assert.NotNull(profile.Shop.Buy("Daily", false, 1, true, null));
        Assert.Equal((ShopItemStatus.Bought, 5), (Item(profile, "Daily").Status, Item(profile, "Daily").PurchaseCount));
        Assert.Null(profile.Shop.Buy("Daily", false, 1, true, null));

        Assert.Equal(ShopItemStatus.Active | ShopItemStatus.NotSeen, Item(profile, "PackB").Status);
        Assert.NotNull(profile.Shop.Buy("PackB", false, 1, true, null));
        Assert.Equal(10_000 - 3 * 100 - 2 * 150 - 50, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(3 * 10 + 2 * 20 + 2, profile.Resources[PlayerResourceType.CommonDust]);
    }

    [Fact]
    public void A_chest_of_three_is_opened_three_times_into_one_list()
    {
        var profile = NewProfile();
        Give(profile, PlayerResourceType.SoftCurrency, 30);

        // The three openings are merged into one entry of 30 coins. Since the price was 30 too,
        // the balance ends where it began.
        Assert.Equal("SoftCurrency:30", Describe(profile.Shop.Buy("Chest", false, 1, true, null)));
        Assert.Equal(30, profile.Resources[PlayerResourceType.SoftCurrency]);
        // The chest is opened at the purchase and does not stay in the collection as a card.
        Assert.DoesNotContain(profile.Collection, card => card.Key == "ChestSmall");
    }

    /// <summary>
    /// A minute before noon the next reset is the same day's noon; half an hour after it, the reset
    /// moves to the day that follows.
    /// </summary>
    [Theory]
    [InlineData(11, 59, 4)]
    [InlineData(12, 30, 5)]
    public void The_daily_reset_moves_on_to_the_next_noon_in_utc(int hour, int minute, int day)
    {
        Clock.UtcNow = new DateTime(2030, 3, 4, hour, minute, 0, DateTimeKind.Utc);
        var profile = Started(NewProfile());

        profile.Update();

        Assert.All(profile.Shop.Shops, shop => Assert.Equal(new DateTime(2030, 3, day, 12, 0, 0), shop.ResetTime));
    }

    [Fact]
    public void A_daily_reset_draws_again_and_clears_the_counts_of_the_item_and_its_packs()
    {
        var profile = Started(NewProfile());
        // This first update sets the reset time to the coming noon, which the checks below rely
        // on.
        profile.Update();
        Give(profile, PlayerResourceType.SoftCurrency, 1000);
        profile.Shop.Buy("PackA", false, 1, true, null);
        profile.Shop.Buy("Daily", false, 1, true, null);
        var shop = profile.Shop.GetShop("Standard")!;

        // A paid redraw before noon draws again but leaves the free reset where it was.
        profile.Shop.ResetDailyShop(shop);
        Assert.Equal(new DateTime(2030, 3, 4, 12, 0, 0), shop.ResetTime);
        // Buying PackA had raised both counts, and the redraw clears the item and its pack
        // together. A pack left at its old count would run out early.
        Assert.Equal((0, 0), (Item(profile, "Daily").PurchaseCount, Item(profile, "PackA").PurchaseCount));

        // Three purchases succeed again after the redraw, which uses up PackA's limit before the
        // daily reset is tried.
        for (var i = 0; i < 3; i++)
            profile.Shop.Buy("PackA", false, 1, true, null);
        Assert.Equal(ShopItemStatus.Bought, Item(profile, "PackA").Status);
        // Carries the clock past noon, so the update makes the free reset and moves the next one
        // to the following day.
        Clock.Advance(TimeSpan.FromHours(3.5));
        profile.Update();

        Assert.Equal(new DateTime(2030, 3, 5, 12, 0, 0), shop.ResetTime);
        Assert.Equal((ShopItemStatus.Active, 0), (Item(profile, "PackA").Status, Item(profile, "PackA").PurchaseCount));
        // Daily may draw another amount after the reset, so the pack is compared with the parent's
        // new card times its factor of 5, not with a fixed number.
        Assert.Equal(Item(profile, "Daily").Card!.Amount * 5, Item(profile, "PackA").State.Amount);
        Assert.NotNull(profile.Shop.Buy("PackA", false, 1, true, null));
    }

    [Fact]
    public void A_category_reset_draws_every_item_of_the_category_again_with_a_fresh_count()
    {
        var profile = NewProfile();
        profile.Shop.Buy("Free", false, 1, true, null);
        Assert.Equal(ShopItemStatus.Bought, Item(profile, "Free").Status);

        profile.Shop.ResetCategory("Currency");

        Assert.Equal((ShopItemStatus.Active, 0), (Item(profile, "Free").Status, Item(profile, "Free").PurchaseCount));
        // Gems was never bought and has still lost its NotSeen flag, so the reset reached the
        // whole category; Daily, in another category, keeps the flag and was left alone.
        Assert.Equal(ShopItemStatus.Active, Item(profile, "Gems").Status);
        Assert.Equal(ShopItemStatus.Active | ShopItemStatus.NotSeen, Item(profile, "Daily").Status);
    }

    [Fact]
    public void Saved_states_without_a_row_or_of_unsaved_items_are_dropped_and_a_bought_item_has_used_its_limit()
    {
        var profile = NewProfile(data =>
        {
            // Closed has no row and is dropped. Of the two states for Standard the later one
            // stays, with its reset time of 2, and Trader, which was not saved, is added with 0.
            data.Shops = [new() { Key = "Closed" }, new() { Key = "Standard", ResetTime = 1 }, new() { Key = "Standard", ResetTime = 2 }];
            data.Shop = [new() { Key = "Tip" }, new() { Key = "Retired" }, new() { Key = "Free", Status = ShopItemStatus.Bought }];
        });

        Assert.Equal(["Standard:2", "Trader:0"], profile.Data.Shops!.Select(shop => $"{shop.Key}:{shop.ResetTime}").Order());
        // Tip is unsaved and Retired has no row, so Free moves up to the first place.
        Assert.Equal("Free", profile.Data.Shop![0].Key);
        // The saved state says Bought but holds no count, so the count is raised to the limit of
        // 1; at 0 it would contradict the status.
        Assert.Equal(1, Item(profile, "Free").PurchaseCount);
    }

    [Fact]
    public void A_sale_lowers_the_prices_it_names_until_it_ends()
    {
        var now = Clock.UtcNow;
        LoadSales(Sale("Spring", now.AddHours(-1), now.AddHours(1), ("Daily", 50, 40)));
        var profile = Started(NewProfile());

        // The sale names Daily alone, so its price falls from 50 to 40 while PackA, its pack,
        // still costs 100.
        Assert.Equal((true, "Spring", 40, 100), (profile.Shop.HasActiveSale, profile.Shop.CurSaleKey, Item(profile, "Daily").Price, Item(profile, "PackA").Price));

        // Half an hour past the sale's end; the regular price returns with the update.
        Clock.Advance(TimeSpan.FromHours(1.5));
        profile.Update();
        Assert.Equal((false, "", 50), (profile.Shop.HasActiveSale, profile.Shop.CurSaleKey, Item(profile, "Daily").Price));
    }

    /// <summary>
    /// The clock jumps from the first sale into the second, so no update ever sees a time without a
    /// sale. The old discounts must still go: Daily returns to 50, and PackA costs 90 rather than
    /// 80, or 70 with both discounts taken off.
    /// </summary>
    [Fact]
    public void A_sale_that_directly_follows_another_keeps_none_of_its_discounts()
    {
        var now = Clock.UtcNow;
        LoadSales(
            Sale("First", now.AddHours(-1), now.AddHours(1), ("Daily", 50, 40), ("PackA", 100, 80)),
            Sale("Second", now.AddHours(1), now.AddHours(2), ("PackA", 100, 90)));
        var profile = Started(NewProfile());

        Clock.Advance(TimeSpan.FromHours(1.5));
        profile.Update();

        Assert.Equal(("Second", 50, 90), (profile.Shop.CurSaleKey, Item(profile, "Daily").Price, Item(profile, "PackA").Price));
    }

    [Fact]
    public void Short_item_rows_are_skipped_and_a_text_with_none_else_leaves_the_table_its_rows()
    {
        var settings = new ShopSettings();
        Assert.True(settings.ParseShopItemsCsv(ItemsCsv));

        // The table has 18 columns, so a header of 17 is refused as a whole.
        Assert.False(settings.ParseShopItemsCsv(string.Join(',', Enumerable.Range(0, 17))));
        ExpectError("columns count = 17");
        Assert.False(settings.ParseShopItemsCsv(ItemsCsv.Split('\n')[0] + "\nX,Currency,,False"));
        ExpectError("has no rows");
        // Both refused texts leave the 12 rows of the first load in place.
        Assert.Equal(12, settings.ShopItems.Length);
        Assert.Equal(["Standard", "Trader"], settings.ShopItems.Select(item => item.ShopKey).Distinct());

        var lines = ItemsCsv.Split('\n').ToList();
        lines.Insert(2, "X,Currency,,False");
        lines.Insert(4, "Y");
        Assert.True(settings.ParseShopItemsCsv(string.Join('\n', lines)));
        Assert.Equal(12, settings.ShopItems.Length);
        Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 3", StringComparison.Ordinal));
        Assert.Contains(Logged, text => text.StartsWith("Skipped the row at line 5", StringComparison.Ordinal));
    }
}
