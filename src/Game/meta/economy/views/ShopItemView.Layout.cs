/*
 * Builds the element tree of a shop tile and holds the parts that the drawing methods fill.
 * Compose is the shared builder: a variant passes its own view, and if it likes a header and a
 * size, and gets the same view back with its fields set and its buttons wired. The tile's button
 * raises the general click, while the buy button calls OnBuyClick. A header pushes the upper parts
 * down to make room. The static boxes are shared by the tiles, so a change to one shows on all
 * that use it.
 */
namespace RirazOvuviru;

public partial class ShopItemView
{
    public static readonly Vector2 Size = new(206, 286);

    /// <summary>The looks of a bonus label by its size type: small, large.</summary>
    public static readonly UIData BonusUIData = new(
        new UIState("Small", (int)Theme.BodySize, Theme.Cream),
        new UIState("Large", (int)Theme.HeadingSize, Color.Hex(0xFFE27A)));

    /// <summary>
    /// Compose assigns the parts below. Those declared with null! are null until then, so no
    /// drawing method may run on a view that has not been composed.
    /// </summary>
    private Button _clickButton = null!;
    private Image? _background;
    private Image _border = null!;
    private Element? _selectionMark;
    private Image _icon = null!;
    private Image _typeIcon = null!;
    private Label? _name;
    private Element _amountPanel = null!;
    private Label _amountText = null!;
    private Element? _purchaseLimitStripe;
    private Label? _purchasesLeftText;
    private Button _buyButton = null!;
    private Element _soldOutMark = null!;
    private Element _pricePanel = null!;
    private Image _currencyIcon = null!;
    private PriceView _priceView = null!;
    private Element? _bonusPanel;
    private Label? _bonusLabel;
    private Element? _discountContainer;
    private Label? _discountLabel;
    private AttentionPulse _attention = null!;

    public Button ClickButton => _clickButton;

    public Button BuyButton => _buyButton;

    public PriceView PriceView => _priceView;

    public Element SoldOutMark => _soldOutMark;

    public Element PricePanel => _pricePanel;

    public Image CurrencyIcon => _currencyIcon;

    public Element AmountPanel => _amountPanel;

    public Label AmountText => _amountText;

    public Element? PurchaseLimitStripe => _purchaseLimitStripe;

    public Label? PurchasesLeftText => _purchasesLeftText;

    public Element? BonusPanel => _bonusPanel;

    public Label? BonusLabel => _bonusLabel;

    public Element? DiscountContainer => _discountContainer;

    public Label? DiscountLabel => _discountLabel;

    public Image Icon => _icon;

    public Label? NameLabel => _name;

    /// <summary>Builds the tile around a view of this family; a variant's header goes across its top.</summary>
    protected static T Compose<T>(T view, Element? header = null, Vector2? size = null) where T : ShopItemView
    {
        // Without a size the tile is 206 by 286.
        var tileSize = size ?? Size;
        // Fills the tile beneath the pictures, which ignore input so that a press on them reaches
        // it.
        view._clickButton = new Button { Name = "Tile" }.Fill();
        view._clickButton.Clicked += view.RaiseClickEvent;
        view._clickButton.AddComponent(new ButtonFeel());
        view._border = new Image(Theme.CardFrame(Rarity.Common)) { IgnoresInput = true, Name = "Border" }.Fill();
        view._background = new Image(Theme.Well) { IgnoresInput = true, Name = "Background" }.Fill().Margined(7);
        view._selectionMark = new Image(Theme.Well) { IgnoresInput = true, Name = "Selection" }.Fill();
        // With a header the picture starts at 54 instead of 40; the limit stripe, bonus and
        // discount below shift by the same test.
        view._icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Icon" }.Sized(124, 124).At(Anchor.Top, 0, header is null ? 40 : 54);
        view._typeIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Type" }.Sized(34, 34).At(Anchor.TopLeft, 14, 14);
        view._name = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy).At(Anchor.Top, 0, 10);
        view._name.Name = "Name";

        view._amountText = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._amountText.Name = "Amount";
        view._amountPanel = new Image(Theme.PricePill) { Padding = new Insets(12, 2), IgnoresInput = true, Name = "AmountPanel" }
            .Holding(view._amountText).At(Anchor.Center, 0, 50);

        view._purchasesLeftText = Kit.Text("", Theme.SmallSize, FontWeight.Bold);
        view._purchasesLeftText.Name = "Left";
        view._purchaseLimitStripe = new Image(LimitStripe) { Padding = new Insets(10, 1), IgnoresInput = true, Name = "Limit" }
            .Holding(view._purchasesLeftText).At(Anchor.Top, 0, header is null ? 12 : 52);

        view._bonusLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._bonusLabel.Name = "Bonus";
        view._bonusPanel = new Image(BonusPill) { Padding = new Insets(10, 2), IgnoresInput = true, Name = "BonusPanel" }
            .Holding(view._bonusLabel).At(Anchor.TopRight, -14, header is null ? 14 : 56);
        // Hidden until ShowBonus finds a bonus. The general Show does not call that method, so its
        // tiles never light the pill.
        view._bonusPanel.Active = false;

        view._discountLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._discountLabel.Name = "Discount";
        view._discountLabel.Color = Color.White;
        view._discountContainer = new Image(DiscountRibbon) { Padding = new Insets(10, 2), IgnoresInput = true, Name = "DiscountPanel" }
            .Holding(view._discountLabel).Straddling(Anchor.TopLeft, 8, header is null ? 10 : 44);
        // Only ShowDiscount turns this on; a variant whose Show leaves that call out keeps it
        // hidden.
        view._discountContainer.Active = false;

        var priceLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._currencyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Currency" }.Sized(28, 28);
        view._pricePanel = Kit.Row(view._currencyIcon, priceLabel).Spaced(6);
        view._pricePanel.Name = "PricePanel";
        // Sits on the price row and writes into priceLabel, while the currency picture beside it
        // is set by ShowBuyButton.
        view._priceView = view._pricePanel.AddComponent(new PriceView(priceLabel));
        var soldOut = Kit.Text("Shop/SoldOut", Theme.BodySize, FontWeight.Heavy);
        soldOut.Color = Theme.Muted;
        // Shares the button's face with the price row; ShowBuyButton makes exactly one of the two
        // active.
        view._soldOutMark = soldOut;
        soldOut.Name = "SoldOut";
        // Leaves 18 at either side, up to 170 wide. The standard 206 tile gives 206 - 36 = 170; a
        // 640 tile would give 604 and is held to 170.
        view._buyButton = new KitButton(Math.Min(tileSize.X - 36, 170)) { Sprite = Theme.ButtonFace(Tone.Confirm), Height = 56, Name = "Buy" };
        view._buyButton.Padding = new Insets(14, 0, 14, 5);
        view._buyButton.Holding(new Element("Face").Holding(view._pricePanel, view._soldOutMark)).At(Anchor.Bottom, 0, -14);
        view._buyButton.Clicked += view.OnBuyClick;
        // A price the wallet cannot pay stays pressable, since the purchase road offers the way to more, but not green.
        view._priceView.ShortChanged += isShort => view._buyButton.Sprite = Theme.ButtonFace(isShort ? Tone.Plain : Tone.Confirm);
        view._buyButton.AddComponent(new ButtonFeel());
        view._buyButton.AddComponent(new ClickSound());
        // Pulses the buy button. OnCreated switches it off, and ShowAttention decides when it
        // runs.
        view._attention = view._buyButton.AddComponent(new AttentionPulse());

        var root = new Element("ShopItem").Sized(tileSize.X, tileSize.Y);
        // The order is the stacking: the tile's button lowest, then the background and selection,
        // with the frame over them.
        root.Holding(view._clickButton, view._background, view._selectionMark, view._border);
        // Goes above the frame but below the parts added next, so the buy button and the bonus
        // stay on top of a header that fills the tile.
        if (header is not null)
            root.AddChild(header);
        root.Holding(view._icon, view._typeIcon, view._name, view._amountPanel, view._purchaseLimitStripe, view._bonusPanel, view._discountContainer, view._buyButton);
        // Attached last, when the parts that OnCreated touches have been assigned.
        root.AddComponent(view);
        return view;
    }

    /// <summary>A soft glow in the colour of the rarity behind the picture.</summary>
    protected static Box RarityBackground(Rarity rarity)
    {
        // A rarity outside the table takes the nearest end: a negative one the first box, one too
        // high the last.
        var index = Math.Clamp((int)rarity, 0, Backgrounds.Length - 1);
        return Backgrounds[index];
    }

    /// <summary>
    /// Indexed by the rarity's number, so the enum's values must run from zero without gaps. _Count
    /// is left out because it is no rarity to draw.
    /// </summary>
    private static readonly Box[] Backgrounds = [.. Enum.GetValues<Rarity>().Where(rarity => rarity != Rarity._Count)
        .Select(rarity => new Box(Theme.RarityColor(rarity).Darker(0.35f).WithAlpha(0.85f), Theme.Inset.WithAlpha(0.95f)) { Radius = 12 })];

    private static readonly Box LimitStripe = new(Color.Hex(0x0A1126, 0.75f)) { Radius = 8 };

    private static readonly Box BonusPill = new(Color.Hex(0xFFB640), Color.Hex(0xD0701A)) { Radius = 100, BorderWidth = 2, BorderTop = Color.Hex(0xFFF0B8) };

    private static readonly Box DiscountRibbon = new(Theme.DestroyTop, Theme.DestroyBottom) { Radius = 8, BorderWidth = 2, BorderTop = Color.Hex(0xFFC4BA) };

    /// <summary>
    /// Makes a new element at each call, so tiles do not share one. It is static because the
    /// initializer of EffectTemplates cannot refer to an instance method.
    /// </summary>
    private static Image ShineEffect()
    {
        var shine = Kit.Icon("Sparkle", 40).Straddling(Anchor.TopLeft, 12, 12);
        shine.IgnoresInput = true;
        shine.Name = "Shine";
        return shine;
    }
}
