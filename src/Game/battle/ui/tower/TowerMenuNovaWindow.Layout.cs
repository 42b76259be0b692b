/*
 * Builds the battle's tower menu from the shared TowerMenuParts and keeps its pieces in fields
 * that OnShow and UpdateView write to, so Layout has to run before either.
 */
namespace RirazOvuviru;

public sealed partial class TowerMenuNovaWindow : ITemplate
{
    private Element _menu = null!;
    private Button _sellBtn = null!;
    private Element _sellPricePanel = null!;
    private Label _sellPriceText = null!;
    private Button _infoBtn = null!;
    private Button _upgradeBtn = null!;
    private Label _upgradePriceText = null!;
    private Element _upgradePricePanel = null!;
    private TowerMenuParts _parts = null!;
    private readonly Color _notEnoughColor = Color.Hex(0xFF6B5E);

    public Element Layout()
    {
        var parts = _parts = TowerMenuParts.Build(OnUpgrade, OnSell, OnInfo, OnMissClick);
        (_menu, _upgradeBtn, _upgradePriceText, _upgradePricePanel) = (parts.Menu, parts.Upgrade, parts.UpgradePrice, parts.UpgradePricePanel);
        (_sellBtn, _sellPriceText, _sellPricePanel, _infoBtn) = (parts.Sell, parts.SellPrice, parts.SellPricePanel, parts.Info);
        // Read before an update can recolour the label: UpdateView puts this colour back before it
        // tests whether the coins cover the price.
        _upgradePriceTextColor = _upgradePriceText.Color;
        return parts.Root;
    }
}
