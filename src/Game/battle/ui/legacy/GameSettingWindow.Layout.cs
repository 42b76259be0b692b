/*
 * Builds the menu's dialog, a column of continue, restart and quit buttons. Continue, its Enter
 * key and the dialog's own close all go through OnMissClick, because that is where a battle paused
 * by this window resumes.
 */
namespace RirazOvuviru;

public sealed partial class GameSettingWindow : ITemplate
{
    /// <summary>
    /// Assigned while Layout builds the tree; OnShow sets its Interactable, so Layout has to run
    /// first.
    /// </summary>
    private Button _restartButton = null!;

    public Element Layout() =>
        Kit.ClosableDialog(width: 560, onClose: OnMissClick,
            Kit.Title("UI/Battle/Menu"),
            Kit.Column(
                Kit.Button("UI/ButtonContinue", OnMissClick, Tone.Confirm, "Play").HotKey(Key.Enter).Wide(),
                _restartButton = Kit.Button("UI/Battle/Restart", OnRestartClick, Tone.Neutral, "Previous").Wide(),
                Kit.Button("UI/Label/Quit", OnExitClick, Tone.Destroy, "Back").Wide()).Spaced(14).Wide());
}
