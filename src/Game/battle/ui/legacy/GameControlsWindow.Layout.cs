namespace RirazOvuviru;

public sealed partial class GameControlsWindow : ITemplate
{
    private GameDeckPanel _deckPanel = null!;
    private LivesController _lives = null!;
    private Label _coinsText = null!;
    private Label _wavesText = null!;
    private Button _pauseBtn = null!;
    private Button _resumeBtn = null!;
    private MultiStateToggleWidget _speedToggle = null!;
    private Button _settingBtn = null!;
    private Element _nextWavePanel = null!;
    private Button _nextWaveBtn = null!;
    private Image _nextWaveFill = null!;
    private Label _nextWaveLevelText = null!;

    public Element Layout()
    {
        // The root lets every hit through to the field; only the panels and buttons catch the pointer.
        var root = new Element("Controls").Fill();
        root.AddChild(StatusBar().At(Anchor.TopLeft, 16, 14));
        root.AddChild(Kit.Row(SpeedButton(), _pauseBtn = Keyed(Kit.IconButton("Pause", () => Pause(true), Tone.Plain, 60), "PauseButton"),
            _resumeBtn = Kit.IconButton("Play", () => Pause(false), Tone.Confirm, 60),
            _settingBtn = Kit.IconButton("Gear", OnSettingClick, Tone.Plain, 60)).Spaced(10).At(Anchor.TopRight, -16, 14));
        root.AddChild(DeckPanelPart().At(Anchor.Bottom, 0, -6));
        root.AddChild(_nextWavePanel = NextWave().At(Anchor.BottomRight, -16, -16));
        _pauseBtn.HotKey(Key.Space);
        _resumeBtn.HotKey(Key.Space);
        return root;
    }

    private Element StatusBar()
    {
        var heart = Kit.Icon("Heart", 34);
        var livesText = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        var eternity = Kit.Icon("Infinity", 34).Hidden();
        var livesPanel = Keyed(Kit.Row(heart, livesText, eternity).Spaced(8), "LivesPanel");
        _lives = livesPanel.AddComponent(new LivesController(livesText, eternity) { Pulse = heart });
        _coinsText = Kit.Text("0", Theme.HeadingSize, FontWeight.Heavy);
        var coinsPanel = Keyed(Kit.Row(Kit.Icon("Coin", 34), _coinsText).Spaced(8), "CoinsPanel");
        _wavesText = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _wavesText.Name = "Waves";
        var wavesPanel = Keyed(Kit.Row(Kit.Text("UI/Battle/Wave", Theme.HeadingSize, FontWeight.Heavy), _wavesText).Spaced(8), "LevelPanel");
        var bar = new Image(Theme.Panel) { Padding = new Insets(20, 8, 24, 10), Name = "StatusBar" }.Catching();
        return bar.Holding(Kit.Row(livesPanel, coinsPanel, wavesPanel).Spaced(30));
    }

    private Element SpeedButton()
    {
        // A plain picture: the toggle alone decides which speed it shows.
        var icon = new Image(GameArt.Icons["Speed1"]) { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Speed" }.Sized(30, 30);
        _speedToggle = new MultiStateToggleWidget(icon,
            new MultiStateToggleWidget.State(DefaultSpeed, GameArt.Icons["Speed1"]),
            new MultiStateToggleWidget.State(Speed2, GameArt.Icons["Speed2"]),
            new MultiStateToggleWidget.State(Speed4, GameArt.Icons["Speed4"]));
        var button = Kit.IconButton("Speed1", () => _speedToggle.NextState(), Tone.Plain, 60);
        button.Name = "SpeedButton";
        button.Children[0].Destroy();
        button.AddChild(icon);
        button.AddComponent(_speedToggle);
        return Keyed(button, "SpeedButton");
    }

    private Element DeckPanelPart()
    {
        var towers = Kit.Row().Spaced(12);
        towers.Name = "Towers";
        var magic = Kit.Row().Spaced(12);
        magic.Name = "Magic";
        var events = Kit.Row().Spaced(12);
        events.Name = "Events";
        var well = new Image(Theme.Panel) { Padding = new Insets(16, 12, 16, 10), Name = "DeckPanel" }.Catching();
        well.Holding(Kit.Row(towers, magic, events).Spaced(28));
        _deckPanel = well.AddComponent(new GameDeckPanel(towers, magic, events, DeckCardView.Create));
        return Keyed(well, "DeckPanel");
    }

    private Element NextWave()
    {
        _nextWaveLevelText = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        _nextWaveFill = new Image(new Box(Color.White.WithAlpha(0.22f)) { Radius = 14 }) { IgnoresInput = true, Name = "Fill" }.Fill();
        _nextWaveBtn = Kit.Button("UI/Battle/NextWave", OnNextWaveClick, Tone.Confirm, "Next");
        _nextWaveBtn.Name = "NextWaveButton";
        _nextWaveBtn.AddChild(_nextWaveFill);
        _nextWaveBtn.AddChild(Kit.Row(Kit.Icon("Skull", 22), _nextWaveLevelText).Spaced(4).Straddling(Anchor.TopRight, -10, 0));
        return Keyed(_nextWaveBtn, "NextWaveButton");
    }

    private static T Keyed<T>(T element, string key) where T : Element
    {
        element.AddComponent(new UIGraphicElement(key));
        return element;
    }
}
