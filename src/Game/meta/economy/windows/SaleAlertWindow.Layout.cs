/*
 * Builds the sale alert's dialog and keeps the elements that the window's other methods fill in.
 * The labels start empty and get their text in OnShow, or from the countdown routine for the time
 * left. Layout has to run before OnCreated, which subscribes to the item collection made here.
 */
namespace RirazOvuviru;

public sealed partial class SaleAlertWindow : ITemplate
{
    private ShopItemsController _collection = null!;
    private Label _saleTitle = null!;
    private Label _saleDescription = null!;
    private Label _saleMaxDiscount = null!;
    private Element _salesTimer = null!;
    private Label _salesLeftTime = null!;

    public Element Layout()
    {
        _saleTitle = Kit.Title();
        _saleDescription = Kit.Paragraph();
        _saleDescription.Name = "Description";
        _saleMaxDiscount = Kit.Text("", Theme.TitleSize, FontWeight.Heavy);
        _saleMaxDiscount.Name = "MaxDiscount";
        _saleMaxDiscount.Color = Color.White;
        var discount = new Image(DiscountBox) { Padding = new Insets(18, 4), IgnoresInput = true }.Holding(_saleMaxDiscount);
        _salesLeftTime = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _salesLeftTime.Name = "Time";
        _salesTimer = new Image(Theme.PricePill) { Padding = new Insets(10, 3, 16, 3), IgnoresInput = true, Name = "Timer" }
            .Holding(Kit.Row(Kit.Icon("Clock", 24), _salesLeftTime).Spaced(6));
        // The grid only arranges the tiles; the controller attached to it creates them through
        // ShopItemView.Create and raises the click events.
        var grid = new GridLayout { CellSize = ShopItemView.Size, Spacing = new Vector2(16), RowAlignment = 0.5f, Name = "Items" }.Wide();
        _collection = grid.AddComponent(new ShopItemsController(grid, ShopItemView.Create) { DefaultSelect = false });
        var goToShop = Kit.Button("Shop/GoToShop", GoToShop, Tone.Neutral, "Gem");
        return Kit.ClosableDialog(width: 1000, onClose: Close,
            new Element("Top").Sized(null, 12),
            Kit.Row(discount, _salesTimer).Spaced(20),
            _saleDescription,
            grid,
            goToShop,
            Kit.Ribbon(_saleTitle).Straddling(Anchor.Top, 0, -4));
    }

    /// <summary>
    /// One box shared by all instances of the window, so changing it at run time would alter each
    /// of them.
    /// </summary>
    private static readonly Box DiscountBox = new(Theme.DestroyTop, Theme.DestroyBottom) { Radius = 14, BorderWidth = 2.5f, BorderTop = Color.Hex(0xFFC4BA) };
}
