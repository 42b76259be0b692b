/*
 * Counts shop items worth a look, on a holder for the shop and one for the item's category. After
 * the base class has zeroed the holders, Count makes two passes over the profile's shop: one for
 * unseen and free items, one for trader items within the player's means. Both find their holders
 * through two lookup tables, where a missing entry means None, which Add and Important ignore.
 */
namespace RirazOvuviru;

/// <summary>Unseen and free items in the shops, and trader items that the player can pay for.</summary>
public sealed class ShopNotificationProcessor() : NotificationProcessor(
    [NotificationTrigger.ShopUpdate, NotificationTrigger.DailyShopReset, NotificationTrigger.ResourceUpdate],
    [
        NotificationHolderTag.MainShopButton, NotificationHolderTag.ShopDailyTab, NotificationHolderTag.ShopLootboxTab, NotificationHolderTag.ShopFeaturedTab,
        NotificationHolderTag.ShopCurrencyTab, NotificationHolderTag.MainTraderPanel, NotificationHolderTag.TraderDailyTab, NotificationHolderTag.TraderLootboxTab,
        NotificationHolderTag.TraderFeaturedTab, NotificationHolderTag.TraderCurrencyTab,
    ])
{
    public const string TraderShop = "Trader";

    /// <summary>
    /// Keyed by shop key and category joined without a separator, so a new category needs an entry
    /// in exactly that form or its items get no tab.
    /// </summary>
    private readonly Dictionary<string, NotificationHolderTag> _holderTagByItemCategory = new()
    {
        ["StandardDailyShop"] = NotificationHolderTag.ShopDailyTab,
        ["StandardLootboxShop"] = NotificationHolderTag.ShopLootboxTab,
        ["StandardFeatured"] = NotificationHolderTag.ShopFeaturedTab,
        ["StandardCurrency"] = NotificationHolderTag.ShopCurrencyTab,
        ["TraderDailyShop"] = NotificationHolderTag.TraderDailyTab,
        ["TraderLootboxShop"] = NotificationHolderTag.TraderLootboxTab,
        ["TraderFeatured"] = NotificationHolderTag.TraderFeaturedTab,
        ["TraderCurrency"] = NotificationHolderTag.TraderCurrencyTab,
    };

    private readonly Dictionary<string, NotificationHolderTag> _holderTagByItemShop = new()
    {
        ["Standard"] = NotificationHolderTag.MainShopButton,
        [TraderShop] = NotificationHolderTag.MainTraderPanel,
    };

    /// <summary>
    /// _cachedData stays unset here; the passes read _profile.Shop instead.
    /// </summary>
    public override void Init(VisualNotificationsManager manager, PlayerProfile profile) => (_manager, _profile) = (manager, profile);

    public override void Deinit() => _manager = null!;

    // All ten holders start from zero, so both passes run on every recount: running only the dirty one would wipe
    // the other's badges.
    protected override void Count()
    {
        UnseenAndFreePass();
        AffordableTraderPass();
    }

    private void UnseenAndFreePass()
    {
        foreach (var item in _profile.Shop)
        {
            // Only what a page shows can be seen there: an item not on sale yet would keep its badge for good.
            if (item.Status.HasFlag(ShopItemStatus.NotSeen) && !item.IsChild && ShopItemStatusHelper.GetCleanStatus(item.Status) == ShopItemStatus.Active)
            {
                var category = CategoryTag(item);
                // Without a category tab the shop's button is not raised either.
                if (category == NotificationHolderTag.None)
                    continue;
                Add(category);
                Add(ShopTag(item));
            }

            // Price alone decides what is free, so zero or less goes on to the next check. A free
            // item is marked important but adds no count of its own: once seen, it contributes the
            // mark alone.
            if (item.Price > 0)
                continue;
            if (item.Status.HasFlag(ShopItemStatus.Active) && !item.Status.HasFlag(ShopItemStatus.Bought))
            {
                Important(ShopTag(item));
                Important(CategoryTag(item));
            }
        }
    }

    /// <summary>
    /// Depends on what the player owns, which is why ResourceUpdate is among the triggers. It does
    /// not ask whether an item was seen, so an unseen active trader item that is affordable is
    /// counted by both passes and gives its tab 2.
    /// </summary>
    private void AffordableTraderPass()
    {
        foreach (var item in _profile.Shop)
        {
            if (item.ShopKey != TraderShop || item.Status.HasFlag(ShopItemStatus.Bought) || item.IsChild)
                continue;
            if (!_profile.Shop.CanPayPrice(item.Key, usePriceShare: false, priceShare: 1f))
                continue;
            // An item with an unmapped category still counts on the trader panel, since Add drops
            // just the None tag.
            Add(CategoryTag(item));
            Add(ShopTag(item));
        }
    }

    /// <summary>
    /// Shop "Trader" with category "DailyShop" gives "TraderDailyShop" and so TraderDailyTab; an
    /// unknown pair gives the enum's zero value, None.
    /// </summary>
    private NotificationHolderTag CategoryTag(IShopItem item) => _holderTagByItemCategory.GetValueOrDefault(item.ShopKey + item.Category);

    private NotificationHolderTag ShopTag(IShopItem item) => _holderTagByItemShop.GetValueOrDefault(item.ShopKey);
}
