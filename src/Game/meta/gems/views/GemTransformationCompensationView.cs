/*
 * Builds and fills one row that tells what a gem was turned into. Create lays out the elements,
 * hands them to the icon, rarity and resource widgets, and attaches those widgets and the view
 * itself to the same row. Show then passes one TransformedGem to the widgets and writes the
 * labels. The fields are empty until Create has run, so an instance has to come from there and not
 * from the constructor.
 */
namespace RirazOvuviru;

/// <summary>One line of the gem transformation message: the gem in its rarity's frame, how many, and the coins paid instead.</summary>
public sealed class GemTransformationCompensationView : SceneComponent
{
    public CardIconViewWidget IconView { get; private set; } = null!;

    public Label GemsAmountLabel { get; private set; } = null!;

    public RarityViewWidget Rarity { get; private set; } = null!;

    public ResourceViewWidget TransformationResult { get; private set; } = null!;

    public void Show(TransformedGem line)
    {
        // A key without a card setting still gives a whole line: the frame falls back to the
        // common rarity, the kind to GemType.None and the name to an empty text. The enum is
        // written with its namespace because Rarity here means the widget property.
        Rarity.Rarity = Cards.GetCardSetting(line.Key)?.Rarity ?? RirazOvuviru.Rarity.Common;
        TransformationResult.Resource = line.Compensation;
        // An amount of 3 reads "x3", whatever the player's culture.
        GemsAmountLabel.Text = "x" + line.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        IconView.Key = line.Key;
        _kind.Sprite = GemLooks.KindSymbol(Cards.GetCardSetting(line.Key)?.GemType ?? GemType.None);
        _name.Text = Localization.Localize(line.Key, "Name") ?? "";
    }

    private Label _name = null!;
    private Image _kind = null!;

    public static GemTransformationCompensationView Create()
    {
        var view = new GemTransformationCompensationView();
        var frame = new Image(Theme.CardFrame(RirazOvuviru.Rarity.Common)) { IgnoresInput = true, Name = "Frame" }.Sized(72, 72);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Gem" }.Fill().Margined(12);
        var kind = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Kind" }.Sized(22, 22).At(Anchor.TopLeft, 4, 4);
        frame.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5), icon, kind);
        view._name = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        view._name.Name = "Name";
        view.GemsAmountLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        view.GemsAmountLabel.Name = "Amount";
        var arrow = new Image(GameArt.Icons["Next"]) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var coins = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        coins.Name = "Compensation";
        var coinIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(34, 34);
        var price = new Image(Theme.PricePill) { Padding = new Insets(10, 4, 16, 4), IgnoresInput = true }.Holding(Kit.Row(coinIcon, coins).Spaced(6));
        var names = Kit.Column(view._name, view.GemsAmountLabel).Spaced(2).Sized(220, null);
        var row = Kit.Row(frame, names, arrow, price).Spaced(14);
        row.Name = "Line";
        // The widgets sit on the row but draw into elements made above, so the icon, frame and
        // coin elements must exist before this point.
        view.IconView = row.AddComponent(new CardIconViewWidget(icon));
        view._kind = kind;
        view.Rarity = row.AddComponent(new RarityViewWidget(frame, RarityViewWidget.KitFrame));
        view.TransformationResult = row.AddComponent(new ResourceViewWidget(coins, coinIcon));
        return row.AddComponent(view);
    }
}
