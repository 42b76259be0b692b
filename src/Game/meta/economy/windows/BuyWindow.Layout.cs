/*
 * Builds the control tree of the buy dialog and keeps the controls that the window fills per item.
 * The tile starts empty: OnCreated puts the item view in it, and ShowItem sets the texts.
 */
namespace RirazOvuviru;

public sealed partial class BuyWindow : ITemplate
{
    private Element _container = null!;
    private Label _name = null!;
    private Label _description = null!;
    private ShopItemView _itemView = null!;
    private Element _panel = null!;

    public Element Layout()
    {
        _name = Kit.Title();
        _description = Kit.Paragraph();
        _description.Alignment = Anchor.TopLeft;
        _description.Sized(300, null);
        _container = new Element("Tile").Sized(ShopItemView.Size.X, ShopItemView.Size.Y);
        var (buyButton, wholesale) = PurchaseParts();
        var root = Kit.ClosableDialog(width: 700, onClose: Close,
            new Element("Top").Sized(null, 12),
            Kit.Row(_container, _description).Spaced(24),
            wholesale,
            buyButton,
            Kit.Ribbon(_name).Straddling(Anchor.Top, 0, -4));
        // Kept so that ShowItem can set the width per item, 700 or 460.
        _panel = (Element)root.Find("Panel")!;
        return root;
    }
}
