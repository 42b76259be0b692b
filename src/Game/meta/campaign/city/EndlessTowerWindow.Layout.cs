using System.Globalization;

namespace RirazOvuviru;

public sealed partial class EndlessTowerWindow : ITemplate
{
    private Label _levelName = null!;
    private Label _difficulty = null!;
    private Button _enterButton = null!;
    private Button _winButton = null!;
    private EnemyCardsCollectionController _enemyViews = null!;
    private LootPreviewWidget _lootPreview = null!;
    private Element _rewardRow = null!;
    private Label _nextFloorName = null!;
    private Label _nextFloorDifficulty = null!;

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
        _enemyViews = enemyRow.AddComponent(new EnemyCardsCollectionController(enemyRow)
        {
            DefaultSelect = false,
            IconSize = 72,
            CaptionOf = card => Localization.LocalizeFormat("UI/Tower/EnemyLevel", card.Level),
        });
        _enemyViews.OnEnemyIconClicked += (card, _) => CardInfoWindowHelper.ShowCardInfo(Manager, card);
        var enemies = Kit.Column(Heading("UI/Tower/Enemies"), enemyRow).Spaced(8);
        _enterButton = Kit.Button("UI/Tower/Fight", () => { }, Tone.Confirm, "Sword").HotKey(Key.Enter);
        _winButton = Kit.Button("UI/Tower/Win", () => StartRoutine(DelayedWinClick()), Tone.Gold, "Check");
        var panel = Kit.Panel(floors, _rewardRow, enemies, Kit.Row(_winButton, _enterButton).Spaced(16)).Sized(470, null).At(Anchor.Right, -28, 20);
        var title = Kit.Ribbon(Kit.Title("UI/Tower/Title")).At(Anchor.Top, 0, 16);
        var back = Kit.IconButton("Back", ReturnToChapter, Tone.Neutral, 60).At(Anchor.TopLeft, 20, 16).HotKey(Key.Escape);
        var root = new Element("EndlessTower").Fill().Holding(title, panel, back);
        root.AddComponent(new Appear(panel));
        return root;
    }

    private void ShowEnemies(List<ICard> cards) => _enemyViews.Show(cards.Take(5));

    private static Label Heading(string key)
    {
        var label = Kit.Text(key, Theme.BodySize, FontWeight.Bold);
        label.Color = Theme.Gold;
        return label;
    }
}
