/*
 * Builds the chest dialog once and keeps the elements that `ShowItem` fills for each chest. The
 * buy button and bulk row come from the base class, which also updates them, so this layout only
 * places them.
 */
namespace RirazOvuviru;

public sealed partial class BuyChestWindow : ITemplate
{
    public const string BuyButtonKey = "BuyButton";

    private LootPreviewWidget _lootPreviewWidget = null!;
    private Label _name = null!;
    private Label _description = null!;
    private Image _chestIcon = null!;
    private Element _buyPanel = null!;

    public Element Layout()
    {
        _name = Kit.Title();
        _description = Kit.Paragraph();
        _description.Alignment = Anchor.TopLeft;
        _description.Sized(420, null);
        _chestIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Chest" }.Sized(140, 140);
        _lootPreviewWidget = LootPreviewWidget.CreateWrapping();
        var preview = (Element)_lootPreviewWidget.Owner;
        // This call also sets the base class's button and price fields, so it must run before
        // `ShowPurchase` uses them.
        var (buyButton, wholesale) = PurchaseParts();
        buyButton.AddComponent(new UIGraphicElement(BuyButtonKey));
        // One parent for both purchase parts lets `ShowItem` hide them together when there is no
        // shop item.
        _buyPanel = Kit.Column(wholesale, buyButton);
        _buyPanel.Name = "BuyPanel";
        return Kit.ClosableDialog(width: 760, onClose: Close,
            new Element("Top").Sized(null, 12),
            Kit.Row(_chestIcon, _description).Spaced(24),
            Kit.Text("Shop/ChestContents", Theme.BodySize, FontWeight.Bold),
            new Image(Theme.Well) { Padding = new Insets(16, 12) }.Holding(preview),
            _buyPanel,
            Kit.Ribbon(_name).Straddling(Anchor.Top, 0, -4));
    }
}
