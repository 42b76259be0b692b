namespace RirazOvuviru;

/// <summary>
/// The parts of a battle's HUD that both engines lay out alike: the status bar of lives, coins and waves, the speed,
/// pause, resume and settings buttons, the well that holds the deck and the early call of the next wave.
/// </summary>
public sealed class BattleHudLayout
{
    public const string DefaultSpeed = "default";
    public const string Speed2 = "2x";
    public const string Speed4 = "4x";

    // The width that the next wave's call takes at the bottom right, with its margin and a gap before the deck.
    private const float NextWaveRoom = 250;

    private static readonly (string Key, int Scale)[] Speeds = [(DefaultSpeed, 1), (Speed2, 2), (Speed4, 4)];

    public LivesController Lives { get; private set; } = null!;

    public Element LivesPanel { get; private set; } = null!;

    public Element CoinsPanel { get; private set; } = null!;

    public Label CoinsText { get; private set; } = null!;

    public Element WavesPanel { get; private set; } = null!;

    public Label WavesText { get; private set; } = null!;

    public MultiStateToggleWidget SpeedToggle { get; private set; } = null!;

    public Button SpeedButton { get; private set; } = null!;

    public Button PauseButton { get; private set; } = null!;

    public Button ResumeButton { get; private set; } = null!;

    public Button SettingButton { get; private set; } = null!;

    public Button NextWaveButton { get; private set; } = null!;

    public Image NextWaveFill { get; private set; } = null!;

    public Label NextWaveLevelText { get; private set; } = null!;

    private Element? _deck;

    /// <summary>
    /// The HUD's root, which lets every hit through to the field: the status bar top left (with <paramref name="more"/>
    /// after the waves), the buttons top right, the deck at the bottom and the next wave's call bottom right.
    /// </summary>
    public Element Build(string name, Action<bool> pause, Action settings, Action nextWave, Element deck, params Element[] more)
    {
        var root = new Element(name).Fill();
        root.AddChild(StatusBar(more).At(Anchor.TopLeft, 16, 14));
        PauseButton = Keyed(Kit.IconButton("Pause", () => pause(true), Tone.Plain, 60), "PauseButton");
        ResumeButton = Kit.IconButton("Play", () => pause(false), Tone.Confirm, 60);
        SettingButton = Kit.IconButton("Gear", settings, Tone.Plain, 60);
        root.AddChild(Kit.Row(BuildSpeedButton(), PauseButton, ResumeButton, SettingButton).Spaced(10).At(Anchor.TopRight, -16, 14));
        // The deck is centred in the room left of the next wave's call, so that a full deck of eight cards ends
        // before the button starts.
        root.AddChild(_deck = Keyed(deck, "DeckPanel").At(Anchor.Bottom, -NextWaveRoom / 2, -6));
        root.AddChild(NextWave(nextWave).At(Anchor.BottomRight, -16, -16));
        PauseButton.HotKey(Key.Space);
        ResumeButton.HotKey(Key.Space);
        return root;
    }

    /// <summary>A battle without waves to call early has no next wave's call, and its deck stands in the middle.</summary>
    public void HideNextWave()
    {
        NextWaveButton.Active = false;
        _deck?.At(Anchor.Bottom, 0, -6);
    }

    /// <summary>The deck's well, with a row of cards for each name, side by side.</summary>
    public static (Image Well, StackLayout[] Rows) DeckWell(params string[] rows)
    {
        var built = rows.Select(row =>
        {
            var cards = Kit.Row().Spaced(12);
            cards.Name = row;
            return cards;
        }).ToArray();
        var well = new Image(Theme.Panel) { Padding = new Insets(16, 12, 16, 10), Name = "DeckPanel" }.Catching();
        well.Holding(Kit.Row(built).Spaced(28));
        return (well, built);
    }

    /// <summary>The toggle shows the speed of a time scale; a scale it has no state for leaves it as it is.</summary>
    public void ShowSpeed(int scale)
    {
        if (Array.FindIndex(Speeds, speed => speed.Scale == scale) is var index and >= 0 &&
            Array.Find(SpeedToggle.States, state => state.Key == Speeds[index].Key) is { } found)
            SpeedToggle.EnterState(found);
    }

    /// <summary>Each speed the toggle steps to sets its time scale.</summary>
    public void OnSpeedChosen(Action<int> setScale)
    {
        foreach (var (key, scale) in Speeds)
        {
            if (Array.Find(SpeedToggle.States, state => state.Key == key) is { } state)
                state.Action = () => setScale(scale);
        }
    }

    private Image StatusBar(Element[] more)
    {
        var heart = Kit.Icon("Heart", 34);
        var livesText = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        livesText.Name = "Lives";
        var eternity = Kit.Icon("Infinity", 34).Hidden();
        LivesPanel = Keyed(Kit.Row(heart, livesText, eternity).Spaced(8), "LivesPanel");
        Lives = LivesPanel.AddComponent(new LivesController(livesText, eternity) { Pulse = heart });
        CoinsText = Kit.Text("0", Theme.HeadingSize, FontWeight.Heavy);
        CoinsPanel = Keyed(Kit.Row(Kit.Icon("Coin", 34), CoinsText).Spaced(8), "CoinsPanel");
        WavesText = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        WavesText.Name = "Waves";
        WavesPanel = Keyed(Kit.Row(Kit.Text("UI/Battle/Wave", Theme.HeadingSize, FontWeight.Heavy), WavesText).Spaced(8), "LevelPanel");
        var bar = new Image(Theme.Panel) { Padding = new Insets(20, 8, 24, 10), Name = "StatusBar" }.Catching();
        return bar.Holding(Kit.Row([LivesPanel, CoinsPanel, WavesPanel, .. more]).Spaced(30));
    }

    private Button BuildSpeedButton()
    {
        // A plain picture: the toggle alone decides which speed it shows.
        var icon = new Image(GameArt.Icons["Speed1"]) { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Speed" }.Sized(30, 30);
        SpeedToggle = new MultiStateToggleWidget(icon, [.. Speeds.Select(speed => new MultiStateToggleWidget.State(speed.Key, GameArt.Icons["Speed" + speed.Scale]))]);
        SpeedButton = Kit.IconButton("Speed1", () => SpeedToggle.NextState(), Tone.Plain, 60);
        SpeedButton.Name = "SpeedButton";
        SpeedButton.Children[0].Destroy();
        SpeedButton.AddChild(icon);
        SpeedButton.AddComponent(SpeedToggle);
        return Keyed(SpeedButton, "SpeedButton");
    }

    private Button NextWave(Action onClick)
    {
        NextWaveLevelText = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        NextWaveFill = new Image(new Box(Color.White.WithAlpha(0.22f)) { Radius = 14 }) { IgnoresInput = true, Name = "Fill" }.Fill();
        NextWaveButton = Kit.Button("UI/Battle/NextWave", onClick, Tone.Confirm, "Next");
        NextWaveButton.Name = "NextWaveButton";
        NextWaveButton.AddChild(NextWaveFill);
        // The skull count sits on the button's top edge, held in from its right end so that it stays on the screen
        // however wide the count grows.
        var skulls = new Image(Theme.PricePill) { Padding = new Insets(8, 1, 10, 1), IgnoresInput = true, Name = "Skulls" }
            .Holding(Kit.Row(Kit.Icon("Skull", 22), NextWaveLevelText).Spaced(4)).Straddling(Anchor.TopRight, -10, 0);
        skulls.Pivot = Anchor.Right;
        NextWaveButton.AddChild(skulls);
        return Keyed(NextWaveButton, "NextWaveButton");
    }

    private static T Keyed<T>(T element, string key) where T : Element
    {
        element.AddComponent(new UIGraphicElement(key));
        return element;
    }
}
