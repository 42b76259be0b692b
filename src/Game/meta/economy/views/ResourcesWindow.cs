namespace RirazOvuviru;

/// <summary>The wallet across the top of the menu screens: coins and crystals, or the trader's own currencies while the trader is open.</summary>
public sealed partial class ResourcesWindow : UIWindow<ResourcesWindowContext>
{
    public const string TraderShopKey = "Trader";

    public Element CoinsPanel => _coinsPanel;

    public PlayerLevelView PlayerLevel => _playerLevel.GetComponent<PlayerLevelView>()!;

    public Element CrystalsPanel => _crystalsPanel;

    public Element YellowPointsPanel => _yellowPointsPanel;

    public Element HardModeCurrencyPanel => _hardModeCurrencyPanel;

    /// <summary>The shop window tells when it shows and closes a shop: the trader has currencies of its own.</summary>
    public void OnShopState(string? shopKey, bool open)
    {
        if (shopKey != TraderShopKey)
            return;
        _yellowPointsPanel.Active = open;
        _hardModeCurrencyPanel.Active = open;
        _coinsPanel.Active = !open;
        _crystalsPanel.Active = !open;
    }

    /// <summary>Bound to the counters: the shop's currency page, in the shop already open or in a new one.</summary>
    public void OnMoneyClick()
    {
        if (ShopWindowHelper.GetShop(Manager) is { } shop)
            shop.ShowPage(ShopWindow.CurrencyCategory);
        else
            ShopWindowHelper.ShowShop(Manager, Context?.Metagame, null, ShopWindow.CurrencyCategory, null);
    }

    protected override void OnShow() => OnShopState(TraderShopKey, false);
}
