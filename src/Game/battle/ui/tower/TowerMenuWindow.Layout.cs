/*
 * Builds the menu from TowerMenuParts and offers its pieces to derived windows through protected
 * fields, which hold null until Layout runs.
 */
namespace RirazOvuviru;

public abstract partial class TowerMenuWindow<TContext> : ITemplate
{
    protected Element _menu = null!;
    protected Button _sellBtn = null!;
    protected Element _sellPricePanel = null!;
    protected Label _sellPriceText = null!;
    protected Button _infoBtn = null!;
    protected Button _upgradeBtn = null!;
    protected Label _upgradePriceText = null!;
    protected Element _upgradePricePanel = null!;
    protected TowerMenuParts _parts = null!;

    public Element Layout()
    {
        // The upgrade, sell and info handlers resolve to the derived window's overrides; the click
        // beside the buttons just closes the menu.
        var parts = _parts = TowerMenuParts.Build(OnUpgrade, OnSell, OnInfo, OnMissClick);
        (_menu, _upgradeBtn, _upgradePriceText, _upgradePricePanel) = (parts.Menu, parts.Upgrade, parts.UpgradePrice, parts.UpgradePricePanel);
        (_sellBtn, _sellPriceText, _sellPricePanel, _infoBtn) = (parts.Sell, parts.SellPrice, parts.SellPricePanel, parts.Info);
        _upgradePriceTextColor = _upgradePriceText.Color;
        return parts.Root;
    }
}
