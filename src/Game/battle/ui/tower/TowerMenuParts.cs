namespace RirazOvuviru;

/// <summary>
/// The tower menu's look, shared by the battle's menu and the older engine's: upgrade above the tower, sell and info
/// below it, each with the keys the lessons point at, over a clear backdrop that closes the menu on a click beside it.
/// </summary>
public sealed record TowerMenuParts(
    Element Root,
    Element Menu,
    Button Upgrade,
    Label UpgradePrice,
    Element UpgradePricePanel,
    Button Sell,
    Label SellPrice,
    Element SellPricePanel,
    Button Info,
    Label Note,
    Element Waiting)
{
    public static TowerMenuParts Build(Action onUpgrade, Action onSell, Action onInfo, Action onMissClick)
    {
        // Nothing reaches the field while the menu is open.
        var backdrop = new Element("Backdrop").Fill().Catching();
        backdrop.PointerClick = _ => onMissClick();
        var upgrade = Action("Up", onUpgrade, Tone.Confirm, "TowerUpgradeButton", out var upgradePrice, out var upgradePanel).HotKey(Key.U);
        var sell = Action("Coin", onSell, Tone.Destroy, "TowerSellButton", out var sellPrice, out var sellPanel).HotKey(Key.S);
        var info = Keyed(Kit.IconButton("Info", onInfo, Tone.Neutral, 64), "TowerInfoButton");
        // Why a button is greyed or the upgrade reads its top: one short line under the buttons, shown only when there is one.
        var note = Kit.Text("", Theme.SmallSize + 1, Theme.BodyWeight);
        note.Name = "Note";
        var notePanel = new Image(Theme.PricePill) { Padding = new Insets(14, 4, 14, 4), IgnoresInput = true, Name = "NotePanel" }
            .Holding(note).Straddling(Anchor.Center, 0, 118);
        notePanel.Active = false;
        // The note says why a button is missing: a lesson about the tower must leave it readable.
        notePanel.AddComponent(new KeptClearOfLessons());
        var menu = new Element("Menu").Sized(0, 0).At(Anchor.TopLeft).Holding(
            upgrade.Straddling(Anchor.Center, 0, -96),
            sell.Straddling(Anchor.Center, -88, 40),
            info.Straddling(Anchor.Center, 88, 40),
            notePanel);
        // The battle waits while the menu is open; a word along the top says so, clear of the tower and its buttons.
        var waiting = new Image(Theme.PricePill) { Padding = new Insets(14, 4, 14, 4), IgnoresInput = true, Name = "Waiting" }
            .Holding(Kit.Row(Kit.Icon("Pause", 22), Kit.Text("UI/Battle/TowerMenuPaused", Theme.SmallSize + 1, Theme.BodyWeight)).Spaced(8))
            .At(Anchor.Top, 0, 86);
        var root = new Element("TowerMenu").Fill().Holding(backdrop, waiting, menu).With(new Appear(menu));
        return new TowerMenuParts(root, menu, upgrade, upgradePrice, upgradePanel, sell, sellPrice, sellPanel, info, note, waiting);
    }

    /// <summary>Shows the line under the buttons, or hides it for an empty text.</summary>
    public void ShowNote(string? text)
    {
        Note.Text = text ?? "";
        Note.Parent!.Active = !string.IsNullOrEmpty(text);
    }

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

    private static T Keyed<T>(T element, string key) where T : Element
    {
        element.AddComponent(new UIGraphicElement(key));
        return element;
    }
}
