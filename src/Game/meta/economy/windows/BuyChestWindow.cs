namespace RirazOvuviru;

/// <summary>
/// A chest with what it may hold at a difficulty level, and its price and bulk variants when it is for sale; it reports
/// the player's choice and the caller runs the purchase.
/// </summary>
public sealed partial class BuyChestWindow : BuyDialog<BuyChestWindowContext>
{
    public LootPreviewWidget LootPreview => _lootPreviewWidget;

    public Element BuyPanel => _buyPanel;

    public Label Description => _description;

    protected override void OnCreated() => _lootPreviewWidget.OnCardPreview += card => CardInfoWindowHelper.ShowCardInfo(Manager, card);

    protected override void ShowItem(BuyChestWindowContext context)
    {
        var card = context.ShopItem?.Card ?? context.Card;
        // A shop item with a name of its own (the free daily chest) is called by it here as in the shop and the result.
        _name.Text = (context.ShopItem is { } named ? Localization.Get(named.Key + "/Name", null) : null)
            ?? Localization.Localize(card?.Key, "Name") ?? "";
        _chestIcon.Sprite = card is null ? null : GameArt.Cards[card.Icon];
        BuyDialogParts.ShowDescription(_description, card, always: true);
        _buyPanel.Active = context.ShopItem is not null;
        if (context.ShopItem is { } item)
            ShowPurchase(item, keepIconWhenFree: true);

        var rows = new List<CardLootPreview>();
        Core.PlayerProfile?.LootManager.GenerateLootPreview(context.Difficulty, card?.Setting.LootKey, rows, 1);
        _lootPreviewWidget.Show(rows, baseView: false, showChances: true);
    }
}
