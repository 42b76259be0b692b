namespace RirazOvuviru;

/// <summary>A chest for sale: its name on a header of its rarity, redrawn whenever the profile changes.</summary>
public sealed class ShopLootboxView : ShopItemView
{
    private Image _header = null!;
    private Label _headerName = null!;
    private int _cachedProfileVersion = -1;

    public Label HeaderName => _headerName;

    public static new ShopLootboxView Create()
    {
        var view = new ShopLootboxView();
        (view._header, view._headerName) = ShopCurrencyView.Header();
        return Compose(view, view._header);
    }

    public override void Show(IShopItem item)
    {
        if (Core.PlayerProfile is { } profile)
            _cachedProfileVersion = profile.Version;
        Keep(item);
        Redraw();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        DiscountLabel?.Active = false;
        // A chest is sold one at a time; its packs show their counts in the buy dialog.
        AmountPanel.Active = false;
    }

    protected override void OnFixedUpdate()
    {
        if (Core.PlayerProfile is not { } profile || profile.Version == _cachedProfileVersion || Item is null)
            return;
        _cachedProfileVersion = profile.Version;
        Redraw();
    }

    protected override void ShowName() => ShopCurrencyView.ShowHeader(_header, _headerName, Card);

    private void Redraw()
    {
        ShowName();
        ShowIcon();
        ShowType();
        ShowBorder();
        ShowBackground();
        ShowBuyButton();
        ShowBonus();
        ShowFX();
        ShowDiscount();
    }
}
