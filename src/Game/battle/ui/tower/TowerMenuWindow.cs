namespace RirazOvuviru;

/// <summary>
/// The menu over a tapped tower, whichever engine runs the battle: upgrade, sell or read its card, with the prices, and
/// a click beside the buttons closes it. Each engine says what the buttons do and what the prices are.
/// </summary>
public abstract partial class TowerMenuWindow<TContext> : UIWindow<TContext> where TContext : class
{
    public const string MaxText = "UI/Battle/Max";

    /// <summary>The upgrade price's colour when the purse cannot pay it.</summary>
    protected readonly Color _notEnoughColor = Color.Hex(0xFF6B5E);

    /// <summary>The upgrade price's own colour, as the layout made it.</summary>
    protected Color _upgradePriceTextColor;

    public Element Menu => _menu;

    public abstract void OnSell();

    public abstract void OnUpgrade();

    public abstract void OnInfo();

    public void OnMissClick() => Close();
}
