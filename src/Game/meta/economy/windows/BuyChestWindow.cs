namespace RirazOvuviru;

/// <summary>
/// A chest with what it may hold at a difficulty level, and its price and bulk variants when it is for sale; it reports
/// the player's choice and the caller runs the purchase.
/// </summary>
public sealed partial class BuyChestWindow : UIWindow<BuyChestWindowContext>
{
    public bool Buy { get; private set; }

    public string? WholeSaleBuy { get; private set; }

    public LootPreviewWidget LootPreview => _lootPreviewWidget;

    public Element BuyPanel => _buyPanel;

    public Button BuyButton => _buyButton;

    public Label BuyLabel => _buyLabel;

    public PriceView Price => _priceText;

    public Element PricePanel => _pricePanel;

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

    protected override void OnCreated() => _lootPreviewWidget.OnCardPreview += card => CardInfoWindowHelper.ShowCardInfo(Manager, card);

    protected override void OnShow()
    {
        var context = Context!;
        Buy = false;
        WholeSaleBuy = null;
        var card = context.ShopItem?.Card ?? context.Card;
        _name.Text = Localization.Localize(card?.Key, "Name") ?? "";
        _chestIcon.Sprite = card is null ? null : GameArt.Cards[card.Icon];
        BuyDialogParts.ShowDescription(_description, card, always: true);
        _buyPanel.Active = context.ShopItem is not null;
        if (context.ShopItem is { } item)
        {
            BuyDialogParts.ShowPrice(item, _buyLabel, _pricePanel, _currencyIcon, _priceText, keepIconWhenFree: true);
            BuyDialogParts.ShowWholesale(_wholesaleContainer, context.WholesaleShopItems, OnWholesaleBuyClick);
        }

        var rows = new List<CardLootPreview>();
        Core.PlayerProfile?.LootManager.GenerateLootPreview(context.Difficulty, card?.Setting.LootKey, rows, 1);
        _lootPreviewWidget.Show(rows, baseView: false, showChances: true);
    }

    protected override void OnClose() => Context?.Callback?.Invoke(Buy, WholeSaleBuy);
}
