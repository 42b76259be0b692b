/*
 * Builds one tappable league row and exposes its parts for the league window to fill. Create nests
 * the labels and pictures in a background inside a button, then attaches the component to that
 * button. The row holds no league data of its own: the window writes texts, sprites and the tap
 * action again on each redraw.
 */
namespace RirazOvuviru;

/// <summary>One row of the league: place, name, points, the move since last time and the chest the place wins.</summary>
public sealed class LeaderboardRecordDecorator : SceneComponent
{
    private static readonly Box Row = new(Color.Hex(0x22396E), Color.Hex(0x172A55)) { Radius = 10 };
    private static readonly Box Chosen = new(Color.Hex(0x3A5FA8), Color.Hex(0x244282)) { Radius = 10, BorderWidth = 2.5f, BorderTop = Theme.Gold, BorderBottom = Theme.GoldDeep };

    private LeaderboardRecordDecorator(Label rank, Label name, Label score, Image background, Image chestIcon, Image rankChange) =>
        (Rank, Name, Score, Background, ChestIcon, RankChangeImage) = (rank, name, score, background, chestIcon, rankChange);

    public Label Rank { get; }

    public Label Name { get; }

    public Label Score { get; }

    public Image Background { get; }

    public Image ChestIcon { get; }

    public Image RankChangeImage { get; }

    public bool Selected
    {
        // The background sprite is the only record of the selection, so setting that sprite
        // elsewhere to anything but these two boxes would make the row read as not selected.
        get => Background.Sprite == Chosen;
        set => Background.Sprite = value ? Chosen : Row;
    }

    /// <summary>
    /// A plain delegate rather than an event, so assigning it on a redraw replaces the earlier
    /// handler instead of stacking another. Null makes the row ignore taps.
    /// </summary>
    public Action? OnClick { get; set; }

    public static LeaderboardRecordDecorator Create()
    {
        var rank = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Sized(48, null);
        var name = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        name.Alignment = Anchor.Left;
        var score = Kit.Text("", Theme.BodySize, FontWeight.Heavy).Sized(90, null);
        var change = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var chest = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(40, 40);
        var background = new Image(Row) { Padding = new Insets(14, 4) };
        background.Holding(Kit.Row(rank, change, name.Growing(), score, chest).Spaced(12).Wide()).Wide().Sized(null, 54);
        var button = new Button { Name = "Record" }.Holding(background.Fill()).Wide().Sized(null, 54);
        var record = new LeaderboardRecordDecorator(rank, name, score, background, chest, change);
        button.Clicked += record.RaiseOnClickEvent;
        button.AddComponent(record);
        return record;
    }

    public void RaiseOnClickEvent() => OnClick?.Invoke();
}
