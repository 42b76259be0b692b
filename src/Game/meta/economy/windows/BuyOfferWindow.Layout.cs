/*
 * Builds the offer dialog once: timer and bonus pills on top, then the description, the contents
 * and the buy button, with the name on a ribbon and the offer's art behind. `OnShow` fills these
 * elements for each offer, and `OnUpdate` keeps the time label current.
 */
namespace RirazOvuviru;

public sealed partial class BuyOfferWindow : ITemplate
{
    private LootPreviewWidget _lootPreviewWidget = null!;
    private Label _name = null!;
    private Label _description = null!;
    private Image _currencyIcon = null!;
    private PriceView _priceText = null!;
    private Label _buyLabel = null!;
    private Element _pricePanel = null!;
    private Button _buyButton = null!;
    private Label _timeLabel = null!;
    private Element _timer = null!;
    private Image _backImage = null!;
    private Element _bonusPanel = null!;
    private Label _bonusLabel = null!;

    public Element Layout()
    {
        _name = Kit.Title();
        _description = Kit.Paragraph();
        _description.Name = "Description";
        _backImage = new Image { Fit = ImageFit.Cover, IgnoresInput = true, Name = "Art" }.Fill().Margined(4);
        // Half transparency keeps the art faint beneath the texts.
        _backImage.Tint = Color.White.WithAlpha(0.5f);
        _timeLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _timeLabel.Name = "Time";
        _timer = new Image(Theme.PricePill) { Padding = new Insets(10, 3, 16, 3), IgnoresInput = true, Name = "Timer" }
            .Holding(Kit.Row(Kit.Icon("Clock", 24), _timeLabel).Spaced(6));
        _bonusLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _bonusLabel.Name = "Bonus";
        _bonusPanel = new Image(BonusPill) { Padding = new Insets(14, 3), IgnoresInput = true, Name = "BonusPanel" }.Holding(_bonusLabel);
        _lootPreviewWidget = LootPreviewWidget.Create();
        // This window does not derive from `BuyDialog`, so it keeps the button's parts in its own
        // fields, for `ShowPrice` to fill later.
        _buyButton = BuyDialogParts.BuyButton(OnBuyClick, out _buyLabel, out _pricePanel, out _currencyIcon, out _priceText);
        var root = Kit.ClosableDialog(width: 780, onClose: Close,
            new Element("Top").Sized(null, 12),
            Kit.Row(_timer, _bonusPanel).Spaced(16),
            _description,
            new Image(Theme.Well) { Padding = new Insets(16, 12), Name = "Contents" }.Holding((Element)_lootPreviewWidget.Owner),
            _buyButton,
            Kit.Ribbon(_name).Straddling(Anchor.Top, 0, -4));
        // The art goes in after the dialog is built, because the panel it belongs to is made by
        // `ClosableDialog`. It is looked up by name, so a dialog without an element called "Panel"
        // would fail here.
        var panel = (Element)root.Find("Panel")!;
        panel.AddChild(_backImage);
        // First among its siblings, the art lies behind the rest of the panel's content.
        _backImage.SiblingIndex = 0;
        return root;
    }

    private static readonly Box BonusPill = new(Color.Hex(0xFFB640), Color.Hex(0xD0701A)) { Radius = 100, BorderWidth = 2, BorderTop = Color.Hex(0xFFF0B8) };
}
