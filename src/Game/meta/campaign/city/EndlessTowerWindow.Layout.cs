/*
 * Builds the tower window's controls in code and keeps those whose content changes in fields.
 * Layout must run before ShowEnemies, which fills the enemy row it creates. The two share
 * _enemyLevels: ShowEnemies writes the levels, and the row's caption callback reads them.
 */
using System.Globalization;

namespace RirazOvuviru;

public sealed partial class EndlessTowerWindow : ITemplate
{
    private Label _levelName = null!;
    private Label _difficulty = null!;
    private Button _enterButton = null!;
    private Button _winButton = null!;
    private EnemyCardsCollectionController _enemyViews = null!;
    /// <summary>
    /// Keyed by card instance, so two equal cards that are separate objects can each keep a level
    /// of their own.
    /// </summary>
    private readonly Dictionary<ICard, int> _enemyLevels = new(ReferenceEqualityComparer.Instance);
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
        var enemyRow = Kit.Row().Spaced(8);
        enemyRow.Name = "Enemies";
        // The caption callback looks the level up when called, and falls back on the card's own
        // level when none was stored.
        _enemyViews = enemyRow.AddComponent(new EnemyCardsCollectionController(enemyRow)
        {
            DefaultSelect = false,
            IconSize = 72,
            CaptionOf = card => Localization.LocalizeFormat("UI/Tower/EnemyLevel", _enemyLevels.GetValueOrDefault(card, card.Level)),
        });
        _enemyViews.OnEnemyIconClicked += (card, _) => CardInfoWindowHelper.ShowCardInfo(Manager, card);
        var enemies = Kit.Column(Heading("UI/Tower/Enemies"), enemyRow).Spaced(8);
        _enterButton = Kit.Button("UI/Tower/Fight", () => { }, Tone.Confirm, "Sword").HotKey(Key.Enter);
        // The win is a coroutine on this window, while the fight button beside it starts with an
        // empty handler.
        _winButton = Kit.Button("UI/Tower/Win", () => StartRoutine(DelayedWinClick()), Tone.Gold, "Check");
        // A win costs one key: the button says so, and what the player holds reads below it.
        _winKeyIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var keyPrice = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 16, 3), Name = "KeyPrice", IgnoresInput = true }
            .Holding(Kit.Row(_winKeyIcon, Kit.Text("1", Theme.BodySize, FontWeight.Heavy)).Spaced(6));
        // Puts the price inside the button, beside its text. This relies on Kit.Button naming that
        // text "Label" and giving it a parent; otherwise building the layout throws.
        _winButton.Find("Label")!.Parent!.Holding(keyPrice);
        _keysHeld = Kit.Caption();
        var win = Kit.Column(_winButton, _keysHeld).Spaced(2);
        // Only the width is fixed; the height is left open with null.
        var panel = Kit.Panel(floors, _rewardRow, enemies, Kit.Row(win, _enterButton).Spaced(16)).Sized(470, null).At(Anchor.Right, -28, 20);
        var title = Kit.Ribbon(Kit.Title("UI/Tower/Title")).At(Anchor.Top, 0, 16);
        var back = Kit.IconButton("Back", ReturnToChapter, Tone.Neutral, 60).At(Anchor.TopLeft, 20, 16).HotKey(Key.Escape);
        var root = new Element("EndlessTower").Fill().Holding(title, panel, back);
        root.AddComponent(new Appear(panel));
        return root;
    }

    private void ShowEnemies(List<ICard> cards, List<int> levels)
    {
        // The tower's creeps are stronger than their cards: the caption gives the level they fight at.
        _enemyLevels.Clear();
        // Zip stops at the shorter list: with three cards and two levels, the third card shows its
        // own level. TryAdd keeps the first level if the same instance comes twice.
        foreach (var (card, level) in cards.Zip(levels))
            _enemyLevels.TryAdd(card, level);
        // Comes after the levels are stored, since the captions read them. Only the first five
        // cards are shown, however many are given.
        _enemyViews.Show(cards.Take(5));
    }

    private static Label Heading(string key)
    {
        var label = Kit.Text(key, Theme.BodySize, FontWeight.Bold);
        label.Color = Theme.Gold;
        return label;
    }
}
