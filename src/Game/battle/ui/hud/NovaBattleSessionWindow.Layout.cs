namespace RirazOvuviru;

public sealed partial class NovaBattleSessionWindow : ITemplate
{
    private static readonly Box CooldownShade = new(Color.Hex(0x060B1A, 0.68f)) { Radius = 12 };
    private static readonly Box SelectRing = new(Color.Clear)
    {
        Radius = 14,
        BorderWidth = 4,
        BorderTop = Theme.Gold,
    };

    private NovaGameDeckPanel _deckPanel = null!;
    private LivesController _lives = null!;
    private Element _livesPanel = null!;
    private Element _coinsPanel = null!;
    private Label _coinsText = null!;
    private Element _wavesPanel = null!;
    private Label _wavesText = null!;
    private Button _pauseBtn = null!;
    private Button _resumeBtn = null!;
    private MultiStateToggleWidget _speedToggle = null!;
    private Button _settingBtn = null!;
    private Element _nextWavePanel = null!;
    private Button _nextWaveBtn = null!;
    private Image _nextWaveFill = null!;
    private Label _nextWaveLevelText = null!;
    private Element _bossPanel = null!;
    private Element _pausedBanner = null!;
    private Slider _damageProgress = null!;
    private Label _damageProgressLabel = null!;
    private Label _damageLevelLabel = null!;

    public Element Layout()
    {
        // The root lets every hit through to the field; only the panels and buttons catch the pointer.
        var root = new Element("Hud").Fill();
        root.AddChild(StatusBar().At(Anchor.TopLeft, 16, 14));
        root.AddChild(Kit.Row(SpeedButton(), _pauseBtn = Keyed(Kit.IconButton("Pause", () => Pause(true), Tone.Plain, 60), "PauseButton"),
            _resumeBtn = Kit.IconButton("Play", () => Pause(false), Tone.Confirm, 60),
            _settingBtn = Kit.IconButton("Gear", OnSettingClick, Tone.Plain, 60)).Spaced(10).At(Anchor.TopRight, -16, 14));
        root.AddChild(DeckPanelPart().At(Anchor.Bottom, 0, -6));
        root.AddChild(_nextWavePanel = NextWave().At(Anchor.BottomRight, -16, -16));
        root.AddChild(_pausedBanner = BuildPausedBanner().At(Anchor.Top, 0, 14));
        _pauseBtn.HotKey(Key.Space);
        _resumeBtn.HotKey(Key.Space);
        _nextWaveBtn.HotKey(Key.N);
        return root;
    }

    private Element StatusBar()
    {
        var heart = Kit.Icon("Heart", 34);
        var livesText = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        livesText.Name = "Lives";
        var eternity = Kit.Icon("Infinity", 34).Hidden();
        _livesPanel = Keyed(Kit.Row(heart, livesText, eternity).Spaced(8), "LivesPanel");
        _lives = _livesPanel.AddComponent(new LivesController(livesText, eternity) { Pulse = heart });
        _coinsText = Kit.Text("0", Theme.HeadingSize, FontWeight.Heavy);
        _coinsPanel = Keyed(Kit.Row(Kit.Icon("Coin", 34), _coinsText).Spaced(8), "CoinsPanel");
        _wavesText = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _wavesText.Name = "Waves";
        _wavesPanel = Keyed(Kit.Row(Kit.Text("UI/Battle/Wave", Theme.HeadingSize, FontWeight.Heavy), _wavesText).Spaced(8), "LevelPanel");
        _damageLevelLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _damageProgress = Kit.Bar(Tone.Destroy, 26).Sized(260, 26);
        _damageProgressLabel = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        _damageProgress.AddChild(_damageProgressLabel.Fill());
        _bossPanel = Kit.Row(Kit.Icon("Skull", 34), _damageLevelLabel, _damageProgress).Spaced(10).Hidden();
        var bar = new Image(Theme.Panel) { Padding = new Insets(20, 8, 24, 10), Name = "StatusBar" }.Catching();
        return bar.Holding(Kit.Row(_livesPanel, _coinsPanel, _wavesPanel, _bossPanel).Spaced(30));
    }

    private Element SpeedButton()
    {
        // A plain picture: the toggle alone decides which speed it shows.
        var icon = new Image(GameArt.Icons["Speed1"]) { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Speed" }.Sized(30, 30);
        _speedToggle = new MultiStateToggleWidget(icon,
            new MultiStateToggleWidget.State(DefaultSpeed, GameArt.Icons["Speed1"]),
            new MultiStateToggleWidget.State(Speed2, GameArt.Icons["Speed2"]),
            new MultiStateToggleWidget.State(Speed4, GameArt.Icons["Speed4"]));
        var button = Kit.IconButton("Speed1", () => _speedToggle.NextState(), Tone.Plain, 60).HotKey(Key.F);
        button.Name = "SpeedButton";
        button.Children[0].Destroy();
        button.AddChild(icon);
        button.AddComponent(_speedToggle);
        return Keyed(button, "SpeedButton");
    }

    /// <summary>A still battle says so at the top of the screen, whatever holds it.</summary>
    private static Element BuildPausedBanner()
    {
        var text = Kit.Text("UI/Battle/Paused", Theme.HeadingSize, FontWeight.Heavy);
        return new Image(Theme.Panel) { Padding = new Insets(28, 8, 28, 10), IgnoresInput = true, Name = "Paused" }.Holding(text).Hidden();
    }

    private Element DeckPanelPart()
    {
        var towers = Kit.Row().Spaced(12);
        towers.Name = "Towers";
        var magic = Kit.Row().Spaced(12);
        magic.Name = "Magic";
        var well = new Image(Theme.Panel) { Padding = new Insets(16, 12, 16, 10), Name = "DeckPanel" }.Catching();
        well.Holding(Kit.Row(towers, magic).Spaced(28));
        _deckPanel = well.AddComponent(new NovaGameDeckPanel(towers, magic, DeckCard));
        return Keyed(well, "DeckPanel");
    }

    private Element NextWave()
    {
        _nextWaveLevelText = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        _nextWaveFill = new Image(new Box(Color.White.WithAlpha(0.22f)) { Radius = 14 }) { IgnoresInput = true, Name = "Fill" }.Fill();
        _nextWaveBtn = Kit.Button("UI/Battle/NextWave", OnNextWaveClick, Tone.Confirm, "Next");
        _nextWaveBtn.Name = "NextWaveButton";
        _nextWaveBtn.AddChild(_nextWaveFill);
        // The skull count sits on the button's top edge, held in from its right end so that it stays on the screen
        // however wide the count grows.
        var skulls = new Image(Theme.PricePill) { Padding = new Insets(8, 1, 10, 1), IgnoresInput = true, Name = "Skulls" }
            .Holding(Kit.Row(Kit.Icon("Skull", 22), _nextWaveLevelText).Spaced(4)).Straddling(Anchor.TopRight, -10, 0);
        skulls.Pivot = Anchor.Right;
        _nextWaveBtn.AddChild(skulls);
        return Keyed(_nextWaveBtn, "NextWaveButton");
    }

    private DeckCardWidget DeckCard()
    {
        var icon = new Image { Fit = ImageFit.Contain, Name = "Art", IgnoresInput = true }.Fill().Margined(new Insets(8, 8, 8, 30));
        var usePrice = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var pricePanel = new Image(Theme.PricePill) { Padding = new Insets(6, 2, 12, 2), IgnoresInput = true, Name = "Price" }
            .Holding(Kit.Row(Kit.Icon("Coin", 22), usePrice).Spaced(4)).At(Anchor.Bottom, 0, -6);
        var useCount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var usePanel = new Image(Theme.PricePill) { Padding = new Insets(10, 1), IgnoresInput = true, Name = "Uses" }
            .Holding(useCount).Straddling(Anchor.TopLeft, 14, 14);
        var buffLabel = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        var buff = Kit.Badge("").Straddling(Anchor.TopRight, -12, 12).Hidden();
        buff.Children[0].Destroy();
        buff.AddChild(buffLabel);
        var cooldown = new Image(CooldownShade) { FillDirection = FillDirection.Clockwise, FillAmount = 0, IgnoresInput = true, Name = "Cooldown" }.Fill();
        // The key that picks the card, in the art's corner where the price and uses leave room.
        var keyCap = Kit.Text("", Theme.SmallSize, FontWeight.Heavy);
        keyCap.Name = "Key";
        var keyPanel = new Image(Theme.PricePill) { Padding = new Insets(7, 0), IgnoresInput = true, Name = "KeyCap" }
            .Holding(keyCap).At(Anchor.TopRight, -9, 9);
        var mark = new Image(SelectRing) { IgnoresInput = true, Name = "Selected" }.Fill().Margined(-5).Hidden();
        var tile = new Image(Theme.CardFrame(Rarity.Common)) { Name = "Card" }.Sized(104, 132).Catching();
        tile.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(6), icon, cooldown, keyPanel, pricePanel, usePanel, buff, mark);
        var slot = new Element("Slot").Sized(104, 132).Holding(tile);
        var widget = slot.AddComponent(new DeckCardWidget(tile, icon, cooldown, pricePanel, usePrice, usePanel, useCount, buff, buffLabel, mark) { HotKeyCap = keyCap });
        tile.PointerDown = widget.OnPressDown;
        tile.DragBegan = widget.OnBeginDrag;
        tile.Dragged = _ => { };
        tile.DragEnded = widget.OnEndDrag;
        return widget;
    }

    private static T Keyed<T>(T element, string key) where T : Element
    {
        element.AddComponent(new UIGraphicElement(key));
        return element;
    }
}
