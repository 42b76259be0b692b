using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// The checks, texts and payment steps that every window selling shop items shares: the shop, the offer dialog, the
/// sale alert and the random box. None of it grants anything; <see cref="PlayerShop.Buy"/> does.
/// </summary>
public static class PurchaseRoad
{
    public const string CantBuyTitle = "Buy";
    public const string CantBuyText = "Can't buy item!";
    public const string NotEnoughMoneyText = "Not enough money!";
    public const string GuestTitleKey = "Warning";
    public const string GuestTextKey = "Guest/Warning/PurchaseLimit";
    public const string FailedTitleKey = "Shop/Purchase/FailedTitle";
    public const string FailedTextKey = "Shop/Purchase/Failed";
    public const string OfflineTitleKey = "Shop/Purchase/OfflineTitle";
    public const string OfflineTextKey = "Shop/Purchase/Offline";

    public static bool IsGuest => ConfigClient.USER_GRADE == UserGrade.Guest;

    /// <summary>Whether this copy of the game can take a real-money payment at all; an offline one cannot.</summary>
    public static bool TakesPayments => Core.NetworkManager is { TakesPayments: true };

    public static bool IsRealMoney(IShopItem item) => item.Currency == PlayerResourceType.RealCurrency;

    /// <summary>Whether the wallet covers the item; a real-money item is paid outside it.</summary>
    public static bool CanPay(PlayerProfile profile, IShopItem item) => IsRealMoney(item) || profile.Resources[item.Currency] >= item.Price;

    public static void ShowCantBuy(UIWindowsManager? manager) => MessageWindowHelper.ShowMessage(manager, CantBuyTitle, CantBuyText);

    public static void ShowGuestWarning(UIWindowsManager? manager) =>
        MessageWindowHelper.ShowMessage(manager, Localization.Localize(GuestTitleKey) ?? "", Localization.Localize(GuestTextKey) ?? "");

    /// <summary>Buys a soft- or hard-currency item at its full price and adds what it gives to the collection.</summary>
    public static ICard[]? BuyWithWallet(PlayerProfile profile, IShopItem item) =>
        profile.Shop.Buy(item.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer: null);

    /// <summary>
    /// Starts paying for a real-money item. The answer goes to <paramref name="answered"/> once; an answer other than a
    /// success or the player's own cancelling is also told to the player, since nothing was bought.
    /// </summary>
    /// <returns>False when there was no one to pay, which the player has been told.</returns>
    public static bool StartPayment(UIWindowsManager? manager, IShopItem item, Action<InAppPurchaseResult> answered)
    {
        if (Core.NetworkManager is not { } network || Core.CoroutineStarter is not { } runner)
        {
            Log.Warning("No one to take the payment for " + item.Key);
            ShowFailed(manager);
            return false;
        }

        // Offline there is nobody to pay: the player hears that before anything starts, rather than a failure after it.
        if (!network.TakesPayments)
        {
            ShowOffline(manager, OfflineTextKey);
            return false;
        }

        var handled = false;
        runner.StartRoutine(network.ProcessPurchaseRequestCoroutine(item, answer =>
        {
            if (handled)
                return;
            handled = true;
            Log.Message("Purchase of " + item.Key + ": " + answer.Status);
            if (answer.Status is not (InAppPurchaseResult.PurchaseStatus.Success or InAppPurchaseResult.PurchaseStatus.Canceled))
                ShowFailed(manager);
            answered(answer);
        }));
        return true;
    }

    /// <summary>Grants the item of a successful answer; any other answer grants nothing.</summary>
    public static ICard[]? BuyPaid(PlayerProfile profile, InAppPurchaseResult answer) =>
        answer.Status == InAppPurchaseResult.PurchaseStatus.Success
            ? profile.Shop.Buy(answer.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer)
            : null;

    /// <summary>
    /// Shows what a purchase gave: a chest item with a chest of its own opens it behind a fading cover, anything else
    /// goes to the plain loot window.
    /// </summary>
    public static void ShowBought(UIWindowsManager? manager, IShopItem item, ICard[] cards)
    {
        if (item.Card is not { } card || !CardTypeHelper.IsLoot(card.CardType) || string.IsNullOrEmpty(item.PrefabName))
        {
            LootWindowHelper.ShowLoot(manager, cards, "");
            return;
        }

        var block = BlockWindowHelper.ShowBlock(manager);
        manager?.IsBusy = true;
        var name = Localization.Localize(item.Key, "Name") ?? item.Key;
        if (block is null)
            LootWindowHelper.ShowChestLoot(manager, cards, item.PrefabName, name);
        else
            block.FadeIn(() => LootWindowHelper.ShowChestLoot(manager, cards, item.PrefabName, name));
    }

    /// <summary>Says that real money buys nothing in an offline copy, in the words of <paramref name="textKey"/>.</summary>
    public static void ShowOffline(UIWindowsManager? manager, string textKey) =>
        MessageWindowHelper.ShowMessage(manager, Localization.Localize(OfflineTitleKey) ?? "", Localization.Localize(textKey) ?? "");

    public static void ShowFailed(UIWindowsManager? manager) =>
        MessageWindowHelper.ShowMessage(manager, Localization.Localize(FailedTitleKey) ?? "", Localization.Localize(FailedTextKey) ?? "");
}
