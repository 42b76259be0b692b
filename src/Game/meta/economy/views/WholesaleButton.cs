/*
 * Builds a button that carries its bulk count, a price pill with a currency icon, and a discount
 * badge, then attaches itself to that button as a component. `BuyDialogParts.ShowWholesale`
 * creates one per variant, places the component's `Owner` in its container and fills in the texts,
 * icon and badge. `BuyDialog.WholesaleButtons` later finds these components again through the
 * container's children.
 */
namespace RirazOvuviru;

/// <summary>One bulk variant in a buy dialog: how many, the price, and the discount that buying more brings.</summary>
public sealed class WholesaleButton : SceneComponent
{
    private Button _wholesaleButton = null!;
    private PriceView _salePriceText = null!;
    private Label _saleBuyLabel = null!;
    private Element _salePricePanel = null!;
    private Image _saleCurrencyIcon = null!;

    public Button Button => _wholesaleButton;

    public PriceView SalePriceText => _salePriceText;

    public Label SaleBuyLabel => _saleBuyLabel;

    public Element SalePricePanel => _salePricePanel;

    public Image SaleCurrencyIcon => _saleCurrencyIcon;

    public Element DiscountPanel { get; private set; } = null!;

    public Label DiscountLabel { get; private set; } = null!;

    /// <summary>
    /// Texts start empty and the currency icon has no sprite, so the caller must fill them before
    /// the button means anything to the player.
    /// </summary>
    public static WholesaleButton Create(Action onClick)
    {
        var view = new WholesaleButton();
        view._saleBuyLabel = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        view._saleBuyLabel.Name = "Amount";
        var price = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._saleCurrencyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Currency" }.Sized(26, 26);
        view._salePricePanel = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 14, 3), Name = "Price" }
            .Holding(Kit.Row(view._saleCurrencyIcon, price).Spaced(6));
        // The price view is a component of the pill but writes to the label inside it, so the pill
        // has to exist first.
        view._salePriceText = view._salePricePanel.AddComponent(new PriceView(price));
        view.DiscountLabel = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        view.DiscountLabel.Color = Color.White;
        view.DiscountPanel = new Image(DiscountBox) { Padding = new Insets(8, 1), IgnoresInput = true, Name = "Discount" }
            .Holding(view.DiscountLabel).Straddling(Anchor.TopRight, -8, 0);
        // Face, height and padding are set here because this button is built directly, without
        // `Kit.Button`; the feel and click sound are likewise added by hand below.
        view._wholesaleButton = new KitButton(200) { Sprite = Theme.ButtonFace(Tone.Neutral), Height = Theme.ButtonHeight, Name = "Wholesale" };
        view._wholesaleButton.Padding = new Insets(18, 0, 18, 5);
        view._wholesaleButton.Holding(Kit.Row(view._saleBuyLabel, view._salePricePanel).Spaced(10), view.DiscountPanel);
        view._wholesaleButton.Clicked += onClick;
        view._wholesaleButton.AddComponent(new ButtonFeel());
        view._wholesaleButton.AddComponent(new ClickSound());
        // Makes the button this component's owner, which is what `ShowWholesale` adds to the row.
        view._wholesaleButton.AddComponent(view);
        return view;
    }

    private static readonly Box DiscountBox = new(Theme.DestroyTop, Theme.DestroyBottom) { Radius = 8, BorderWidth = 2, BorderTop = Color.Hex(0xFFC4BA) };
}
