/*
 * Builds the victory dialog and keeps the parts that change later. OnShow fills the stars, loot
 * and assembly text, while UpdateEnterButton switches the harder-play parts between an offer and a
 * countdown.
 */
namespace RirazOvuviru;

public sealed partial class GameVictoryWindow : ITemplate
{
    private Image[] _stars = [];
    private StackLayout _lootContainer = null!;
    private ScrollRow _lootRow = null!;
    private Button _restartButton = null!;
    private Button _hardModeButton = null!;
    private Label _hardModeLevelLabel = null!;
    private Label _hardModeDescription = null!;
    /// <summary>
    /// Title and timer take turns: the title shows while harder play is available, the timer row
    /// while it is not.
    /// </summary>
    private Element _hardModeButtonTitle = null!;
    private Label _hardModeTimerLabel = null!;
    private Element _hardModeTimerGo = null!;
    private Label _assembled = null!;

    public Element Layout()
    {
        _lootContainer = Kit.Row().Spaced(14);
        _lootContainer.Name = "Loot";
        _lootRow = new ScrollRow(_lootContainer) { Name = "LootScroll" };
        _hardModeLevelLabel = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _hardModeButtonTitle = Kit.Text("UI/Battle/PlayHarder", Theme.ButtonTextSize, Theme.ButtonWeight);
        _hardModeTimerLabel = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        _hardModeTimerGo = Kit.Row(Kit.Icon("Lightbulb", 26), _hardModeTimerLabel).Spaced(6);
        _hardModeButton = Kit.Button("", OnHard, Tone.Destroy, "Skull");
        _hardModeButton.Name = "PlayHarder";
        // The button's own label gives way to a row of title, level and timer. Its parent must be
        // read before the label is destroyed, as the row goes in the same place.
        var content = _hardModeButton.Find("Label")!;
        content.Parent!.AddChild(Kit.Row(_hardModeButtonTitle, _hardModeLevelLabel, _hardModeTimerGo).Spaced(8));
        content.Destroy();
        _hardModeDescription = Kit.Caption("UI/Battle/PlayHarderDescription");
        // Hidden until UpdateEnterButton finds that harder play is offered.
        _hardModeDescription.Active = false;
        _assembled = Kit.Caption();
        _assembled.Name = "Assembled";
        _assembled.Wraps = true;
        // OnShow hides this button once the context brings a reward.
        _restartButton = Kit.Button("UI/Battle/Restart", OnRestart, Tone.Neutral, "Restart");
        var root = Kit.Dialog(width: 760, onBackdrop: () => { },
            Kit.Ribbon(Kit.Title("UI/Battle/Victory")),
            EndOfBattle.Stars(3, out _stars),
            Kit.Well(Kit.Caption("UI/Battle/Loot"), _lootRow, _assembled).Wide(),
            _hardModeDescription,
            Kit.Row(_restartButton, _hardModeButton, Kit.Button("UI/ButtonContinue", OnExit, Tone.Confirm, "Check").HotKey(Key.Enter)).Spaced(20));
        return root;
    }
}
