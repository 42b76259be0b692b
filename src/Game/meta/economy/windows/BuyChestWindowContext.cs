namespace RirazOvuviru;

/// <summary>A chest to buy, or, without a shop item, a chest card whose contents are only shown.</summary>
public sealed class BuyChestWindowContext(IShopItem? shopItem, IShopItem[]? wholesaleShopItems, ICard? card, int difficulty, Action<bool, string?>? callback)
    : IBuyDialogContext
{
    public UIWindowType WindowType => UIWindowType.BuyChest;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Modal;

    public Action<bool, string?>? Callback { get; } = callback;

    public IShopItem? ShopItem { get; } = shopItem;

    public IShopItem[]? WholesaleShopItems { get; } = wholesaleShopItems;

    public ICard? Card { get; } = card;

    /// <summary>The loot level that the contents are previewed at.</summary>
    public int Difficulty { get; } = difficulty;
}
