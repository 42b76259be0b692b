using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The menu over a tapped tower: sell for the refund, upgrade for the next grade's price, or read its card. The battle
/// holds still while it is open; sale and upgrade are commands that the battle's systems judge.
/// </summary>
public sealed class TowerMenuNovaWindow : TowerMenuWindow<TowerMenuNovaWindowContext>
{
    public const string SaleBlockedText = "UI/Battle/SaleBlocked";
    public const string NotForSaleText = "UI/Battle/NotForSale";
    public const string GradeCappedText = "UI/Battle/GradeCapped";

    private int _cachedGrade;
    private bool _isPausedBeforeShow;

    private Contexts? Contexts => Context?.EcsContexts;

    private GameEntity? Tower => Contexts?.game.GetEntityWithId(Context!.TowerId);

    public override void OnSell()
    {
        Post(command => command.isSellCommand = true);
        Close();
    }

    public override void OnUpgrade()
    {
        Post(command => command.isUpgradeCommand = true);
        Close();
    }

    /// <summary>The menu stays open under the card, and its pause covers the card's.</summary>
    public override void OnInfo() => CardInfoNovaWindowHelper.ShowEntityCardInfo(Manager, Context?.Session, Contexts!, Context!.TowerId);

    public void UpdateView()
    {
        var tower = Tower;
        var player = BattlePlayer.Game(Contexts);
        var blueprint = tower is { hasBlueprintData: true } ? Contexts!.blueprint.GetEntityWithId(tower.blueprintData.id) : null;
        _infoBtn.Interactable = tower is not null;
        var hasPrice = tower is { hasPrice: true };
        _sellPricePanel.Active = hasPrice;
        _sellPriceText.Text = hasPrice ? tower!.price.value.ToString() : "";
        _sellBtn.Interactable = hasPrice && !tower!.isSaleBlock;
        // A grey Sell always says why: a creep on the field holds sales back, and a tower without a price is never sold.
        _parts.ShowNote(!hasPrice ? Localization.Localize(NotForSaleText) : tower!.isSaleBlock ? Localization.Localize(SaleBlockedText) : null);
        _upgradePricePanel.Active = true;
        if (tower is not { hasGrade: true, hasGradeMax: true })
        {
            _upgradeBtn.Active = false;
            return;
        }

        _upgradeBtn.Active = true;
        _upgradeBtn.Interactable = tower.grade.value < tower.gradeMax.value;
        _upgradePriceText.Color = _upgradePriceTextColor;
        var next = tower.grade.value + 1;
        var upgrades = blueprint is { hasUpgradeSettings: true } ? blueprint.upgradeSettings.value : null;
        // A grade that the table does not describe cannot be reached either.
        if (next > tower.gradeMax.value || upgrades is null || next >= upgrades.Length || upgrades[next] is null)
        {
            _upgradeBtn.Interactable = false;
            _upgradePriceText.Text = Localization.Localize(MaxText);
            // The table goes higher than this tower may: its card's level sets the top, and the menu says so.
            if (upgrades is not null && next < upgrades.Length && upgrades[next] is not null && !tower.isSaleBlock)
                _parts.ShowNote(Localization.Localize(GradeCappedText));
            return;
        }

        var price = upgrades[next].Price;
        _upgradePriceText.Text = price.ToString();
        if ((player is { hasCoins: true } ? player.coins.value : 0) < price)
        {
            _upgradePriceText.Color = _notEnoughColor;
            _upgradeBtn.Interactable = false;
        }
    }

    protected override void OnShow()
    {
        if (Tower is { hasPosition: true } tower && (Context!.GameCamera ?? Camera.Main) is { } camera)
            _menu.Offset = camera.WorldToScreenPoint(tower.position.value);
        _isPausedBeforeShow = Contexts!.battleSession is { hasGameState: true, gameState.value: GameState.Paused };
        // A lesson that opens the menu says what is going on itself, in the place where this word would stand.
        _parts.Waiting.Active = TutorialWindowHelper.GetTutorial(Manager) is null;
        Context!.Session?.SessionLogic?.PauseBattle();
        _cachedGrade = Tower is { hasGrade: true } graded ? graded.grade.value : 0;
        UpdateView();
    }

    protected override void OnUpdate()
    {
        if (!Shown || Context is null)
            return;
        // The tower can fall in the step before the pause takes hold; its menu goes with it.
        if (Tower is not { } tower || tower.isDead)
        {
            Close();
            return;
        }

        if (tower.hasGrade && tower.grade.value != _cachedGrade)
        {
            _cachedGrade = tower.grade.value;
            UpdateView();
        }
    }

    protected override void OnClose()
    {
        if (!_isPausedBeforeShow)
            Context?.Session?.SessionLogic?.ResumeBattle();
        if (Tower is { isSelected: true } tower)
            tower.isSelected = false;
    }

    private void Post(Action<InputEntity> kind)
    {
        var command = Contexts!.input.CreateEntity();
        kind(command);
        command.AddController(BattlePlayer.Local);
        command.AddPressedEntity(Context!.TowerId);
    }
}
