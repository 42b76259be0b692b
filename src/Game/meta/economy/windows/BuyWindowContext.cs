namespace RirazOvuviru;

/// <param name="callback">Told on closing whether the buy button was pressed, and the key of the bulk variant chosen, if any.</param>
public sealed class BuyWindowContext(IShopItem shopItem, IShopItem[]? wholesaleShopItems, Action<bool, string?>? callback) : IBuyDialogContext
{
    public UIWindowType WindowType => UIWindowType.Buy;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public Action<bool, string?>? Callback { get; } = callback;

    public IShopItem ShopItem { get; } = shopItem;

    public IShopItem[]? WholesaleShopItems { get; } = wholesaleShopItems;
}
