/*
 * Builds the in-battle menu with continue, restart, settings and quit buttons. Continue calls
 * Close directly and the dialog's own close reaches it through OnMissClick; resuming the battle is
 * left to OnClose.
 */
namespace RirazOvuviru;

public sealed partial class NovaGameSettingWindow : ITemplate
{
    /// <summary>
    /// Set by Layout and switched on or off by OnShow, so the tree must be built first.
    /// </summary>
    private Button _restartButton = null!;

    public Element Layout() =>
        Kit.ClosableDialog(width: 560, onClose: OnMissClick,
            Kit.Title("UI/Battle/Menu"),
            Kit.Column(
                Kit.Button("UI/ButtonContinue", Close, Tone.Confirm, "Play").HotKey(Key.Enter).Wide(),
                _restartButton = Kit.Button("UI/Battle/Restart", OnRestartClick, Tone.Neutral, "Restart").Wide(),
                // The sound and the picture can be set without leaving the battle.
                Kit.Button("UI/Settings/Title", () => SettingWindowHelper.ShowSetting(Manager), Tone.Neutral, "Gear").Wide(),
                Kit.Button("UI/Label/Quit", OnExitClick, Tone.Destroy, "Back").Wide()).Spaced(14).Wide());
}
