namespace RirazOvuviru;

public sealed partial class ResourcesWindow : ITemplate
{
    private Element _coinsPanel = null!;
    private Element _crystalsPanel = null!;
    private Element _yellowPointsPanel = null!;
    private Element _hardModeCurrencyPanel = null!;

    private Element _playerLevel = null!;

    // The level stands at the left, beside the back or settings button, so that the wallet and it together never reach
    // the title that a screen centres along the top.
    public Element Layout() =>
        new Element("Resources").Fill().Holding(
            (_playerLevel = PlayerLevelView.Create()).At(Anchor.TopLeft, 100, 20),
            Kit.Row(
                    _coinsPanel = MoneyButton(Counter(PlayerResourceType.SoftCurrency)),
                    _crystalsPanel = MoneyButton(Counter(PlayerResourceType.HardCurrency)),
                    _yellowPointsPanel = Keyed(MoneyButton(Counter(PlayerResourceType.YellowPoint)), "YellowPointsPanel"),
                    _hardModeCurrencyPanel = Keyed(MoneyButton(Counter(PlayerResourceType.HardModeCurrency)), "HardModeCurrencyPanel"))
                .Spaced(12).At(Anchor.TopRight, -24, 20));

    /// <summary>Known to the lessons, which point at the trader's currencies.</summary>
    private static Button Keyed(Button button, string key)
    {
        button.AddComponent(new UIGraphicElement(key));
        return button;
    }

    /// <summary>A counter that leads to the shop's currency page when pressed.</summary>
    private Button MoneyButton(Image counter)
    {
        var button = new Button { Name = counter.Name }.Holding(counter);
        counter.IgnoresInput = true;
        button.Clicked += OnMoneyClick;
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        return button;
    }

    /// <summary>One kind's pill: its picture before the amount held, which keeps itself current.</summary>
    public static Image Counter(PlayerResourceType type)
    {
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        amount.Name = "Amount";
        amount.Sized(88, null);
        amount.Alignment = Anchor.Right;
        amount.AddComponent(new PlayerResourceView(amount, type));
        var icon = new Image(PriceView.CurrencyIcon(type)) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(36, 36);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 4, 18, 4), Name = type.ToString() };
        return pill.Holding(Kit.Row(icon, amount).Spaced(8));
    }
}
