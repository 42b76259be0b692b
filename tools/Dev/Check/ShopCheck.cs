/*
 * Checks the links between the shop's tables in one pass, where each step uses lookups built
 * before it. Cards, loot and the shop come first and are required; from them come the sets of
 * shops, items and products. Items are tested against all three, offers and sales against the
 * items, and alerts against the keys of the sales.
 */
namespace RirazOvuviru.Dev;

/// <summary>
/// The shop's tables name one another: an item of an unknown shop is never shown, one whose product gives no card is never
/// on sale, an offer of an unknown item never shows, and a sale or alert that names nothing does nothing.
/// </summary>
public sealed class ShopCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        var cards = report.Load<CardsSettings>(CardsSettings.DefaultPath);
        var loot = report.Load<LootStorage>(LootStorage.DefaultPath);
        // The shop is loaded first in this condition, so all three tables are loaded, and their
        // bad cells reported, before Run can stop.
        if (report.Load<ShopSettings>(ShopSettings.DefaultPath) is not { } shop || cards is null || loot is null)
            return;
        var shops = shop.Shops.Select(row => row.Key).ToHashSet();
        // Item keys must be unique here, as ToDictionary throws on a repeated key.
        var items = shop.ShopItems.ToDictionary(row => row.Key);
        // A product may name a card or a loot group, so both kinds of key go into one set.
        var products = cards.Cards.Select(card => card.Key).Concat(loot.RandomGroups.Select(group => group.Key)).ToHashSet();

        foreach (var item in shop.ShopItems)
        {
            if (!shops.Contains(item.ShopKey))
                report.Fault(ShopSettings.ShopItemsFile, item.Key, $"there is no shop '{item.ShopKey}'");
            if (item.Product.Length > 0 && !products.Contains(item.Product))
                report.Fault(ShopSettings.ShopItemsFile, item.Key, $"'{item.Product}' is no card and no loot group");
            // An item without a product draws no card, so its coefficient is not tested.
            if (item.Product.Length > 0 && item.AmountCoef < 1)
                report.Fault(ShopSettings.ShopItemsFile, item.Key, "an item draws its card with an amount coefficient of at least 1");
            // All items are already in the dictionary, so a parent may stand below its child in
            // the table.
            if (item.Parent.Length > 0 && !items.ContainsKey(item.Parent))
                report.Fault(ShopSettings.ShopItemsFile, item.Key, $"there is no parent item '{item.Parent}'");
            if (item.Currency == PlayerResourceType.None)
                report.Fault(ShopSettings.ShopItemsFile, item.Key, "an item needs a currency");
        }

        const string offersFile = OfferSettings.DefaultPath + ".csv";
        var offers = report.Load<OfferSettings>(OfferSettings.DefaultPath);
        foreach (var offer in offers?.Settings ?? [])
        {
            // The link must hold both ways: if offer A targets item B, then B's
            // AppearanceCondition must be A. The second test needs the item, so it runs only when
            // the first finds one.
            if (!items.TryGetValue(offer.TargetKey, out var target))
                report.Fault(offersFile, offer.Key, $"there is no shop item '{offer.TargetKey}'");
            else if (target.AppearanceCondition != offer.Key)
                report.Fault(offersFile, offer.Key, $"the item '{offer.TargetKey}' does not wait for this offer");
        }

        const string salesFile = SaleEventStorage.DefaultPath + ".json";
        var sales = report.Load<SaleEventStorage>(SaleEventStorage.DefaultPath);
        foreach (var discount in sales?.SaleEvents.SelectMany(sale => sale.Discounts) ?? [])
        {
            if (!items.ContainsKey(discount.ShopItemKey))
                report.Fault(salesFile, 0, $"the sale names '{discount.ShopItemKey}', which is no shop item");
        }

        const string alertsFile = InfoAlertsRequestFromLocalJson.DataPath + ".json";
        // If the sales did not load, this set is empty and each alert is faulted.
        var saleKeys = sales?.SaleEvents.Select(sale => sale.Key).ToHashSet() ?? [];
        // The result is null when there is no text and also when the document is a JSON null; both
        // are reported as missing.
        var alerts = Content.ReadText(alertsFile) is { } text ? System.Text.Json.JsonSerializer.Deserialize<InfoAlerts>(text, Content.JsonOptions) : null;
        if (alerts is null)
            report.Fault(alertsFile, 0, "the alerts' document is missing");
        foreach (var alert in alerts?.SaleAlerts.Where(alert => !saleKeys.Contains(alert.SaleKey)) ?? [])
            report.Fault(alertsFile, 0, $"the alert '{alert.Key}' names no sale of the calendar");
    }
}
