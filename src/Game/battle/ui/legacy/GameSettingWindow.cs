using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The older engine's in-battle menu: it holds a running battle still while open, and offers a restart or a way out.</summary>
public sealed partial class GameSettingWindow : UIWindow<GameSettingWindowContext>
{
    private bool _unpause;

    public Button RestartButton => _restartButton;

    private Game? Game => Context?.Session?.Game;

    public void OnExitClick() =>
        MessageWindowHelper.ShowDialog(Manager, "UI/Label/Quit", "UI/Label/QuitQuestion", () =>
        {
            if (Context?.Session is { } session)
                EndOfBattle.Exit(session);
        }, null);

    /// <summary>The battle is built anew, so nothing is resumed.</summary>
    public void OnRestartClick()
    {
        Context?.Session?.RestartGame();
        Close();
    }

    public void OnMissClick()
    {
        if (_unpause && Game is { State: GameState.Paused } game)
            game.State = GameState.Play;
        _unpause = false;
        Close();
    }

    public void OnExternalServiceClick() { }

    protected override void OnShow()
    {
        if (Game is { State: GameState.Play } game)
        {
            _unpause = true;
            game.State = GameState.Paused;
        }
        _restartButton.Interactable = (Context?.Session?.BattleSessionProfile?.HardnessLevel ?? -1) < 0;
    }

    protected override void OnClose() => Audio.Save();
}
