/*
 * Lays out the gem panel and fills the fields that the rest of the view works with. Create makes
 * the view, lets Build assemble the picture column and the details column, and attaches the view
 * to the finished panel. The view's methods use these fields without null checks, so the layout
 * has to be complete before the first call that shows a gem. Elements whose visibility depends on
 * the gem are made once here and later switched on and off.
 */
namespace RirazOvuviru;

public sealed partial class GemUpgradeInfoView
{
    public const float Width = 600;

    private Label _name = null!;
    private Label _description = null!;
    private Image _artImage = null!;
    private Image _frame = null!;
    private Image _kindIcon = null!;
    private Button _closeButton = null!;
    private Element _progressContainer = null!;
    private Slider _gemProgress = null!;
    private Slider _gemPotentialProgress = null!;
    private Label _progressLabel = null!;
    private DiscreteElementsProgressBar _stars = null!;
    /// <summary>
    /// The rings over the grade stars, by zero-based grade; ShowGradeStarsChange lights those up to
    /// the grade that a choice would reach.
    /// </summary>
    private Element[] _potentialStars = [];
    private FuseEffectController _fuseEffectController = null!;
    private Label _curModLevelLabel = null!;
    private Label _nextModLevelLabel = null!;
    private Element _progressArrow = null!;
    private Element _levelsRow = null!;
    private Element _modDeltasContainer = null!;
    private Element _modSpecialDeltasContainer = null!;
    private Element _modMagicDeltasContainer = null!;
    private Element _modTowerDeltasContainer = null!;

    /// <summary>The panel with the view on it.</summary>
    public static Element Create(out GemUpgradeInfoView view)
    {
        view = new GemUpgradeInfoView();
        var root = view.Build();
        root.AddComponent(view);
        return root;
    }

    private Image Build()
    {
        _closeButton = Kit.CloseButton(Close).HotKey(Key.Escape);
        // Hidden at first; a host that wants the panel to be closable turns it on through
        // CloseButton.
        _closeButton.Active = false;
        var panel = Kit.Panel(Kit.Row(ArtColumn(), Details()).Spaced(22)).Sized(Width, null);
        panel.Name = "GemInfo";
        // An empty handler, so that the panel has an answer of its own to a click that does
        // nothing.
        panel.PointerClick = _ => { };
        panel.AddChild(_closeButton);
        return panel;
    }

    private StackLayout ArtColumn()
    {
        var well = new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(10);
        _artImage = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Art" }.Fill().Margined(26);
        _kindIcon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Kind" }.Sized(36, 36).At(Anchor.TopLeft, 14, 14);
        _frame = new Image(Theme.CardFrame(Rarity.Common)) { Name = "Frame" }.Sized(180, 180).Holding(well, _artImage, _kindIcon);
        var starRow = Kit.Row().Spaced(4);
        _stars = starRow.AddComponent(new DiscreteElementsProgressBar(starRow, DiscreteElementsProgressBar.Slot));
        // One ring for each possible star, all hidden until a choice of donors would raise the
        // grade.
        _potentialStars = [.. Enumerable.Range(0, GemLooks.MaxStars).Select(_ => (Element)new Image(PotentialRing) { IgnoresInput = true }.Sized(26, 26))];
        foreach (var star in _potentialStars)
            star.Active = false;
        var potentialRow = Kit.Row(_potentialStars).Spaced(4).At(Anchor.Left);
        potentialRow.Name = "PotentialStars";
        // Both rows are anchored left in the same box with the same spacing, so that ring i lies
        // over star i. A change to the spacing of one row has to be made in the other too.
        var stars = new Element("Grade").Sized(150, 26).Holding(starRow.At(Anchor.Left), potentialRow);
        return Kit.Column(_frame, stars).Spaced(12);
    }

    private StackLayout Details()
    {
        _name = Kit.Title();
        _name.Alignment = Anchor.Left;
        _name.Name = "Name";
        _description = Kit.Paragraph();
        _description.Alignment = Anchor.TopLeft;
        _description.Name = "Description";
        _description.Sized(null, 58);

        // Two bars of one size share the place: the gold one shows what the chosen donors would
        // give, the green one what the gem already has.
        _gemPotentialProgress = Kit.Bar(Tone.Gold, 30).Fill();
        _gemPotentialProgress.Name = "Potential";
        _gemProgress = Kit.Bar(Tone.Confirm, 30).Fill();
        // Without its own sprite the upper bar does not cover the gold bar beneath it.
        _gemProgress.Sprite = null;
        _gemProgress.Name = "Progress";
        _progressLabel = Kit.BarText(Theme.SmallSize + 1).Fill();
        _progressLabel.Name = "ProgressLabel";
        var bars = new Element("Bars").Sized(null, 30).Wide().Holding(_gemPotentialProgress, _gemProgress, _progressLabel);
        // The effect drives the same bar and label that ShowGemInfo writes, which is why a running
        // fuse has to be stopped before another is started.
        _fuseEffectController = bars.AddComponent(new FuseEffectController(_gemProgress, _progressLabel));
        _progressContainer = bars;

        _curModLevelLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _curModLevelLabel.Name = "CurLevel";
        _nextModLevelLabel = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _nextModLevelLabel.Color = Theme.ConfirmTop;
        _nextModLevelLabel.Name = "NextLevel";
        _progressArrow = new Image(GameArt.Icons["Next"]) { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Arrow" }.Sized(24, 24);
        _levelsRow = Kit.Row(_curModLevelLabel, _progressArrow, _nextModLevelLabel).Spaced(10);

        _modDeltasContainer = Kit.Column().Spaced(6);
        _modDeltasContainer.Name = "Modifiers";
        _modSpecialDeltasContainer = Kit.Column().Spaced(6);
        _modMagicDeltasContainer = Kit.Column().Spaced(6);
        _modTowerDeltasContainer = Kit.Column().Spaced(6);
        var rows = Kit.Column(_modDeltasContainer, _modSpecialDeltasContainer, _modMagicDeltasContainer, _modTowerDeltasContainer).Spaced(6);
        var column = Kit.Column(_name, _description, _levelsRow, _progressContainer, rows).Spaced(10);
        column.Name = "Details";
        // What is left of the panel's width after its padding on both sides, the gap of 22 between
        // the columns and the frame of 180. These two numbers repeat those in Build and ArtColumn
        // and must change with them.
        return column.Sized(Width - 2 * Theme.PanelPadding - 22 - 180, null);
    }

    private static readonly Box PotentialRing = new(Color.Black.WithAlpha(0)) { Radius = 100, BorderWidth = 3, BorderTop = Theme.ConfirmTop };
}
