using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// The portal build's shop. A payment whose page reported success while its status could not be fetched stays
/// pending; opening the shop completes it, and a completed one is granted as any other purchase.
/// </summary>
public sealed class QuarvoShopWindow : ShopWindow
{
    protected override void OnShow()
    {
        base.OnShow();
        Core.CoroutineStarter?.StartRoutine(ResumePendingPayment());
    }

    private IEnumerator ResumePendingPayment()
    {
        var pending = Prefs.GetString(QuarvoManagerAndroid.PendingPaymentKey);
        if (pending.Length == 0 || Core.NetworkManager is not IQuarvoNetworkManager portal)
            yield break;
        yield return portal.ProcessPurchaseWithId(pending, Granted);
    }

    // The window may have closed while the portal answered; the player still gets what was paid for.
    private void Granted(InAppPurchaseResult answer)
    {
        if (Shown)
            OnRealCurrencyPurchaseCallback(answer);
        else if (answer.Status == InAppPurchaseResult.PurchaseStatus.Success)
            Core.PlayerProfile?.Shop.Buy(answer.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer);
    }
}
