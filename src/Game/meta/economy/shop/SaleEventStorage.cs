using System.Globalization;
using System.Text.Json;

namespace RirazOvuviru;

/// <summary>
/// The sale calendar as shipped. Authors write it as a JSON list of sales and import it here, which also works out each
/// discount's regular price from the shop table and its display text; the running game only reads <see cref="SaleEvents"/>.
/// </summary>
public class SaleEventStorage
{
    public const string DefaultPath = "Settings/SaleEventStorage";

    private static readonly JsonSerializerOptions CalendarJson = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The content file of the list that <see cref="ParseDataFromTextAsset"/> imports.</summary>
    public string TextAsset = "";

    /// <summary>Where <see cref="WriteStorageDataToTextAsset"/> writes the calendar, under the content folder.</summary>
    public string AssetDataLocationPath = "";

    public bool ValidateOriginalPrices = true;
    public SaleEvent[] SaleEvents = [];

    /// <summary>Replaces the calendar with the JSON list of sales in the text.</summary>
    /// <returns>False, with the calendar kept, for a text that is no such list.</returns>
    public bool ParseDataFromTextAsset(string text)
    {
        SaleEvent[]? events;
        try
        {
            events = JsonSerializer.Deserialize<SaleEvent[]>(text, CalendarJson);
        }
        catch (JsonException exception)
        {
            Log.Error("The sale calendar is no list of sales: " + exception.Message);
            return false;
        }
        if (events is null)
            return false;

        SaleEvents = events;
        if (ValidateOriginalPrices)
            RecomputeOriginalPrices();
        foreach (var discount in SaleEvents.SelectMany(sale => sale.Discounts ?? []))
            discount.PercentChange = PercentChange(discount);
        return true;
    }

    /// <summary>The calendar as the JSON list that <see cref="ParseDataFromTextAsset"/> reads.</summary>
    public string WriteStorageDataToTextAsset() => JsonSerializer.Serialize(SaleEvents, CalendarJson);

    /// <summary>Writes the calendar to <see cref="AssetDataLocationPath"/>; false for a path that would leave the content folder.</summary>
    public bool WriteStorageDataToTextAsset(string contentFolder)
    {
        var full = Path.GetFullPath(Path.Combine(contentFolder, AssetDataLocationPath));
        if (AssetDataLocationPath.Length == 0 || !full.StartsWith(Path.GetFullPath(contentFolder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return false;
        File.WriteAllText(full, WriteStorageDataToTextAsset());
        return true;
    }

    /// <summary>"-25%" for 80 down to 60. A sale of a free item has no percentage and shows none.</summary>
    public static string PercentChange(DiscountData discount)
    {
        if (discount.OriginalPrice == 0)
            return "";
        var percent = MathF.Round((1f - discount.DiscountedPrice / (float)discount.OriginalPrice) * 100f, MidpointRounding.ToEven);
        return "-" + ((int)percent).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private void RecomputeOriginalPrices()
    {
        var shop = Content.Load<ShopSettings>(ShopSettings.DefaultPath);
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath);
        if (shop is null || cards is null)
        {
            Log.Error(shop is null ? "Can't load Shop Settings" : "Can't load Cards Settings");
            return;
        }

        foreach (var discount in SaleEvents.SelectMany(sale => sale.Discounts ?? []))
        {
            if (Array.Find(shop.ShopItems, row => row.Key == discount.ShopItemKey) is not { } row)
                continue;
            if (row.ShopPrice >= 0)
                discount.OriginalPrice = row.ShopPrice;
            else if (Array.Find(cards.Cards, card => card.Key == discount.ShopItemKey) is { Price: >= 0 } card)
                discount.OriginalPrice = GameConstants.ConvertCurrency(card.Price, PlayerResourceType.SoftCurrency, row.Currency);
        }
    }
}
