namespace RirazOvuviru;

/// <summary>
/// Shows a shop item with its price and bulk variants and reports the player's choice; the caller runs the purchase.
/// </summary>
public sealed partial class BuyWindow : UIWindow<BuyWindowContext>
{
    public bool Buy { get; private set; }

    public string? WholeSaleBuy { get; private set; }

    public ShopItemView ItemView => _itemView;

    public Button BuyButton => _buyButton;

    public Label BuyLabel => _buyLabel;

    public Element PricePanel => _pricePanel;

    public Image CurrencyIcon => _currencyIcon;

    public PriceView Price => _priceText;

    public Label Description => _description;

    public IEnumerable<WholesaleButton> WholesaleButtons => _wholesaleContainer.Children.Select(child => child.GetComponent<WholesaleButton>()).OfType<WholesaleButton>();

    public void OnBuyClick()
    {
        Buy = true;
        Close();
    }

    public void OnWholesaleBuyClick(string key)
    {
        WholeSaleBuy = key;
        Close();
    }

    protected override void OnCreated()
    {
        _itemView = ShopItemView.Create();
        _container.AddChild(_itemView.Owner);
        _itemView.BuyButton.Active = false;
        _itemView.ClickEvent += view =>
        {
            if (view.Item?.Card is { } card)
                CardInfoWindowHelper.ShowCardInfo(Manager, card);
        };
    }

    protected override void OnShow()
    {
        var item = Context!.ShopItem;
        Buy = false;
        WholeSaleBuy = null;
        _itemView.Show(item);
        _name.Text = Localization.Localize(item.Card?.Key, "Name") ?? "";
        BuyDialogParts.ShowDescription(_description, item.Card, always: false);
        // Without a description the dialog narrows to the tile and its buttons.
        _panel.Width = _description.Active ? 700 : 460;
        BuyDialogParts.ShowPrice(item, _buyLabel, _pricePanel, _currencyIcon, _priceText);
        BuyDialogParts.ShowWholesale(_wholesaleContainer, Context.WholesaleShopItems, OnWholesaleBuyClick);
    }

    protected override void OnClose() => Context?.Callback?.Invoke(Buy, WholeSaleBuy);
}
