namespace RirazOvuviru;

/// <summary>The base has fallen: a tip for the next attempt, a restart, or the way out.</summary>
public sealed partial class GameDefeatWindow : UIWindow<GameDefeatWindowContext>
{
    public const string TipKey = "TipText/Defeat/";
    public const int TipCount = 10;

    public string Tip => _tipsText.Text;

    public Button RestartButton => _restartButton;

    public void OnRestart()
    {
        Context?.Session?.RestartGame();
        // The restart brings the battle back under this window, so it goes first.
        Close();
    }

    public void OnExit()
    {
        if (Context?.Session is { } session)
            EndOfBattle.Exit(session);
    }

    protected override void OnShow()
    {
        Audio.Play(SoundKeys.Defeat);
        _tipsText.Text = Localization.Localize(TipKey + SharedRandom.Range(1, TipCount + 1));
        // Battles with hard modes cannot be tried again from here.
        _restartButton.Interactable = !Contexts.sharedInstance.battleSession.hasHardnessLevel;
    }
}
