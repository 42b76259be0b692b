/*
 * Pauses the battle through the battle session's game state in OnShow and resumes it in OnClose,
 * so the buttons need no resume step of their own. Restarting goes through the session manager,
 * and quitting runs only after a confirming dialog. Both OnShow and OnClose need a context.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The in-battle menu: it holds a running battle still while open, and offers a restart or a way out.</summary>
public sealed partial class NovaGameSettingWindow : UIWindow<NovaGameSettingWindowContext>
{
    public const string OverrideStartWindow = "OverrideStartWindow";

    /// <summary>
    /// Set only when OnShow found the battle in play and paused it.
    /// </summary>
    private bool _unpause;

    public Button RestartButton => _restartButton;

    public void OnRestartClick()
    {
        Context?.Session?.RestartGame();
        Close();
    }

    public void OnExitClick() =>
        MessageWindowHelper.ShowDialog(Manager, "UI/Label/Quit", "UI/Label/QuitQuestion", Quit, null);

    public void OnMissClick() => Close();

    public void OnExternalServiceClick() { }

    protected override void OnShow()
    {
        var session = Context!.Contexts.battleSession;
        if (session is { hasGameState: true, gameState.value: GameState.Play })
        {
            _unpause = true;
            session.ReplaceGameState(GameState.Paused);
        }

        // A missing profile or hardness level counts as -1 and permits a restart; a level of 0 or
        // above, or a tutorial, disables the button.
        var hardness = Context.Session?.BattleSessionProfile?.HardnessLevel ?? -1;
        _restartButton.Interactable = hardness < 0 && !session.isTutorial;
    }

    protected override void OnClose()
    {
        var session = Context!.Contexts.battleSession;
        // Only a battle that is still paused is resumed, so a state set meanwhile is kept.
        if (_unpause && session is { hasGameState: true, gameState.value: GameState.Paused })
            session.ReplaceGameState(GameState.Play);
        Audio.Save();
    }

    /// <summary>
    /// For an endless tower battle the window's number is stored in Prefs before the exit; other
    /// battles leave that key untouched.
    /// </summary>
    private void Quit()
    {
        if (Context?.Session?.BattleSessionProfile?.MapLevelType == MapLevelType.EndlessTower)
            Prefs.SetInt(OverrideStartWindow, (int)UIWindowType.EndlessTower);
        Context?.Session?.Exit();
    }
}
