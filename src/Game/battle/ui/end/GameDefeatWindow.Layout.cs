/*
 * Builds the defeat dialog, keeping the tip label and restart button for OnShow, which picks the
 * tip and disables the restart when the battle has a hardness level. A backdrop click does
 * nothing.
 */
namespace RirazOvuviru;

public sealed partial class GameDefeatWindow : ITemplate
{
    private Label _tipsText = null!;
    private Button _restartButton = null!;

    public Element Layout() =>
        Kit.Dialog(width: 640, onBackdrop: () => { },
            Kit.Ribbon(Kit.Title("UI/Battle/Defeat")),
            Kit.Icon("Skull", 96),
            Kit.Well(Kit.Row(Kit.Icon("Lightbulb", 36), _tipsText = Kit.Paragraph().Growing()).Spaced(12).Wide()).Wide(),
            Kit.Row(
                Kit.Button("UI/Label/Quit", OnExit, Tone.Neutral, "Back").HotKey(Key.Escape),
                _restartButton = Kit.Button("UI/Battle/Restart", OnRestart, Tone.Confirm, "Restart").HotKey(Key.Enter)).Spaced(20));
}
