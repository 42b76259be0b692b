/*
 * Sets up the small economy that the shop, offer, alert and sale tests share. The constructor
 * loads the item, shop and offer tables into static settings, and it runs before the constructor
 * and the test of a derived class, so profiles created there find the tables ready. Sales are not
 * loaded here; a test that needs them calls LoadSales before it creates its profile. The remaining
 * helpers start a profile and look up its items.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>
/// The economy's tables with two shops whose items show each rule: a daily item with two packs, real-money gems, a chest,
/// a card priced by its worth, a free item, an unsaved cardless tip, and two items that hang on offers.
/// </summary>
public abstract class ShopTest : EconomyTest
{
    protected const string ShopsCsv = """
        Key,Categories,ResetTimerKey,RandomBoxes,TraderArtKey
        Standard,"DailyShop, Currency",,,
        Trader,DailyShop,,,TraderArt
        """;

    /// <summary>
    /// Both packs name Daily as their Parent and multiply its amount by AmountCoef: 2 dust become
    /// 10 for PackA and 20 for PackB. A PurchaseCountLimit of 0 means no limit, and a ShopPrice of
    /// -1 means a price worked out from the card. The last three Standard rows name an offer as
    /// their AppearanceCondition. Tests count these rows and sum these prices, so a change here
    /// reaches many expected numbers.
    /// </summary>
    protected const string ItemsCsv = """
        Key,Category,Parent,IsDaily,PurchaseCountLimit,Product,AmountCoef,DiscountPercent,Currency,ShopPrice,AppearanceCondition,IconUrl,Bonus,BonusSizeType,PrefabName,Notes,Unsaved,ShopKey
        Daily,DailyShop,,True,5,LootTwo,1,0,SoftCurrency,50,,,0,0,,,False,Standard
        PackA,DailyShop,Daily,True,3,LootTwo,5,0,SoftCurrency,100,,,0,0,,,False,Standard
        PackB,DailyShop,Daily,True,3,LootTwo,10,0,SoftCurrency,150,,,0,0,,,False,Standard
        Gems,Currency,,False,0,HardCurrency,100,0,RealCurrency,199,,gems.png,0,0,,,False,Standard
        Chest,Currency,,False,0,ChestSmall,3,0,SoftCurrency,30,,,0,0,,,False,Standard
        Frost,Currency,,False,0,TowerFrost,5,0,HardCurrency,-1,,,0,0,,,False,Standard
        Free,Currency,,False,1,Essence,1,0,SoftCurrency,0,,,0,0,,,False,Standard
        Tip,Currency,,False,0,,1,0,SoftCurrency,5,,,0,0,,,True,Standard
        Offered,Featured,,False,1,LootTwo,1,0,HardCurrency,10,OfferA,,0,0,,,False,Standard
        Recharged,Featured,,False,1,LootTwo,1,0,HardCurrency,10,OfferR,,0,0,,,False,Standard
        Login,Featured,,False,1,LootTwo,1,0,HardCurrency,10,OfferLogin,,0,0,,,False,Standard
        TraderEssence,DailyShop,,True,0,Essence,2,0,HardModeCurrency,3,,,0,0,,,False,Trader
        """;

    /// <summary>
    /// A DurationHours of 0 gives an offer without an end. An empty RechargeDuration means none, so
    /// OfferR alone comes back by itself after a purchase.
    /// </summary>
    protected const string OffersCsv = """
        Key,TargetKey,Condition,RequireNewLogin,ShowAtEveryLogin,DurationHours,RechargeDuration,ShopCategory,Icon,Art
        OfferA,Offered,,False,False,24,,Featured,,
        OfferR,Recharged,,False,False,24,12,Featured,,
        OfferLogin,Login,,True,True,0,,Featured,,
        """;

    protected ShopTest()
    {
        LoadShop(ItemsCsv);
        var offers = new OfferSettings();
        Assert.True(offers.LoadFromCsv(OffersCsv));
        OfferSettings.Init(offers);
    }

    /// <summary>
    /// Replaces the static shop table as a whole; a profile created before the call may hold items
    /// built from the earlier one.
    /// </summary>
    protected static void LoadShop(string itemsCsv)
    {
        var shop = new ShopSettings();
        Assert.True(shop.ParseShopsCsv(ShopsCsv));
        Assert.True(shop.ParseShopItemsCsv(itemsCsv));
        ShopSettings.Init(shop);
    }

    protected static void LoadSales(params SaleEvent[] sales) => SaleEventSettings.Init(new SaleEventStorage { SaleEvents = sales });

    /// <summary>
    /// Turns the dates into the tick form the calendar is saved in. PercentChange stays unset,
    /// since the shop takes its discount from the two prices.
    /// </summary>
    protected static SaleEvent Sale(string key, DateTime start, DateTime end, params (string Item, int Original, int Discounted)[] discounts) => new()
    {
        Key = key,
        StartDateTicks = new DateTicks { Ticks = start.Ticks },
        EndDateTicks = new DateTicks { Ticks = end.Ticks },
        Discounts = [.. discounts.Select(d => new DiscountData { ShopItemKey = d.Item, OriginalPrice = d.Original, DiscountedPrice = d.Discounted })],
    };

    /// <summary>A profile past its start-up, so that <see cref="PlayerProfile.Update"/> runs its managers.</summary>
    protected static PlayerProfile Started(PlayerProfile profile)
    {
        profile.Init();
        return profile;
    }

    /// <summary>
    /// The key must belong to a row of the table; for an unknown one the null shows up where the
    /// caller uses the item.
    /// </summary>
    protected static ShopItem Item(PlayerProfile profile, string key) => profile.Shop.GetItem(key)!;

    /// <summary>
    /// Leaves out the NotSeen flag, so a test can compare the sale state whether or not the player
    /// has looked at the item.
    /// </summary>
    protected static ShopItemStatus Clean(PlayerProfile profile, string key) => ShopItemStatusHelper.GetCleanStatus(Item(profile, key).Status);
}
