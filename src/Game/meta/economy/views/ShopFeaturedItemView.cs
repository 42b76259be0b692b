/*
 * Draws a wide shop tile for an item tied to an offer, reusing the base tile's button, frame and
 * price. Create builds the extra parts, passes them to Compose as one header element, then moves
 * the shared parts to suit the larger size. Show keeps the item, finds its offer and redraws; the
 * offer has to be found before the background and the time are drawn, since both read it. After
 * that the fixed update refreshes only the remaining time. The loot preview is built once for an
 * item key and kept while that key stays.
 */
namespace RirazOvuviru;

/// <summary>
/// An item of the featured page that an offer brings: its name, a description, the first cards it holds, the offer's
/// remaining time and its bonus. Clicking anything on it asks to buy it.
/// </summary>
public sealed class ShopFeaturedItemView : ShopItemView
{
    public const string BonusKey = "Bonus/Offer";
    public const int PreviewCount = 4;
    public static readonly Vector2 FeaturedSize = new(640, 292);

    private Image _header = null!;
    private Label _headerName = null!;
    private LootPreviewWidget _lootPreview = null!;
    private Label _description = null!;
    private Image _backPicture = null!;
    private Label _timeLabel = null!;
    private Element _timePanel = null!;
    private Button _moreButton = null!;
    /// <summary>
    /// Cleared by Show when the item's key changes, and set again by ShowLootPreview.
    /// </summary>
    private bool _previewBuilt;
    private IOffer? _offer;

    public Label Description => _description;

    public LootPreviewWidget LootPreview => _lootPreview;

    public Element TimePanel => _timePanel;

    public Label TimeLabel => _timeLabel;

    public Image BackPicture => _backPicture;

    public IOffer? Offer => _offer;

    public static new ShopFeaturedItemView Create()
    {
        var view = new ShopFeaturedItemView();
        view._headerName = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        view._headerName.Name = "HeaderName";
        view._header = new Image(Theme.TitleRibbon) { IgnoresInput = true, Name = "Header", Padding = new Insets(28, 2, 28, 6) }
            .Holding(view._headerName).At(Anchor.Top, 0, 10);
        view._backPicture = new Image { Fit = ImageFit.Cover, IgnoresInput = true, Name = "Back" }.Fill().Margined(7);
        view._backPicture.Tint = Color.White.WithAlpha(0.55f);
        view._description = Kit.Paragraph();
        view._description.Name = "Description";
        view._description.Alignment = Anchor.TopLeft;
        view._description.Sized(FeaturedSize.X - 60, 54).At(Anchor.Top, 0, 62);
        view._lootPreview = LootPreviewWidget.Create();
        ((Element)view._lootPreview.Owner).At(Anchor.BottomLeft, 26, -16);
        view._timeLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        view._timeLabel.Name = "Time";
        view._timePanel = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 14, 3), IgnoresInput = true, Name = "TimePanel" }
            .Holding(Kit.Row(Kit.Icon("Clock", 24), view._timeLabel).Spaced(6)).At(Anchor.TopRight, -18, 16);
        // The right-hand offsets stack upwards: the buy button takes 16 to 72 from the bottom,
        // this one 84 to 132, and the bonus starts at 150.
        view._moreButton = Kit.IconButton("Info", view.OnBuyClick, Tone.Neutral, 48).At(Anchor.BottomRight, -18, -84);
        var header = new Element("Featured").Fill().Holding(view._backPicture, view._header, view._description, (Element)view._lootPreview.Owner, view._timePanel, view._moreButton);
        // The fields above must be set by now: Compose attaches the view, and OnCreated uses
        // _lootPreview.
        Compose(view, header, FeaturedSize);
        // Compose caps the width at 170, so the wider button is set afterwards.
        view.BuyButton.Width = 190;
        view.BuyButton.At(Anchor.BottomRight, -18, -16);
        view.BonusPanel?.At(Anchor.BottomRight, -18, -150);
        view.DiscountContainer?.Straddling(Anchor.TopLeft, 40, 60);
        return view;
    }

    public override void Show(IShopItem item)
    {
        // Compared before Keep, which overwrites Item and would make the keys always equal.
        if (Item?.Key != item.Key)
            _previewBuilt = false;
        Keep(item);
        // The item's appearance condition doubles as the key of its offer. Without a profile, its
        // offers or a match, _offer is null and the time panel hides.
        var condition = ShopSettings.GetShopItemSetting(item.Key)?.AppearanceCondition;
        _offer = Core.PlayerProfile?.Offers?.FirstOrDefault(offer => offer.Key == condition);
        ShowName();
        ShowBorder();
        ShowBackground();
        ShowBuyButton();
        ShowLootPreview();
        _description.Text = Localization.Localize(Card?.Key, "Description") ?? "";
        ShowBonus();
        ShowFX();
        ShowTime();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Show here calls neither ShowIcon nor ShowAmount, so these two stay hidden.
        Icon.Active = false;
        AmountPanel.Active = false;
        _lootPreview.OnCardPreview += _ => OnBuyClick();
    }

    /// <summary>
    /// The countdown moves on without another Show.
    /// </summary>
    protected override void OnFixedUpdate() => ShowTime();

    protected override void ShowName() => _headerName.Text = Localization.Localize(Card?.Key, "Name") ?? "";

    protected override void ShowBackground()
    {
        base.ShowBackground();
        // The small picture's name comes from the offer's own: "sale.png" becomes "sale_mini.png".
        // Null or empty art skips this.
        if (_offer is { Art.Length: > 0 } offer)
            _backPicture.Sprite = OfferArt.For(offer.Art.Replace(".png", "_mini.png"));
    }

    protected override void ShowBonus()
    {
        if (BonusPanel is null || BonusLabel is null || Item is null)
            return;
        // Unlike the base view's plain "+5", the number goes into a localized phrase, and the size
        // type has no effect.
        BonusPanel.Active = Item.Bonus > 0;
        BonusLabel.Text = Localization.LocalizeFormat(BonusKey, Item.Bonus) ?? "";
    }

    private void ShowLootPreview()
    {
        if (_previewBuilt)
            return;
        _previewBuilt = true;
        var rows = new List<CardLootPreview>();
        Core.PlayerProfile?.LootManager.GenerateLootPreview(0, Card?.Setting.LootKey, rows, 1);
        // Rows beyond the first four are generated but not shown.
        _lootPreview.Show(rows.Take(PreviewCount), baseView: false, showChances: true);
    }

    private void ShowTime()
    {
        // False for a missing offer as well as an endless one, which is why _offer can be read
        // below without a check.
        var shown = _offer is { IsInfinite: false };
        if (_timePanel.Active != shown)
            _timePanel.Active = shown;
        if (shown)
            _timeLabel.Text = _offer!.TimeTillDeactivation.ToTimerString(showSeconds: false);
    }
}
