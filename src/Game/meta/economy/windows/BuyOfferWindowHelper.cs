namespace RirazOvuviru;

public static class BuyOfferWindowHelper
{
    public static BuyOfferWindow? ShowFeaturedBuy(UIWindowsManager? manager, MetagameManager? meta, IShopItem? shopItem, Action<bool>? callback, OfferBuyWindowMode mode) =>
        WindowHelper.Show<BuyOfferWindow>(manager, new BuyOfferWindowContext(shopItem, mode, meta, callback));

    /// <summary>The same for the item under a key of the player's shop; the main menu's pop-ups and the city open offers so.</summary>
    public static BuyOfferWindow? ShowFeaturedBuy(UIWindowsManager? manager, MetagameManager? meta, string? shopItemKey, Action<bool>? callback, OfferBuyWindowMode mode) =>
        ShowFeaturedBuy(manager, meta, Core.PlayerProfile?.Shop.GetItem(shopItemKey), callback, mode);

    public static BuyOfferWindow? GetFeaturedBuy(UIWindowsManager? manager) =>
        WindowHelper.Get<BuyOfferWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.BuyOffer);
}
