namespace RirazOvuviru;

public sealed partial class BuyWindow : ITemplate
{
    private Element _container = null!;
    private Label _name = null!;
    private Label _description = null!;
    private Button _buyButton = null!;
    private PriceView _priceText = null!;
    private Label _buyLabel = null!;
    private Element _pricePanel = null!;
    private Image _currencyIcon = null!;
    private Element _wholesaleContainer = null!;
    private ShopItemView _itemView = null!;
    private Element _panel = null!;

    public Element Layout()
    {
        _name = Kit.Title();
        _description = Kit.Paragraph();
        _description.Alignment = Anchor.TopLeft;
        _description.Sized(300, null);
        _container = new Element("Tile").Sized(ShopItemView.Size.X, ShopItemView.Size.Y);
        _wholesaleContainer = Kit.Row().Spaced(16);
        _wholesaleContainer.Name = "Wholesale";
        _buyButton = BuyDialogParts.BuyButton(OnBuyClick, out _buyLabel, out _pricePanel, out _currencyIcon, out _priceText);
        var root = Kit.ClosableDialog(width: 700, onClose: Close,
            new Element("Top").Sized(null, 12),
            Kit.Row(_container, _description).Spaced(24),
            _wholesaleContainer,
            _buyButton,
            Kit.Ribbon(_name).Straddling(Anchor.Top, 0, -4));
        _panel = (Element)root.Find("Panel")!;
        return root;
    }
}
