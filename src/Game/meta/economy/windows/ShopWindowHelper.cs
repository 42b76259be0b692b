/*
 * Opens the shop window or finds the open one, building the context that tells ShopWindow which
 * shop, page and item to show.
 */
namespace RirazOvuviru;

public static class ShopWindowHelper
{
    /// <param name="shop">Null for the standard shop.</param>
    /// <param name="category">Null or empty for the shop's first page.</param>
    public static ShopWindow? ShowShop(UIWindowsManager? manager, MetagameManager? metagame, Shop? shop = null, string? category = null, string? item = null)
    {
        // Without a profile no default shop can be found, so the call logs and returns null.
        shop ??= Core.PlayerProfile?.Shop.GetShop(ShopWindow.StandardShop);
        if (shop is null)
        {
            Log.Warning("No shop to show");
            return null;
        }

        var context = new ShopWindowContext(metagame, shop) { Category = category ?? "", TargetItem = item ?? "" };
        return WindowHelper.Show<ShopWindow>(manager, context);
    }

    /// <summary>
    /// Layer and type must match those declared by ShopWindowContext.
    /// </summary>
    public static ShopWindow? GetShop(UIWindowsManager? manager) =>
        WindowHelper.Get<ShopWindow>(manager, UIWindowsLayerType.Main, UIWindowType.Shop);
}
