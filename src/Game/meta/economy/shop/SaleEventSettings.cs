namespace RirazOvuviru;

/// <summary>The sale calendar, filled once at start-up.</summary>
public static class SaleEventSettings
{
    public const string DefaultPath = SaleEventStorage.DefaultPath;

    private static SaleEvent[] _saleEvents = [];

    static SaleEventSettings() => ProcessState.OnReset(() => _saleEvents = []);

    public static IReadOnlyList<SaleEvent> SaleEvents => _saleEvents;

    public static void Init(SaleEventStorage storage) => _saleEvents = [.. storage.SaleEvents];

    public static SaleEvent? GetSaleEvent(string? key) => Array.Find(_saleEvents, sale => sale.Key == key);

    /// <summary>Of overlapping sales, the one earlier in the calendar.</summary>
    public static SaleEvent? GetSaleEventAtDate(DateTime date) =>
        Array.Find(_saleEvents, sale => sale.StartDateTicks.Ticks <= date.Ticks && date.Ticks < sale.EndDateTicks.Ticks);

    /// <summary>The sale that starts soonest after the date; of equal starts, the one earlier in the calendar.</summary>
    public static SaleEvent? GetNextSaleEventForDate(DateTime date)
    {
        SaleEvent? next = null;
        foreach (var sale in _saleEvents)
        {
            if (sale.StartDateTicks.Ticks > date.Ticks && (next is null || sale.StartDateTicks.Ticks < next.StartDateTicks.Ticks))
                next = sale;
        }
        return next;
    }
}
