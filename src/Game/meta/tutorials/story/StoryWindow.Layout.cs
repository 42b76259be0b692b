namespace RirazOvuviru;

public sealed partial class StoryWindow : ITemplate
{
    private static readonly Box Black = new(Color.Black);
    private static readonly Box White = new(Color.White);

    /// <summary>The frame comes up out of black.</summary>
    public const string FadeInEffect = "FadeIn";

    /// <summary>A white flash over everything: fireworks, a blow, a sudden arrival.</summary>
    public const string FlashEffect = "Flash";

    /// <summary>A dip to black and back: a while passes between two frames.</summary>
    public const string DimEffect = "Dim";
    private static readonly Vector2 FaceSize = new(150, 150);
    private const float FaceRoom = 200;
    private const float TextMargin = 48;

    private Image _background = null!;
    private Image _blackBg = null!;
    private Label _title = null!;
    private Image _titleRibbon = null!;
    private Label _text = null!;
    private Label _speakerName = null!;
    private Image _speakerPlate = null!;
    private Image _textPanel = null!;
    private Image _characterLeft = null!;
    private Image _characterCenter = null!;
    private Image _characterRight = null!;
    private Button _continueButton = null!;
    private Button _skipButton = null!;
    private Label _returnLabel = null!;
    private Button _tapArea = null!;
    private UIEffectGenericController _effectController = null!;
    private Image[] _curtains = [];

    /// <summary>Frames with this background leave the picture as it is; no story uses it yet.</summary>
    public string BackgroundArtKey { get; set; } = "\0";

    public Element Layout()
    {
        _blackBg = new Image(Black) { IgnoresInput = true, Name = "BlackBg" }.Fill();
        _background = new Image { Fit = ImageFit.Stretch, IgnoresInput = true, Name = "Background" }.At(Anchor.Center).Floating();
        // A press anywhere below the top strip goes on, and so does Enter; the strip keeps the skip button clear of it.
        _tapArea = new Button { Name = "TapArea" }.Fill().Margined(new Insets(0, 110, 0, 0)).HotKey(Key.Enter);
        _tapArea.Clicked += OnTap;

        _title = Kit.Heading();
        _title.Name = "Title";
        _titleRibbon = Kit.Ribbon(_title);
        _titleRibbon.At(Anchor.Top, 0, 24).Floating();
        _text = Kit.Paragraph();
        _text.Name = "Text";
        _text.Alignment = Anchor.TopLeft;
        _speakerName = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _speakerName.Name = "Speaker";
        _speakerName.Color = Theme.Gold;
        _speakerPlate = new Image(Theme.PricePill) { Padding = new Insets(18, 4), IgnoresInput = true, Name = "SpeakerPlate" }.Holding(_speakerName);
        _speakerPlate.Straddling(Anchor.TopLeft, 200, 0);

        // The speaker's face stands in its slot at the panel's end on the speaker's side; one who speaks from the middle
        // of the place takes the left slot, so no face floats above the panel.
        var left = Face("CharacterLeft", Anchor.Left, 22, 0, out _characterLeft);
        var right = Face("CharacterRight", Anchor.Right, -22, 0, out _characterRight);
        var center = Face("CharacterCenter", Anchor.Left, 22, 0, out _characterCenter);
        _textPanel = new Image(Theme.Panel) { Padding = new Insets(FaceRoom, 34, TextMargin, 20), IgnoresInput = true, Name = "TextPanel" }
            .Sized(1040, 190).At(Anchor.Bottom, 0, -26).Floating();
        _textPanel.Holding(_text.Wide(), left, right, center, _speakerPlate);

        _skipButton = Kit.Button("UI/Story/Skip", OnSkipClick).HotKey(Key.Escape);
        _skipButton.At(Anchor.TopRight, -28, 28).Floating();
        _continueButton = Kit.Button("UI/Story/Continue", OnContinueClick, Tone.Confirm).HotKey(Key.Enter);
        _continueButton.At(Anchor.BottomRight, -40, -40).Floating();
        // The button that leaves a story ended on its picture reads the story's return label.
        _returnLabel = _continueButton.Tree().OfType<Label>().First();

        // The curtains lie over the place and the text, under the skip button; a press goes through them.
        var fadeIn = Curtain(FadeInEffect, Black, new Curve((0, 1), (0.8f, 0)));
        var flash = Curtain(FlashEffect, White, new Curve((0, 0), (0.08f, 0.85f), (0.6f, 0)));
        var dim = Curtain(DimEffect, Black, new Curve((0, 0), (0.45f, 1), (0.7f, 1), (1.2f, 0)));
        _curtains = [fadeIn, flash, dim];
        var root = new Element("Story").Fill()
            .Holding(_blackBg, _background, _titleRibbon, _tapArea, _textPanel, fadeIn, flash, dim, _skipButton, _continueButton);
        _effectController = root.AddComponent(new UIEffectGenericController());
        return root;
    }

    /// <summary>A clear sheet over the whole window whose opacity the effect of its name plays.</summary>
    private static Image Curtain(string key, Box look, Curve alpha)
    {
        var curtain = new Image(look) { IgnoresInput = true, Name = key, Alpha = 0 }.Fill();
        curtain.AddComponent(new ImageChangeEffectController(curtain, new ImageChangeEffectController.ParameterPlayer("_Alpha", alpha)) { EffectKey = key });
        return curtain;
    }

    /// <summary>A framed place for a face; the frame is hidden with it.</summary>
    private static Image Face(string name, Vector2 anchor, float x, float y, out Image face)
    {
        face = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = name }.Sized(FaceSize.X, FaceSize.Y).At(Anchor.Center).Floating();
        var frame = new Image(Theme.Well) { IgnoresInput = true, Name = name + "Frame" }.Sized(FaceSize.X + 16, FaceSize.Y + 16)
            .At(anchor, x, y).Floating();
        frame.Holding(face);
        face.Hidden();
        frame.Hidden();
        return frame;
    }
}
