namespace RirazOvuviru;

/// <summary>
/// Shows a shop item with its price and bulk variants and reports the player's choice; the caller runs the purchase.
/// </summary>
public sealed partial class BuyWindow : BuyDialog<BuyWindowContext>
{
    public ShopItemView ItemView => _itemView;

    public Label Description => _description;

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

    protected override void ShowItem(BuyWindowContext context)
    {
        var item = context.ShopItem;
        _itemView.Show(item);
        _name.Text = Localization.Localize(item.Card?.Key, "Name") ?? "";
        BuyDialogParts.ShowDescription(_description, item.Card, always: false);
        // Without a description the dialog narrows to the tile and its buttons.
        _panel.Width = _description.Active ? 700 : 460;
        ShowPurchase(item);
    }
}
