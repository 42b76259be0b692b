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
    private Element _heldRow = null!;

    /// <summary>A pill with the amount held of a currency other than the event's tokens that a good is priced in.</summary>
    private (Element Pill, Label Amount) HeldPill(PlayerResourceType currency)
    {
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var icon = new Image(PriceView.CurrencyIcon(currency)) { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(30, 30);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(10, 3, 16, 3), Name = "Held " + currency }.Holding(Kit.Row(icon, amount).Spaced(6));
        _heldRow.AddChild(pill);
        return (pill, amount);
    }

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
        _shopPanel = Kit.Row().Spaced(12);
        _heldRow = Kit.Row(timer, _eventCurrencyPanel).Spaced(10);
        var head = Kit.Row(_art, Kit.Column(_title, _heldRow).Spaced(4)).Spaced(16);
        // Five goods side by side stay inside the window.
        return Kit.ClosableDialog(900, Close, head, _description, _shopPanel);
    }

    /// <summary>A good of the event's shop: its card, and its price on a button that buys it.</summary>
    private void AddItem(IShopItem item)
    {
        var view = Kit.Column().Spaced(6);
        view.Name = item.Key;
        view.Sized(ItemWidth, null);
        _shopPanel.AddChild(view);
        _shopItemViews.Add((item, view));
        ShowItem(item, view);
    }

    /// <summary>
    /// The good's picture, its name (two goods may share a picture) and its price on the buy button. A price the tokens
    /// cannot pay shows in the not-enough colour on a plain face; the button still answers, with the way to more tokens.
    /// </summary>
    private void ShowItem(IShopItem item, Element view)
    {
        foreach (var child in view.Children.ToList())
            child.Destroy();
        if (item.Card is { } card)
            view.AddChild(ChallengeViews.Tile(card, card.Amount > 1 ? "x" + ChallengeViews.Count(card.Amount) : "", 110));
        var name = Kit.Text(Localization.Localize(item.Key, "Name") ?? "", Theme.SmallSize + 2, FontWeight.Bold);
        name.Name = "Name";
        name.Wraps = true;
        name.Sized(ItemWidth, null);
        view.AddChild(name);
        var buy = Kit.Button("", () => OnBuyClick(item), Tone.Confirm);
        buy.Name = "Buy";
        // As wide as the good's column, narrower than a plain button, so that five goods fit side by side.
        buy.Width = ItemWidth;
        buy.Find("Label")!.Destroy();
        buy.Interactable = (item.Status & ~ShopItemStatus.NotSeen) == ShopItemStatus.Active;
        var face = buy.Children.OfType<StackLayout>().First();
        if (item.Currency == PlayerResourceType.RealCurrency)
            face.AddChild(Kit.Text("UI/Label/Buy", Theme.ButtonTextSize, Theme.ButtonWeight));
        else
        {
            var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
            amount.Name = "Amount";
            var icon = new Image(PriceView.CurrencyIcon(item.Currency)) { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Currency" }.Sized(26, 26);
            var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 16, 3), Name = "Price" }.Holding(Kit.Row(icon, amount).Spaced(6));
            var price = pill.AddComponent(new PriceView(amount));
            price.ShortChanged += isShort => ShowFace(buy, isShort);
            price.Show(item.Currency, item.Price);
            face.AddChild(pill);
        }

        view.AddChild(buy);
        ShowFace(buy, false);
    }

    private const float ItemWidth = 150;

    private static void ShowFace(Button buy, bool isShort) => buy.Sprite = Theme.ButtonFace(!isShort && buy.Interactable ? Tone.Confirm : Tone.Plain);
}
