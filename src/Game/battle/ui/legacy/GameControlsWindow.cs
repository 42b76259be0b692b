using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The older engine's HUD: coins, lives and waves, pause, speed and settings, the early call of the next wave, and the
/// hand. The card chosen in the hand and the game's chosen card are kept equal both ways.
/// </summary>
public sealed partial class GameControlsWindow : UIWindow<GameControlsWindowContext>
{
    private Game? _game;
    private bool _started;
    private int _shownSpeed;

    public GameDeckPanel DeckPanel => _deckPanel;

    public MultiStateToggleWidget SpeedToggle => _hud.SpeedToggle;

    public Element NextWavePanel => _hud.NextWaveButton;

    public Button NextWaveButton => _hud.NextWaveButton;

    public Button PauseButton => _hud.PauseButton;

    public Button ResumeButton => _hud.ResumeButton;

    public Label CoinsText => _hud.CoinsText;

    public Label WavesText => _hud.WavesText;

    public LivesController Lives => _hud.Lives;

    /// <summary>Only while the battle runs or stands paused.</summary>
    public void Pause(bool pause)
    {
        if (_game is not { } game || !game.State.IsPlaying())
            return;
        game.State = pause ? GameState.Paused : GameState.Play;
    }

    public void OnSettingClick() => GameSettingWindowHelper.ShowGameSetting(Manager, Context?.Session);

    public void OnNextWaveClick() => _game?.ScenarioManager.CallNextWave();

    protected override void OnShow()
    {
        StartOnce();
        var session = Context!.Session!;
        _game = session.Game;
        if (_game is null)
            return;
        _game.SelectedCardChanged += OnGameSelectedCardChanged;
        _deckPanel.Setup(session);
        OnGameStateChanged();
        _game.StateChanged += OnGameStateChanged;
        _shownSpeed = session.SpeedScale;
        _hud.ShowSpeed(_shownSpeed);
        _hud.Lives.SetGame(_game);
        _hud.NextWaveButton.Active = Context.ShowNextWave;
        Step();
    }

    protected override void OnUpdate()
    {
        if (Shown)
            Step();
    }

    protected override void OnClose()
    {
        _hud.Lives.SetGame(null);
        if (_game is null)
            return;
        _game.SelectedCardChanged -= OnGameSelectedCardChanged;
        _game.StateChanged -= OnGameStateChanged;
        _game = null;
    }

    private void StartOnce()
    {
        if (_started)
            return;
        _started = true;
        _deckPanel.SelectedCardChanged += OnDeckSelectedCardChanged;
        // Showing the speed the battle already runs at is no choice of the player's.
        _hud.OnSpeedChosen(scale =>
        {
            if (Context?.Session is { } session && session.SpeedScale != scale)
                session.SetGameSpeed(scale);
        });
    }

    private void Step()
    {
        if (_game is not { } game)
            return;
        _hud.CoinsText.Text = game.Coins.ToString();
        // A lesson may slow the battle for its words; the toggle shows the speed the battle runs at.
        if (Context?.Session is { } session && session.SpeedScale != _shownSpeed)
        {
            _shownSpeed = session.SpeedScale;
            _hud.ShowSpeed(_shownSpeed);
        }

        UpdateWave();
    }

    private void OnGameStateChanged()
    {
        if (_game is not { } game)
            return;
        _hud.ResumeButton.Active = game.IsPaused;
        _hud.PauseButton.Active = !game.IsPaused;
        _hud.NextWaveButton.Active = game.State.IsPlaying() && Context!.ShowNextWave;
        if (_hud.NextWaveButton.Active)
            UpdateWave();
    }

    private void UpdateWave()
    {
        var scenario = _game!.ScenarioManager;
        _hud.WavesText.Text = $"{Math.Max(0, scenario.NextWaveIndex)}/{scenario.WavesCount}";
        if (!_hud.NextWaveButton.Active)
            return;
        _hud.NextWaveLevelText.Text = scenario.NextWaveLevel < 0 ? "" : scenario.NextWaveLevel.ToString();
        _hud.NextWaveFill.FillAmount = scenario.NextWaveProgress;
        if (_hud.NextWaveButton.Interactable != scenario.CanCallNextWave)
            _hud.NextWaveButton.Interactable = scenario.CanCallNextWave;
    }

    private void OnGameSelectedCardChanged() => _deckPanel.SelectedCard = _game?.SelectedCard;

    private void OnDeckSelectedCardChanged()
    {
        if (_game is not null)
            _game.SelectedCard = _deckPanel.SelectedCard;
    }
}
