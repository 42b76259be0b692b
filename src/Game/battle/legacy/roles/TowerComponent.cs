namespace RirazOvuviru.Entities;

/// <summary>A tower's upgrades and prices. The game does the paying.</summary>
public class TowerComponent(TowerComponentSetting setting) : EntityComponent<TowerComponentSetting>(setting)
{
    public event Action? UpgradeEvent;

    /// <summary>The tower has not seen a running battle yet, so selling it undoes the build in full.</summary>
    public bool IsNew { get; private set; } = true;

    public int BuildPrice { get; set; }
    public ICard? BuildCard { get; set; }
    public int UpgradeLevel { get; private set; }
    public int MaxUpgradeLevel => Owner.Modifiers.MaxUpgradeLevel;
    public bool IsMaxUpgradeLevel => UpgradeLevel >= MaxUpgradeLevel;
    public bool CanUpgrade => NextUpgrade != null;

    /// <summary>-1 when there is no further upgrade.</summary>
    public int UpgradePrice => NextUpgrade?.Price ?? -1;

    public int FullPrice =>
        (IsNew ? BuildPrice : Owner.Modifiers.UsePrice)
        + Enumerable.Range(1, UpgradeLevel).Sum(level => GetUpgradeSetting(level)?.Price ?? 0);

    public int SellPrice => IsNew ? FullPrice : (int)(Setting.SellCoef * FullPrice);

    private UpgradeSetting? NextUpgrade => IsMaxUpgradeLevel ? null : GetUpgradeSetting(UpgradeLevel + 1);

    public UpgradeSetting? GetUpgradeSetting(int level) =>
        level > 0 && Setting.Upgrades.Length > 0 ? Setting.Upgrades[Math.Min(level, Setting.Upgrades.Length) - 1] : null;

    public bool Upgrade(out int upgradePrice)
    {
        upgradePrice = 0;
        if (NextUpgrade is not { } upgrade)
            return false;

        upgradePrice = upgrade.Price;
        foreach (var modifier in upgrade.Modifiers ?? [])
            Owner.Modifiers.Add(modifier.GetModifier());
        UpgradeLevel++;
        UpgradeEvent?.Invoke();
        return true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Owner.State == EntityState.Alive && !Owner.Paused)
            IsNew = false;
    }
}

public static class TowerComponentHelper
{
    /// <summary>Records which card built a tower and what was paid; false for an entity that is no tower.</summary>
    public static bool SetupTower(this Entity tower, ICard card, int buildPrice)
    {
        if (tower.TowerComponent is not { } component)
            return false;
        component.BuildPrice = buildPrice;
        component.BuildCard = card;
        return true;
    }
}
