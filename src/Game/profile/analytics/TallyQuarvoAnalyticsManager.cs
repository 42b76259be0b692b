namespace RirazOvuviru;

/// <summary>The portal build's analytics, which also tells the service that the player does not cheat.</summary>
public sealed class TallyQuarvoAnalyticsManager : TallyAnalyticsManager
{
    public override void InitAnalyticsPlugin(TallyAnalyticsManagerSetting setting, bool isLive)
    {
        base.InitAnalyticsPlugin(setting, isLive);
        Client.IsCheater = false;
    }

    /// <summary>
    /// The portal's prices are in cents, and the item's key stands for the payment. A payment is reported only once the
    /// portal has answered that it went through, so a cancelled or failed one never counts as income.
    /// </summary>
    public override void RecordPurchase(PurchaseStats data)
    {
        var item = data.ShopItem;
        if (item.Currency != PlayerResourceType.RealCurrency)
            base.RecordPurchase(data);
        else if (data.InAppPurchaseResult is { Status: InAppPurchaseResult.PurchaseStatus.Success })
            RecordPayment(item.Key, item.Price / 100f, item.Key);
    }
}
