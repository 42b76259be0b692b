namespace RirazOvuviru;

/// <summary>An instant as UTC ticks.</summary>
public struct DateTicks
{
    public long Ticks;
}

/// <summary>One item sold for less during a sale.</summary>
public class DiscountData
{
    public string ShopItemKey = "";
    public int OriginalPrice;
    public int DiscountedPrice;

    /// <summary>For display, such as "-25%".</summary>
    public string PercentChange = "";
}

/// <summary>A dated sale: from its start, up to but not including its end.</summary>
public class SaleEvent
{
    public string Key = "";
    public DateTicks StartDateTicks;
    public DateTicks EndDateTicks;
    public DiscountData[] Discounts = [];
}
