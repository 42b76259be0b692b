/*
 * Checks the sale calendar: which sale holds at a date, which comes next, how a calendar text is
 * imported, and whether the shipped calendar fits the shipped shop. The date lookups read the
 * static calendar that LoadSales fills, while the import works on storages of its own. Importing
 * compares a discount with the shop's price and works out the percentage from the result.
 */
namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class SaleCalendarTests : ShopTest
{
    private static readonly DateTime Noon = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_sale_runs_from_its_start_up_to_its_end_and_the_earlier_of_two_wins()
    {
        // The sales stand out of date order on purpose of the lookup rule: among sales running
        // together, the one earlier in the list wins, not the one that started first. At two hours
        // past noon all four are running and Late, the first row, is found although Day began
        // before it.
        LoadSales(
            Sale("Late", Noon.AddHours(2), Noon.AddHours(5)),
            Sale("Day", Noon, Noon.AddHours(4)),
            Sale("Overlap", Noon.AddHours(1), Noon.AddHours(3)),
            Sale("AlsoLate", Noon.AddHours(2), Noon.AddHours(3)));

        // A sale includes its start and excludes its end: one tick before noon there is none, and
        // at five hours past noon Late is already over.
        Assert.Null(SaleEventSettings.GetSaleEventAtDate(Noon.AddTicks(-1)));
        Assert.Equal("Day", SaleEventSettings.GetSaleEventAtDate(Noon)?.Key);
        Assert.Equal("Day", SaleEventSettings.GetSaleEventAtDate(Noon.AddHours(1.5))?.Key);
        Assert.Equal("Late", SaleEventSettings.GetSaleEventAtDate(Noon.AddHours(2))?.Key);
        Assert.Equal("Late", SaleEventSettings.GetSaleEventAtDate(Noon.AddHours(4))?.Key);
        Assert.Null(SaleEventSettings.GetSaleEventAtDate(Noon.AddHours(5)));

        Assert.Equal("Overlap", SaleEventSettings.GetNextSaleEventForDate(Noon)?.Key);
        // The next sale must start strictly after the date, so Overlap, starting at this very
        // hour, is passed over. Late and AlsoLate start together, and the list order decides
        // again.
        Assert.Equal("Late", SaleEventSettings.GetNextSaleEventForDate(Noon.AddHours(1))?.Key);
        Assert.Null(SaleEventSettings.GetNextSaleEventForDate(Noon.AddHours(2)));
    }

    [Fact]
    public void Importing_the_calendar_takes_regular_prices_from_the_shop_and_writes_the_percentage()
    {
        var storage = new SaleEventStorage();
        var json = """
            [{ "Key": "Spring", "StartDateTicks": { "Ticks": 1 }, "EndDateTicks": { "Ticks": 2 },
               "Discounts": [{ "ShopItemKey": "CoinsSmall", "OriginalPrice": 80, "DiscountedPrice": 20 },
                             { "ShopItemKey": "Unknown", "OriginalPrice": 80, "DiscountedPrice": 60 },
                             { "ShopItemKey": "Nothing", "OriginalPrice": 0, "DiscountedPrice": 0 }] }]
            """;

        Assert.True(storage.ParseDataFromTextAsset(json));

        // The shipped table sells the small coin pack for 25.
        Assert.Equal(["CoinsSmall:25:-20%", "Unknown:80:-25%", "Nothing:0:"],
            storage.SaleEvents[0].Discounts.Select(d => $"{d.ShopItemKey}:{d.OriginalPrice}:{d.PercentChange}"));
        // With the price check off, the 25 has to come from the written text itself, so the round
        // trip is tested rather than the shop lookup.
        var copy = new SaleEventStorage { ValidateOriginalPrices = false };
        Assert.True(copy.ParseDataFromTextAsset(storage.WriteStorageDataToTextAsset()));
        Assert.Equal(25, copy.SaleEvents[0].Discounts[0].OriginalPrice);

        Assert.False(storage.ParseDataFromTextAsset("{}"));
        ExpectError("no list of sales");
        // A text without a list is refused and leaves the sales of the last good import.
        Assert.Equal("Spring", Assert.Single(storage.SaleEvents).Key);
    }

    [Fact]
    public void The_shipped_calendar_names_items_of_the_shop_at_their_prices()
    {
        var shop = Content.Load<ShopSettings>(ShopSettings.DefaultPath)!;
        var sales = Content.Load<SaleEventStorage>(SaleEventStorage.DefaultPath)!;

        Assert.NotEmpty(sales.SaleEvents);
        foreach (var discount in sales.SaleEvents.SelectMany(sale => sale.Discounts))
        {
            // Requires exactly one row for the key, so an unknown item and a doubled one both
            // fail.
            var item = Assert.Single(shop.ShopItems, row => row.Key == discount.ShopItemKey);
            Assert.Equal(item.ShopPrice, discount.OriginalPrice);
            Assert.Equal(SaleEventStorage.PercentChange(discount), discount.PercentChange);
        }
    }
}
