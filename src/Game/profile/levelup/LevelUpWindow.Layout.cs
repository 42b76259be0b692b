namespace RirazOvuviru;

public sealed partial class LevelUpWindow : ITemplate
{
    private Label _levelLabel = null!;
    private Element _rewardPanel = null!;
    private GridLayout _rewardCards = null!;
    private Element _cardLevelPanel = null!;
    private Label _cardLevelLabel = null!;
    private Element _opensPanel = null!;
    private Button _closeButton = null!;

    public Element Layout()
    {
        // The new level's number stands on a big gold star.
        _levelLabel = Kit.Text("", 56, FontWeight.Heavy);
        _levelLabel.Name = "Level";
        _levelLabel.Color = Color.Hex(0x4A2A06);
        _levelLabel.ShadowColor = Color.Hex(0xFFF3C4, 0.7f);
        var badge = Kit.Icon("Star", 160);
        badge.Name = "LevelBadge";
        badge.AddChild(_levelLabel.Fill());
        _rewardCards = new GridLayout { CellSize = Kit.CardSize, Spacing = new Vector2(16), Name = "Cards" };
        _rewardPanel = Kit.Column(Kit.Caption("LevelUp/Reward"), _rewardCards);
        _rewardPanel.Name = "Reward";
        _cardLevelLabel = Kit.Paragraph();
        _cardLevelPanel = Kit.Well(_cardLevelLabel);
        _cardLevelPanel.Name = "CardLevel";
        // What a level opens has no picture of its own yet; the panel is kept for it, hidden.
        _opensPanel = new Element("Opens") { Active = false };
        _closeButton = Kit.Button("LevelUp/Claim", Close, Tone.Confirm, "Check").HotKey(Key.Enter);
        // A page of its own like the collection's: the reward cards have the whole screen, and the map or the town
        // does not show through. Back and Take both close it; the reward is the player's either way.
        var column = Kit.Column(badge, _cardLevelPanel, _rewardPanel, _opensPanel, _closeButton);
        column.Name = "Body";
        return Kit.Page("LevelUp/Title", Close, new Element("LevelUp").Holding(column.At(Anchor.Center)));
    }
}
