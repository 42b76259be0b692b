namespace RirazOvuviru;

public sealed partial class GameEventWindow : ITemplate
{
    private Label _title = null!;
    private Label _description = null!;
    private Label _timer = null!;
    private Image _art = null!;
    private Element _eventCurrencyPanel = null!;
    private Label _eventCurrencyView = null!;
    private Image _eventCurrencyIcon = null!;
    private Element _shopPanel = null!;

    public Element Layout()
    {
        _title = Kit.Title();
        _description = Kit.Paragraph();
        var (timer, timerText) = ChallengeLayouts.Timer();
        _timer = timerText;
        _art = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(72, 72);
        _eventCurrencyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(30, 30);
        _eventCurrencyView = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _eventCurrencyPanel = new Image(Theme.PricePill) { Padding = new Insets(10, 3, 16, 3) }.Holding(Kit.Row(_eventCurrencyIcon, _eventCurrencyView).Spaced(6));
        _shopPanel = Kit.Row().Spaced(14);
        var head = Kit.Row(_art, Kit.Column(_title, Kit.Row(timer, _eventCurrencyPanel).Spaced(10)).Spaced(4)).Spaced(16);
        return Kit.ClosableDialog(840, Close, head, _description, _shopPanel);
    }

    /// <summary>A good of the event's shop: its card, and its price on a button that buys it.</summary>
    private void AddItem(IShopItem item)
    {
        var view = Kit.Column().Spaced(6);
        view.Name = item.Key;
        _shopPanel.AddChild(view);
        _shopItemViews.Add((item, view));
        ShowItem(item, view);
    }

    private void ShowItem(IShopItem item, Element view)
    {
        foreach (var child in view.Children.ToList())
            child.Destroy();
        if (item.Card is { } card)
            view.AddChild(ChallengeViews.Tile(card, card.Amount > 1 ? "x" + ChallengeViews.Count(card.Amount) : "", 110));
        Element price = item.Currency == PlayerResourceType.RealCurrency
            ? Kit.Text("UI/Label/Buy", Theme.ButtonTextSize, Theme.ButtonWeight)
            : Kit.Price(PriceView.CurrencyIcon(item.Currency), item.Price);
        var buy = Kit.Button("", () => OnBuyClick(item), Tone.Confirm);
        buy.Find("Label")!.Destroy();
        buy.Children.OfType<StackLayout>().First().AddChild(price);
        buy.Interactable = (item.Status & ~ShopItemStatus.NotSeen) == ShopItemStatus.Active;
        view.AddChild(buy);
    }
}
