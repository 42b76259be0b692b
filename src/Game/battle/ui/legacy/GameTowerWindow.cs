/*
 * Runs the menu from OnShow to OnClose. Showing places it at the tower's screen point, pauses a
 * battle in play and calls Refresh, which sets buttons, prices and placeholder from the tower's
 * present state. A sale closes the window, while an upgrade refreshes it because the tower stays.
 * Game and Tower are read from the context on each use, and selling or upgrading does nothing when
 * either is missing.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The menu over a tapped tower of an older-engine battle: sell, upgrade or read its card, with the prices, while a
/// ring marks its reach. The battle holds still while it is open.
/// </summary>
public sealed class GameTowerWindow : TowerMenuWindow<GameTowerWindowContext>
{
    /// <summary>
    /// Set when OnShow itself paused the battle; without it OnClose leaves the game state alone.
    /// </summary>
    private bool _unpause;
    /// <summary>
    /// The entity last spawned by Refresh, kept so that it can be despawned on the next refresh or
    /// on closing.
    /// </summary>
    private Entity? _placeholder;

    public Button SellButton => _sellBtn;

    public Button UpgradeButton => _upgradeBtn;

    public Label UpgradePrice => _upgradePriceText;

    public Label SellPrice => _sellPriceText;

    private Game? Game => Context?.Session?.Game;

    private Entity? Tower => Context?.Tower;

    public override void OnSell()
    {
        // A refused sale returns false and leaves the menu open.
        if (Game is { } game && Tower is { } tower && game.SellTower(tower))
            Close();
    }

    public override void OnUpgrade()
    {
        if (Game is { } game && Tower is { } tower && game.UpgradeTower(tower))
            Refresh();
    }

    public override void OnInfo()
    {
        if (Tower is { TowerComponent.BuildCard: { } card } tower)
            CardInfoWindowHelper.ShowCardInfo(Manager, card, tower.Modifiers);
    }

    protected override void OnShow()
    {
        if (Tower is { } tower && Context!.GameCamera is { } camera)
        {
            // Both anchors go to the top left corner so that the offset is measured from there, as
            // a screen position.
            _menu.AnchorMin = _menu.AnchorMax = Anchor.TopLeft;
            _menu.Offset = camera.WorldToScreenPoint(tower.Transform.Position);
        }
        if (Game is { State: GameState.Play } game)
        {
            _unpause = true;
            game.State = GameState.Paused;
        }
        Refresh();
    }

    protected override void OnClose()
    {
        // The state is checked again, so a battle that has left Paused while the menu was open is
        // not forced back into play.
        if (_unpause && Game is { State: GameState.Paused } game)
            game.State = GameState.Play;
        if (_placeholder is not null)
            _placeholder.State = EntityState.Despawn;
        _placeholder = null;
    }

    private void Refresh()
    {
        if (Game is not { } game || Tower is not { } tower)
            return;
        // An eternal boss session hides both price pills and disables selling and upgrading,
        // whatever the tower itself would allow.
        var boss = Context!.Session!.SessionLogic is EternalBossSessionLogic;
        var component = tower.TowerComponent;
        _infoBtn.Interactable = component?.BuildCard is not null;

        _sellPricePanel.Active = !boss;
        _sellBtn.Interactable = !boss && !tower.Modifiers.SaleBlocked;
        _sellPriceText.Text = (component?.SellPrice ?? 0).ToString();

        _upgradePricePanel.Active = !boss;
        _upgradeBtn.Interactable = !boss && game.CanUpgradeTower(tower);
        // A missing component gives -1, which reads as no price, so the label shows the max text,
        // as it does at the top level.
        var price = component?.UpgradePrice ?? -1;
        _upgradePriceText.Text = component is null || component.IsMaxUpgradeLevel || price < 0 ? Localization.Localize(MaxText) ?? "Max" : price.ToString();
        // With 120 coins a price of 150 takes the warning colour, while a price of exactly 120
        // keeps the normal one.
        _upgradePriceText.Color = game.Coins < price ? _notEnoughColor : _upgradePriceTextColor;

        // An upgrade refreshes while the menu stays open, so the earlier placeholder must go
        // before a new one is spawned.
        if (_placeholder is not null)
            _placeholder.State = EntityState.Despawn;
        _placeholder = game.ScenarioManager.SpawnPlaceholder(tower);
    }
}
