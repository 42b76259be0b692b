namespace RirazOvuviru;

/// <summary>What a buy dialog is opened with: the bulk variants on offer and who is told the player's choice.</summary>
public interface IBuyDialogContext : IUIWindowContext
{
    /// <summary>Told on closing whether the buy button was pressed, and the key of the bulk variant chosen, if any.</summary>
    Action<bool, string?>? Callback { get; }

    IShopItem[]? WholesaleShopItems { get; }
}

/// <summary>
/// A dialog that offers a shop item with its price and bulk variants and reports the player's choice when it closes;
/// the caller runs the purchase.
/// </summary>
public abstract class BuyDialog<TContext> : UIWindow<TContext> where TContext : class, IBuyDialogContext
{
    private Button _buyButton = null!;
    private Label _buyLabel = null!;
    private Element _pricePanel = null!;
    private Image _currencyIcon = null!;
    private PriceView _priceText = null!;
    private Element _wholesaleContainer = null!;

    public bool Buy { get; private set; }

    public string? WholeSaleBuy { get; private set; }

    public Button BuyButton => _buyButton;

    public Label BuyLabel => _buyLabel;

    public Element PricePanel => _pricePanel;

    public Image CurrencyIcon => _currencyIcon;

    public PriceView Price => _priceText;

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

    /// <summary>Builds the buy button and the row of bulk variants for the layout to place.</summary>
    protected (Button BuyButton, Element Wholesale) PurchaseParts()
    {
        _wholesaleContainer = Kit.Row().Spaced(16);
        _wholesaleContainer.Name = "Wholesale";
        _buyButton = BuyDialogParts.BuyButton(OnBuyClick, out _buyLabel, out _pricePanel, out _currencyIcon, out _priceText);
        return (_buyButton, _wholesaleContainer);
    }

    protected sealed override void OnShow()
    {
        Buy = false;
        WholeSaleBuy = null;
        ShowItem(Context!);
    }

    /// <summary>Fills the dialog for the context it was opened with; the choice is already cleared.</summary>
    protected abstract void ShowItem(TContext context);

    /// <summary>The item's price on the buy button and its bulk variants.</summary>
    /// <param name="keepIconWhenFree">Leaves the currency icon as it was for a free item.</param>
    protected void ShowPurchase(IShopItem item, bool keepIconWhenFree = false)
    {
        BuyDialogParts.ShowPrice(item, _buyLabel, _pricePanel, _currencyIcon, _priceText, keepIconWhenFree);
        BuyDialogParts.ShowWholesale(_wholesaleContainer, Context!.WholesaleShopItems, OnWholesaleBuyClick);
    }

    protected sealed override void OnClose() => Context?.Callback?.Invoke(Buy, WholeSaleBuy);
}
