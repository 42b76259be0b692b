using System.Globalization;

namespace RirazOvuviru;

public sealed partial class EndlessTowerWindow : ITemplate
{
    private Label _levelName = null!;
    private Label _difficulty = null!;
    private Button _enterButton = null!;
    private Button _winButton = null!;
    private Element _enemyViews = null!;
    private LootPreviewWidget _lootPreview = null!;
    private Element _rewardRow = null!;
    private Label _nextFloorName = null!;
    private Label _nextFloorDifficulty = null!;
    private Image _winKeyIcon = null!;
    private Label _keysHeld = null!;

    public Element Layout()
    {
        _levelName = Kit.Text("", 64, FontWeight.Heavy);
        _levelName.Color = Theme.Gold;
        _difficulty = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _nextFloorName = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _nextFloorDifficulty = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var current = Kit.Column(Kit.Caption("UI/Tower/Floor"), _levelName, Kit.Row(Kit.Icon("Skull", 26), _difficulty).Spaced(6)).Spaced(2);
        var next = Kit.Column(Kit.Caption("UI/Tower/NextFloor"), _nextFloorName, Kit.Row(Kit.Icon("Skull", 22), _nextFloorDifficulty).Spaced(6)).Spaced(2);
        next.Alpha = 0.75f;
        var floors = Kit.Row(current, Kit.Icon("Up", 40), next).Spaced(28);
        _lootPreview = LootPreviewWidget.Create();
        _rewardRow = Kit.Column(Heading("UI/Tower/Reward"), _lootPreview.Container).Spaced(8);
        _enemyViews = Kit.Row().Spaced(8);
        var enemies = Kit.Column(Heading("UI/Tower/Enemies"), _enemyViews).Spaced(8);
        _enterButton = Kit.Button("UI/Tower/Fight", () => { }, Tone.Confirm, "Sword").HotKey(Key.Enter);
        _winButton = Kit.Button("UI/Tower/Win", () => StartRoutine(DelayedWinClick()), Tone.Gold, "Check");
        // A win costs one key: the button says so, and what the player holds reads below it.
        _winKeyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var keyPrice = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 16, 3), Name = "KeyPrice", IgnoresInput = true }
            .Holding(Kit.Row(_winKeyIcon, Kit.Text("1", Theme.BodySize, FontWeight.Heavy)).Spaced(6));
        _winButton.Find("Label")!.Parent!.Holding(keyPrice);
        _keysHeld = Kit.Caption();
        var win = Kit.Column(_winButton, _keysHeld).Spaced(2);
        var panel = Kit.Panel(floors, _rewardRow, enemies, Kit.Row(win, _enterButton).Spaced(16)).Sized(470, null).At(Anchor.Right, -28, 20);
        var title = Kit.Ribbon(Kit.Title("UI/Tower/Title")).At(Anchor.Top, 0, 16);
        var back = Kit.IconButton("Back", ReturnToChapter, Tone.Neutral, 60).At(Anchor.TopLeft, 20, 16).HotKey(Key.Escape);
        var root = new Element("EndlessTower").Fill().Holding(title, panel, back);
        root.AddComponent(new Appear(panel));
        return root;
    }

    private void ShowEnemies(List<ICard> cards, List<int> levels)
    {
        ClearChildren(_enemyViews);
        foreach (var (card, level) in cards.Zip(levels).Take(5))
        {
            var tile = Tile(card, Localization.LocalizeFormat("UI/Tower/EnemyLevel", level) ?? "", 72);
            tile.Clicked += () => CardInfoWindowHelper.ShowCardInfo(Manager, card);
            _enemyViews.AddChild(tile);
        }
    }

    /// <summary>A small card: its picture in a frame of its rarity, with a line below.</summary>
    private static Button Tile(ICard card, string caption, float size)
    {
        var frame = new Image(Theme.CardFrame(card.Rarity)) { IgnoresInput = true }.Sized(size, size);
        var art = new Image(GameArt.Cards[card.Icon]) { Fit = ImageFit.Contain, IgnoresInput = true }.Fill().Margined(8);
        frame.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5), art);
        var label = Kit.Text(caption, Theme.SmallSize + 1, FontWeight.Heavy);
        label.IgnoresInput = true;
        var tile = new Button { Name = card.Key }.Holding(Kit.Column(frame, label).Spaced(2));
        tile.AddComponent(new ButtonFeel());
        tile.AddComponent(new ClickSound());
        return tile;
    }

    private static void ClearChildren(Element parent)
    {
        foreach (var child in parent.Children.ToList())
            child.Destroy();
    }

    private static Label Heading(string key)
    {
        var label = Kit.Text(key, Theme.BodySize, FontWeight.Bold);
        label.Color = Theme.Gold;
        return label;
    }
}
