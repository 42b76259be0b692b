using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The older engine's HUD: coins, lives and waves, pause, speed and settings, the early call of the next wave, and the
/// hand. The card chosen in the hand and the game's chosen card are kept equal both ways.
/// </summary>
public sealed partial class GameControlsWindow : UIWindow<GameControlsWindowContext>
{
    public const string DefaultSpeed = "default";
    public const string Speed2 = "2x";
    public const string Speed4 = "4x";

    private Game? _game;
    private bool _started;

    public GameDeckPanel DeckPanel => _deckPanel;

    public MultiStateToggleWidget SpeedToggle => _speedToggle;

    public Element NextWavePanel => _nextWavePanel;

    public Button NextWaveButton => _nextWaveBtn;

    public Button PauseButton => _pauseBtn;

    public Button ResumeButton => _resumeBtn;

    public Label CoinsText => _coinsText;

    public Label WavesText => _wavesText;

    public LivesController Lives => _lives;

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
        var key = session.SpeedScale switch
        {
            1 => DefaultSpeed,
            2 => Speed2,
            4 => Speed4,
            _ => null,
        };
        if (key is not null && Array.Find(_speedToggle.States, state => state.Key == key) is { } found)
            _speedToggle.EnterState(found);
        _lives.SetGame(_game);
        _nextWavePanel.Active = Context.ShowNextWave;
        Step();
    }

    protected override void OnUpdate()
    {
        if (Shown)
            Step();
    }

    protected override void OnClose()
    {
        _lives.SetGame(null);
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
        foreach (var (key, scale) in new[] { (DefaultSpeed, 1), (Speed2, 2), (Speed4, 4) })
        {
            if (Array.Find(_speedToggle.States, state => state.Key == key) is { } state)
                state.Action = () => Context?.Session?.SetGameSpeed(scale);
        }
    }

    private void Step()
    {
        if (_game is not { } game)
            return;
        _coinsText.Text = game.Coins.ToString();
        UpdateWave();
    }

    private void OnGameStateChanged()
    {
        if (_game is not { } game)
            return;
        _resumeBtn.Active = game.IsPaused;
        _pauseBtn.Active = !game.IsPaused;
        _nextWavePanel.Active = game.State.IsPlaying() && Context!.ShowNextWave;
        if (_nextWavePanel.Active)
            UpdateWave();
    }

    private void UpdateWave()
    {
        var scenario = _game!.ScenarioManager;
        _wavesText.Text = $"{Math.Max(0, scenario.NextWaveIndex)}/{scenario.WavesCount}";
        if (!_nextWavePanel.Active)
            return;
        _nextWaveLevelText.Text = scenario.NextWaveLevel < 0 ? "" : scenario.NextWaveLevel.ToString();
        _nextWaveFill.FillAmount = scenario.NextWaveProgress;
        if (_nextWaveBtn.Interactable != scenario.CanCallNextWave)
            _nextWaveBtn.Interactable = scenario.CanCallNextWave;
    }

    private void OnGameSelectedCardChanged() => _deckPanel.SelectedCard = _game?.SelectedCard;

    private void OnDeckSelectedCardChanged()
    {
        if (_game is not null)
            _game.SelectedCard = _deckPanel.SelectedCard;
    }
}
