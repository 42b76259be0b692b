/*
 * Builds the tower menu: a backdrop that catches clicks, and over it one menu point with the
 * upgrade, sell and info buttons set around it. Layout fills the fields that OnShow and Refresh
 * later move, enable and write to, so it must run before the window is shown.
 */
namespace RirazOvuviru;

public sealed partial class GameTowerWindow : ITemplate
{
    private Element _menu = null!;
    private Button _sellBtn = null!;
    private Element _sellPricePanel = null!;
    private Label _sellPriceText = null!;
    private Button _infoBtn = null!;
    private Button _upgradeBtn = null!;
    private Label _upgradePriceText = null!;
    private Element _upgradePricePanel = null!;
    /// <summary>
    /// Used by Refresh for an upgrade price above the battle's coins.
    /// </summary>
    private readonly Color _notEnoughColor = Color.Hex(0xFF6B5E);

    public Element Layout()
    {
        // A clear backdrop: a click beside the menu closes it, and nothing reaches the field meanwhile.
        var backdrop = new Element("Backdrop").Fill().Catching();
        backdrop.PointerClick = _ => OnMissClick();
        _upgradeBtn = Action("Up", OnUpgrade, Tone.Confirm, "TowerUpgradeButton", out _upgradePriceText, out _upgradePricePanel);
        _sellBtn = Action("Coin", OnSell, Tone.Destroy, "TowerSellButton", out _sellPriceText, out _sellPricePanel);
        _infoBtn = Keyed(Kit.IconButton("Info", OnInfo, Tone.Neutral, 64), "TowerInfoButton");
        // The menu has no size of its own: OnShow moves this single point onto the tower, and the
        // three buttons follow at their fixed offsets.
        _menu = new Element("Menu").Sized(0, 0).At(Anchor.TopLeft).Holding(
            _upgradeBtn.Straddling(Anchor.Center, 0, -96),
            _sellBtn.Straddling(Anchor.Center, -88, 40),
            _infoBtn.Straddling(Anchor.Center, 88, 40));
        // Remembers the label's own colour, which Refresh puts back once the price can be paid.
        _upgradePriceTextColor = _upgradePriceText.Color;
        return new Element("TowerMenu").Fill().Holding(backdrop, _menu).With(new Appear(_menu));
    }

    /// <summary>
    /// Builds a button with a price pill on its bottom edge. The pill ignores input so that it does
    /// not take the button's clicks, and the label stays empty until Refresh writes the price.
    /// </summary>
    private static Button Action(string icon, Action onClick, Tone tone, string key, out Label price, out Element panel)
    {
        var button = Keyed(Kit.IconButton(icon, onClick, tone, 76), key);
        price = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        price.Name = "Price";
        panel = new Image(Theme.PricePill) { Padding = new Insets(8, 2, 12, 2), IgnoresInput = true }
            .Holding(Kit.Row(Kit.Icon("Coin", 20), price).Spaced(4)).Straddling(Anchor.Bottom, 0, 4);
        button.AddChild(panel);
        return button;
    }

    /// <summary>
    /// Returns the element it was given, in its own type, so the call can wrap a button's creation
    /// inside an assignment.
    /// </summary>
    private static T Keyed<T>(T element, string key) where T : Element
    {
        element.AddComponent(new UIGraphicElement(key));
        return element;
    }
}
