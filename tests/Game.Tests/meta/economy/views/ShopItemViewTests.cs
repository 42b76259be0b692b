/*
 * Checks how shop tiles turn an item's state into stripes, amounts, prices, colours and
 * countdowns. The constructor loads cards, loot and shop rows that refer to each other by key.
 * Tile then starts a fresh profile, lets the test alter one item, and shows that item in a spawned
 * view, which the test reads. Because Tile replaces Core.PlayerProfile on each call, a test that
 * builds several tiles must finish with one before it makes the next. The last test goes through
 * the list controller instead, to follow a click from a view to its listener.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>The shop's tiles drawn over items made for each rule; a chest and a pack of coins with a bonus come from their own rows.</summary>
public sealed class ShopItemViewTests : ShopWindowsTest
{
    /// <summary>
    /// The blank first line gives the string a leading line break, so the rows start on a line of
    /// their own when appended to ItemsCsv.
    /// </summary>
    private const string ExtraItems = """

        Coins,Currency,,False,0,CoinPack,1,0,HardCurrency,25,,,200,1,,,False,Standard
        OneChest,Currency,,False,0,ChestSmall,1,0,SoftCurrency,30,,,0,0,,,False,Standard
        """;

    public ShopItemViewTests()
    {
        var cards = NewCardsSettings();
        // The Coins row in the shop names the CoinPack card, and that card names the LootCoinPack
        // loot of exactly 1000 coins. All three keys must agree for the coin tile to have an
        // amount to show.
        Assert.True(cards.ParseCardsFromCsv(CardsCsv + "\n" + EconomyCardsCsv + "\nCoinPack,LootPack,Rare,LootCoinPack,True,True,0,,,,,,,\n"));
        Cards.Init(cards);
        LoadLoot(LootCsv + "\nLootCoinPack,One,1,SoftCurrency,1000,1000,SoftCurrency");
        LoadShop(ItemsCsv + ExtraItems);
    }

    /// <summary>
    /// The change runs after the profile is in Core.PlayerProfile and before Show, so it can alter
    /// the item or activate an offer and the view's first drawing already reflects it. The view is
    /// spawned and given frames before it receives the item.
    /// </summary>
    private T Tile<T>(Func<T> create, string key, Action<ShopItem>? change = null) where T : ShopItemView
    {
        var profile = Started(NewProfile());
        Core.PlayerProfile = profile;
        profile.Shop.UpdateShopTimers();
        var item = profile.Shop.GetItem(key)!;
        change?.Invoke(item);
        var view = create();
        Scenes.Spawn((Element)view.Owner);
        RunFrames();
        view.Show(item);
        return view;
    }

    /// <summary>
    /// Daily may be bought five times: 5 - 3 leaves 2 and 5 - 0 leaves 5, both shown, while 5 - 4
    /// leaves a single one and hides the stripe.
    /// </summary>
    [Theory]
    [InlineData(4, false, "")]
    [InlineData(3, true, "2")]
    [InlineData(0, true, "5")]
    public void The_purchase_stripe_shows_how_many_are_left_only_while_more_than_one_is(int bought, bool shown, string left)
    {
        var view = Tile(ShopItemView.Create, "Daily", item => item.PurchaseCount = bought);

        Assert.Equal(shown, view.PurchaseLimitStripe!.Active);
        if (shown)
            Assert.Equal(Localization.LocalizeFormat(ShopItemView.ItemsLeftKey, left), view.PurchasesLeftText!.Text);
    }

    /// <summary>
    /// The two chests differ in the amount of their shop rows, one against three, and the panel is
    /// hidden for one because "x1" would say nothing new.
    /// </summary>
    [Fact]
    public void A_chest_of_one_shows_no_amount_while_a_chest_of_three_does()
    {
        Assert.False(Tile(ShopItemView.Create, "OneChest").AmountPanel.Active);
        var three = Tile(ShopItemView.Create, "Chest");
        Assert.True(three.AmountPanel.Active);
        Assert.Equal("x3", three.AmountText.Text);
    }

    [Theory]
    [InlineData(ShopItemStatus.Bought)]
    [InlineData(ShopItemStatus.NotActive)]
    public void An_item_off_sale_shows_the_sold_out_mark_and_cannot_be_bought(ShopItemStatus status)
    {
        // Setting the status directly reaches each state without a real purchase or an expired
        // timer.
        var view = Tile(ShopItemView.Create, "Frost", item => item.Status = status);

        Assert.True(view.SoldOutMark.Active);
        Assert.False(view.PricePanel.Active);
        Assert.False(view.BuyButton.Interactable);
    }

    [Fact]
    public void A_buy_button_goes_plain_while_the_wallet_cannot_pay_its_price_and_green_again_once_it_can()
    {
        var view = Tile(ShopItemView.Create, "Frost");
        var item = view.Item!;
        var profile = Core.PlayerProfile!;
        // One below the price and then exactly the price pin the limit: an equal balance is
        // enough. The button stays interactable when plain, so being short changes its look and
        // not whether it can be clicked.
        profile.Resources[item.Currency] = item.Price - 1;
        RunFrames();
        Assert.Equal(Theme.ButtonFace(Tone.Plain), view.BuyButton.Sprite);
        Assert.True(view.BuyButton.Interactable);

        profile.Resources[item.Currency] = item.Price;
        RunFrames();
        Assert.Equal(Theme.ButtonFace(Tone.Confirm), view.BuyButton.Sprite);
    }

    [Fact]
    public void A_free_item_hides_the_currency_shows_the_free_text_and_draws_attention_until_it_is_taken()
    {
        var view = Tile(ShopItemView.Create, "Free");
        Assert.False(view.CurrencyIcon.Active);
        Assert.Equal(Localization.Localize(PriceView.FreeKey), view.PriceView.Text.Text);
        Assert.True(view.DrawsAttention);

        // The item is shown again after the purchase, so the view judges it in its taken state.
        Core.PlayerProfile!.Shop.Buy("Free", false, 1, true, null);
        view.Show(view.Item!);
        Assert.False(view.DrawsAttention);
    }

    [Fact]
    public void A_sale_discount_shows_its_percentage_of_the_price_before_it()
    {
        // The arguments are the price after the reduction and the reduction itself: 30 / (70 + 30)
        // is 30 percent, measured against the earlier price and not the reduced one.
        Assert.Equal(30, ShopItemView.DiscountPercent(70, 30));
        var view = Tile(ShopItemView.Create, "Daily", item =>
        {
            // Taking 20 off comes out as 40 percent, which puts the price at 50 before and 30
            // after. RecalculatePrice follows so the item's price includes the discount before the
            // view reads it.
            item.PriceDiscount = 20;
            item.RecalculatePrice();
        });

        Assert.True(view.DiscountContainer!.Active);
        Assert.Equal(Localization.LocalizeFormat(ShopItemView.DiscountKey, 40), view.DiscountLabel!.Text);
        Assert.False(Tile(ShopItemView.Create, "Frost").DiscountContainer!.Active);
    }

    [Fact]
    public void A_coin_pack_shows_its_amount_without_the_bonus_and_the_bonus_beside_it()
    {
        // The loot gives 1000 in all and the row names 200 of it as bonus, so the tile reads 800
        // with +200 beside it. The bonus is part of the total and is not added on top.
        var view = Tile(ShopCurrencyView.Create, "Coins");

        Assert.Equal("800", view.AmountText.Text);
        Assert.True(view.BonusPanel!.Active);
        Assert.Equal("+200", view.BonusLabel!.Text);
        Assert.Equal(ShopItemView.BonusUIData.GetState(1)!.FontSize, view.BonusLabel.FontSize);
    }

    [Fact]
    public void A_featured_item_shows_its_offers_countdown_only_for_an_offer_that_ends()
    {
        // The offer is activated inside the change, on the profile Tile has just created;
        // activating it earlier would reach a profile that Tile then replaces.
        var timed = Tile(ShopFeaturedItemView.Create, "Offered", _ => Core.PlayerProfile!.Offers.Activate("OfferA"));
        RunFrames();
        Assert.Equal("OfferA", timed.Offer!.Key);
        Assert.True(timed.TimePanel.Active);
        Assert.Equal(timed.Offer.TimeTillDeactivation.ToTimerString(false), timed.TimeLabel.Text);

        // Two different ways to have no countdown: here an offer is active but has no end, and
        // below the item has no offer at all, so Offer is null.
        var endless = Tile(ShopFeaturedItemView.Create, "Login", _ => Core.PlayerProfile!.Offers.Activate("OfferLogin"));
        RunFrames();
        Assert.False(endless.TimePanel.Active);

        var none = Tile(ShopFeaturedItemView.Create, "Frost");
        RunFrames();
        Assert.Null(none.Offer);
        Assert.False(none.TimePanel.Active);
    }

    [Fact]
    public void The_list_passes_on_the_buy_click_of_a_view_with_its_item()
    {
        var grid = Scenes.Spawn(new Element("List"));
        var list = grid.AddComponent(new ShopItemsController(grid, ShopItemView.Create));
        var items = Profile.Shop.Where(item => item.Category == "Currency").ToList();
        list.Show(items);
        IShopItem? clicked = null;
        list.ItemBuyClickEvent += item => clicked = item;
        RunFrames();

        // Clicking the second view and comparing by reference shows that the event carries that
        // view's own item, not merely the first or an equal one.
        list.Views[1].OnBuyClick();

        Assert.Same(items[1], clicked);
    }
}
