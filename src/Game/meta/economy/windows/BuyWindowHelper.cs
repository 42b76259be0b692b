/*
 * Opens the buy dialog with its arguments wrapped in a BuyWindowContext, and finds it again by the
 * layer and type which that context declares.
 */
namespace RirazOvuviru;

public static class BuyWindowHelper
{
    public static BuyWindow? ShowBuy(UIWindowsManager? manager, IShopItem shopItem, IShopItem[]? wholesaleItems, Action<bool, string?>? inputCallback) =>
        WindowHelper.Show<BuyWindow>(manager, new BuyWindowContext(shopItem, wholesaleItems, inputCallback));

    public static BuyWindow? GetBuy(UIWindowsManager? manager) =>
        WindowHelper.Get<BuyWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.Buy);
}
