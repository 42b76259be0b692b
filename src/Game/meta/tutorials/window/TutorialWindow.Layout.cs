/*
 * Builds the tutorial overlay's element tree and keeps its parts in fields that the rest of the
 * class shows, moves and hides. Layout has to run before any other member touches those fields,
 * since they hold null until then. Clicks on the blocker go to OnTap and clicks on the press area
 * to OnTargetButtonClick, while the shadow strips, pictures, text panel and pointers ignore input.
 */
namespace RirazOvuviru;

public sealed partial class TutorialWindow : ITemplate
{
    private const float PanelWidth = 560;
    private const float NarrowPanelWidth = 380;

    // Lifted over the highlighted controls: the press area first, then the text and the pointers.
    private const int TargetOrder = UIWindowsManager.SortingOrder + 20;
    /// <summary>
    /// Raise adds its order to the same base, so a control raised by less than 20 stays under the
    /// press area and the text.
    /// </summary>
    private const int TopOrder = UIWindowsManager.SortingOrder + 30;

    private static readonly Box ShadowStrip = new(Theme.Backdrop);
    private static readonly Box NodeRing = new(Theme.Gold.WithAlpha(0.18f))
    {
        Radius = 60,
        BorderWidth = 6,
        BorderTop = Theme.Gold,
    };
    private static readonly Box FrameBox = new(Color.Clear)
    {
        Radius = 16,
        BorderWidth = 4,
        BorderTop = Theme.Gold,
        ShadowColor = Theme.Gold.WithAlpha(0.6f),
        ShadowBlur = 14,
    };

    private Element _background = null!;
    private Label _text = null!;
    private Label _tapHint = null!;
    private Image _dialogImage = null!;
    private Image _textPanel = null!;

    public Element BackgroundBlock { get; private set; } = null!;

    public Element TargetButton { get; private set; } = null!;

    /// <summary>The target button's one child image: a ring over a map node, nothing over a control.</summary>
    public Image TargetImage { get; private set; } = null!;

    public Image TargetButtonFrame { get; private set; } = null!;

    public UIHoleController TargetButtonHole { get; private set; } = null!;

    public Element ClickableArea { get; private set; } = null!;

    public Image StaticArrow { get; private set; } = null!;

    public Image AnimatedArrow { get; private set; } = null!;

    public Sprite NodeSelectionSprite => NodeRing;

    public Sprite? UISelectionSprite => null;

    public Element Layout()
    {
        // The strips' places in this array matter: the hole controller takes them as top, bottom,
        // left and right, and sets their offsets from the canvas's top left corner.
        var strips = new Image[4];
        for (var i = 0; i < strips.Length; i++)
            strips[i] = new Image(ShadowStrip) { IgnoresInput = true, Name = "Shadow" }.At(Anchor.TopLeft).Floating();
        _background = new Element("Background") { IgnoresInput = true }.Fill().Holding(strips);

        BackgroundBlock = new Element("BackgroundBlock").Fill().Catching();
        BackgroundBlock.PointerClick = _ => OnTap();

        TargetImage = new Image { IgnoresInput = true, Name = "Selection", Fit = ImageFit.Stretch }.Fill();
        TargetButtonFrame = new Image(FrameBox) { IgnoresInput = true, Name = "Frame" }.Fill().Margined(-6);
        TargetButton = new Element("TargetButton") { SortingOrder = TargetOrder }.At(Anchor.TopLeft).Floating().Catching()
            .Holding(TargetImage, TargetButtonFrame).Hidden();
        // ShowTarget sets the offset to the rectangle's centre, so the pivot must be central too:
        // a target at (100, 200) sized 80 by 40 gets offset (140, 220).
        TargetButton.Pivot = Anchor.Center;
        TargetButton.PointerClick = _ => OnTargetButtonClick();
        TargetButtonHole = _background.AddComponent(new UIHoleController(TargetButton, strips[0], strips[1], strips[2], strips[3]));

        ClickableArea = new Element("ClickableArea").At(Anchor.TopLeft).Floating().Hidden();
        StaticArrow = Arrow("StaticArrow");
        AnimatedArrow = Arrow("AnimatedArrow");

        _dialogImage = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Icon" }.Sized(52, 52).Hidden();
        _text = Kit.Paragraph();
        _text.Name = "Text";
        _tapHint = Kit.Caption("Tutorial/TapToContinue");
        _tapHint.Name = "TapHint";
        // Only the width is fixed, leaving the height to the words. The centre anchor is
        // provisional, as PlacePanel resets anchors, pivot and offset, and may narrow the panel to
        // 380.
        _textPanel = new Image(Theme.Panel) { Padding = new Insets(26, 18), IgnoresInput = true, SortingOrder = TopOrder, Name = "TextPanel" }
            .Sized(PanelWidth, null).At(Anchor.Center).Floating();
        _textPanel.Holding(Kit.Column(Kit.Row(_dialogImage, _text.Growing()).Spaced(16).Wide(), _tapHint).Spaced(8).Wide());

        return new Element("Tutorial").Fill().Holding(_background, BackgroundBlock, TargetButton, ClickableArea, StaticArrow, AnimatedArrow, _textPanel);
    }

    private static Image Arrow(string name)
    {
        var arrow = new Image(GameArt.Icons["Pointer"]) { Fit = ImageFit.Contain, IgnoresInput = true, SortingOrder = TopOrder, Name = name }
            .Sized(ArrowSize, ArrowSize).At(Anchor.TopLeft).Floating().Hidden();
        // ArrowBeside works out the pointer's centre, half of ArrowSize included: a gap of 10 puts
        // it 42 from the target's edge. Another pivot would shift the pointer as it turns.
        arrow.Pivot = Anchor.Center;
        return arrow;
    }
}
