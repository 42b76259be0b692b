/*
 * Builds the element tree of the battle HUD and keeps the controls that the rest of the class
 * updates. The shared BattleHudLayout makes the status bar, buttons and deck well; the boss panel
 * and paused banner are added here, both hidden until the battle's mode or state calls for them.
 * The control fields are null until Layout has run, so nothing may use them earlier.
 */
namespace RirazOvuviru;

public sealed partial class NovaBattleSessionWindow : ITemplate
{
    private readonly BattleHudLayout _hud = new();
    private NovaGameDeckPanel _deckPanel = null!;
    private Element _bossPanel = null!;
    private Element _pausedBanner = null!;
    private Slider _damageProgress = null!;
    private Label _damageProgressLabel = null!;
    private Label _damageLevelLabel = null!;

    public Element Layout()
    {
        // The well comes first because Build places it, and the deck panel fills its two rows
        // later, in Setup.
        var (well, rows) = BattleHudLayout.DeckWell("Towers", "Magic");
        _deckPanel = well.AddComponent(new NovaGameDeckPanel(rows[0], rows[1], DeckCardWidget.Create));
        var root = _hud.Build("Hud", Pause, OnSettingClick, OnNextWaveClick, well, BossPanel());
        root.AddChild(_pausedBanner = BuildPausedBanner().At(Anchor.Top, 0, 14));
        // Build creates these buttons, so their keys can be bound only after it.
        _hud.SpeedButton.HotKey(Key.F);
        _hud.NextWaveButton.HotKey(Key.N);
        return root;
    }

    private Element BossPanel()
    {
        _damageLevelLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _damageProgress = Kit.Bar(Tone.Destroy, 26).Sized(260, 26);
        _damageProgressLabel = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        _damageProgress.AddChild(_damageProgressLabel.Fill());
        return _bossPanel = Kit.Row(Kit.Icon("Skull", 34), _damageLevelLabel, _damageProgress).Spaced(10).Hidden();
    }

    /// <summary>A still battle says so at the top of the screen, whatever holds it.</summary>
    private static Image BuildPausedBanner()
    {
        var text = Kit.Text("UI/Battle/Paused", Theme.HeadingSize, FontWeight.Heavy);
        return new Image(Theme.Panel) { Padding = new Insets(28, 8, 28, 10), IgnoresInput = true, Name = "Paused" }.Holding(text).Hidden();
    }
}
