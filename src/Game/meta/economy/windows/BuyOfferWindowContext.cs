namespace RirazOvuviru;

/// <param name="callback">Told on closing whether the player chose to buy; only the shop's mode ever says yes.</param>
public sealed class BuyOfferWindowContext(IShopItem? shopItem, OfferBuyWindowMode mode, MetagameManager? meta, Action<bool>? callback) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.BuyOffer;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public Action<bool>? Callback { get; } = callback;

    public IShopItem? ShopItem { get; } = shopItem;

    public OfferBuyWindowMode Mode { get; } = mode;

    public MetagameManager? Meta { get; } = meta;
}
