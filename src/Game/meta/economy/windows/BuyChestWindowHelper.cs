/*
 * Opens the chest window either for a purchase or only to show a card's contents, and finds it
 * again once open. Both ways of opening settle the difficulty first, so the context holds the
 * resolved level.
 */
namespace RirazOvuviru;

public static class BuyChestWindowHelper
{
    /// <param name="difficulty">Negative for the player's own difficulty level.</param>
    public static BuyChestWindow? ShowBuyChest(UIWindowsManager? manager, IShopItem shopItem, IShopItem[]? wholesaleItems, Action<bool, string?>? callback, int difficulty) =>
        WindowHelper.Show<BuyChestWindow>(manager, new BuyChestWindowContext(shopItem, wholesaleItems, null, Difficulty(difficulty), callback));

    /// <summary>What a chest card holds, with nothing to buy.</summary>
    public static BuyChestWindow? ShowChestContent(UIWindowsManager? manager, ICard card, Action<bool, string?>? callback, int difficulty) =>
        WindowHelper.Show<BuyChestWindow>(manager, new BuyChestWindowContext(null, null, card, Difficulty(difficulty), callback));

    public static BuyChestWindow? GetBuyChest(UIWindowsManager? manager) =>
        WindowHelper.Get<BuyChestWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.BuyChest);

    /// <summary>
    /// With a player at level 3, -1 gives 3, while 0 and above pass through unchanged; without a
    /// profile, a negative value gives 1.
    /// </summary>
    private static int Difficulty(int difficulty) => difficulty < 0 ? Core.PlayerProfile?.Progress.DifficultyLevel ?? 1 : difficulty;
}
