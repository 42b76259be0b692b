namespace RirazOvuviru;

public sealed partial class StoryWindow : ITemplate
{
    private static readonly Box Black = new(Color.Black);
    private static readonly Vector2 CharacterSize = new(380, 460);

    private Image _background = null!;
    private Image _blackBg = null!;
    private Label _title = null!;
    private Label _text = null!;
    private Image _textPanel = null!;
    private Image _characterLeft = null!;
    private Image _characterCenter = null!;
    private Image _characterRight = null!;
    private Button _continueButton = null!;
    private Button _skipButton = null!;
    private Label _returnLabel = null!;
    private Element _tapArea = null!;
    private UIEffectGenericController _effectController = null!;

    /// <summary>Frames with this background leave the picture as it is; no story uses it yet.</summary>
    public string BackgroundArtKey { get; set; } = "\0";

    public Element Layout()
    {
        _blackBg = new Image(Black) { IgnoresInput = true, Name = "BlackBg" }.Fill();
        _background = new Image { Fit = ImageFit.Stretch, IgnoresInput = true, Name = "Background" }.At(Anchor.Center).Floating();
        _characterLeft = Character("CharacterLeft", Anchor.BottomLeft, 120);
        _characterCenter = Character("CharacterCenter", Anchor.Bottom, 0);
        _characterRight = Character("CharacterRight", Anchor.BottomRight, -120);
        _tapArea = new Element("TapArea").Fill().Catching();
        _tapArea.PointerClick = _ => OnTap();

        _title = Kit.Heading();
        _title.Name = "Title";
        _text = Kit.Paragraph();
        _text.Name = "Text";
        _textPanel = new Image(Theme.Panel) { Padding = new Insets(28, 20), IgnoresInput = true, Name = "TextPanel" }
            .Sized(900, 190).At(Anchor.Bottom, 0, -36).Floating();
        _textPanel.Holding(Kit.Column(_title, _text.Wide()).Spaced(10).Wide());

        _skipButton = Kit.Button("UI/Story/Skip", OnSkipClick);
        _skipButton.At(Anchor.TopRight, -28, 28).Floating();
        _continueButton = Kit.Button("UI/Story/Continue", OnContinueClick, Tone.Confirm);
        _continueButton.At(Anchor.BottomRight, -40, -40).Floating();
        // The button that leaves a story ended on its picture reads the story's return label.
        _returnLabel = _continueButton.Tree().OfType<Label>().First();

        var root = new Element("Story").Fill().Holding(_blackBg, _background, _characterLeft, _characterCenter, _characterRight,
            _tapArea, _textPanel, _skipButton, _continueButton);
        _effectController = root.AddComponent(new UIEffectGenericController());
        return root;
    }

    private static Image Character(string name, Vector2 anchor, float x) =>
        new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = name }.Sized(CharacterSize.X, CharacterSize.Y).At(anchor, x, -250).Floating().Hidden();
}
