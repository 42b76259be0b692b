namespace RirazOvuviru;

/// <summary>One shop to show, on a page and, for the featured page, with an item to bring into view.</summary>
public sealed class ShopWindowContext(MetagameManager? metagame, Shop shop) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Shop;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    public MetagameManager? Metagame { get; } = metagame;

    public Shop Shop { get; } = shop;

    /// <summary>The page to open; empty for the shop's first.</summary>
    public string Category { get; set; } = "";

    /// <summary>An item key of the featured page; empty for the first item not yet seen.</summary>
    public string TargetItem { get; set; } = "";
}
