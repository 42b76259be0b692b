/*
 * Keeps the battle HUD in step with a running battle and turns its buttons into changes of that
 * battle. A context with Contexts means an entity battle; one without means an older-engine game,
 * which shows only the boss panel and the speed, pause and menu buttons. OnShow sets up the mode,
 * deck and handlers, then Step polls the entities on each update while the window is shown. Cached
 * values let Step redo the selection, speed and state only when they change. Player choices go the
 * other way, as components on the input entity, command entities, the time scale or calls on the
 * session.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The battle's HUD: coins, lives, waves with the early call, speed, pause and the deck. It reads the battle and
/// changes it only by commands, by the time scale and through the host's pause and resume.
/// </summary>
public sealed partial class NovaBattleSessionWindow : UIWindow<NovaBattleSessionWindowContext>
{
    /// <summary>
    /// Battle shows lives, coins and waves; Ordeal replaces them with the boss panel.
    /// </summary>
    public enum WinMode
    {
        None = 0,
        Battle = 1,
        Ordeal = 2,
    }

    public const string DefaultSpeed = BattleHudLayout.DefaultSpeed;
    public const string Speed2 = BattleHudLayout.Speed2;
    public const string Speed4 = BattleHudLayout.Speed4;

    /// <summary>
    /// The last wave index seen by UpdateWave; it starts at -1 so that wave index 0 already counts
    /// as a new wave and sounds the horn.
    /// </summary>
    private int _hornedWave = -1;
    private int _cachedSelectedCardId = -1;
    private GameState _cachedState = GameState.None;
    private int _cachedScale = -1;
    private GameEntity? _player;
    private bool _subscribed;

    public NovaGameDeckPanel DeckPanel => _deckPanel;

    public WinMode Mode { get; private set; }

    public MultiStateToggleWidget SpeedToggle => _hud.SpeedToggle;

    /// <summary>The word at the top of the screen while the battle stands still.</summary>
    public Element PausedBanner => _pausedBanner;

    public Element NextWavePanel => _hud.NextWaveButton;

    /// <summary>The coins the counter shows.</summary>
    public string Coins => _hud.CoinsText.Text;

    private Contexts? Contexts => Context?.Contexts;

    public void UpdateDamageProgress(float current, float max)
    {
        _damageProgressLabel.Text = $"{current:N0}/{max:N0}";
        _damageProgress.Max = max;
        _damageProgress.Value = current;
    }

    public void UpdateDamageLevel(int level) => _damageLevelLabel.Text = level.ToString();

    public void OnSpeedToggleChanged()
    {
        if (Contexts is not { battleSession.hasTimeScale: true } contexts)
            return;
        Log.Message("Change game speed");
        _hud.ShowSpeed(contexts.battleSession.timeScale.value);
    }

    /// <summary>
    /// Copies the selection from the input entity to the deck; -1 matches no card and so clears
    /// every highlight.
    /// </summary>
    public void OnProfileSelectedCardChanged()
    {
        var input = BattlePlayer.Input(Contexts);
        _deckPanel.SelectedCardId = input is { hasSelectedCard: true } ? input.selectedCard.id : -1;
    }

    /// <summary>
    /// An older game has its state set directly, and only while that state counts as playing. An
    /// entity battle is paused through its session logic, and the call is ignored while there is no
    /// input entity or session.
    /// </summary>
    public void Pause(bool pause)
    {
        if (Contexts is null && Context?.Session?.Game is { } game)
        {
            if (game.State.IsPlaying())
                game.State = pause ? GameState.Paused : GameState.Play;
            return;
        }
        if (BattlePlayer.Input(Contexts) is null || Context?.Session is not { } session)
            return;
        if (pause)
            session.SessionLogic?.PauseBattle();
        else
            session.SessionLogic?.ResumeBattle();
    }

    public void OnSettingClick()
    {
        if (Contexts is { } contexts)
            NovaGameSettingWindowHelper.ShowNovaGameSetting(Manager, Context?.Session, contexts);
        else
            GameSettingWindowHelper.ShowGameSetting(Manager, Context?.Session);
    }

    /// <summary>
    /// Only leaves a command entity in the input context, marked with the local controller; the
    /// wave itself is not touched here.
    /// </summary>
    public void OnNextWaveClick()
    {
        if (Contexts is not { } contexts || BattlePlayer.Input(contexts) is null)
            return;
        var command = contexts.input.CreateEntity();
        command.isCallWaveCommand = true;
        command.AddController(BattlePlayer.Local);
    }

    protected override void OnShow()
    {
        if (Contexts is null)
        {
            ShowForOlderGame();
            return;
        }
        var contexts = Contexts;
        _player = BattlePlayer.Game(contexts);
        // Only the eternal boss battle is an Ordeal; a session without a battle type is an
        // ordinary Battle.
        Mode = contexts.battleSession is { hasBattleType: true, battleType.value: MapLevelType.GrindEternalBoss } ? WinMode.Ordeal : WinMode.Battle;
        int[]? cardIds = null;
        if (Mode == WinMode.Ordeal)
        {
            _hud.HideNextWave();
            _hud.LivesPanel.Active = false;
            _hud.CoinsPanel.Active = false;
            _hud.WavesPanel.Active = false;
            _bossPanel.Active = true;
            // An ordeal names its cards; in a normal battle the ids stay null and the deck takes
            // all card entities.
            cardIds = OrdealCards(contexts);
        }

        _deckPanel.Setup(Context!.Session, contexts, cardIds);
        OnGameStateChanged();
        OnSpeedToggleChanged();
        _hud.NextWaveButton.Active = Context.ShowNextWave;
        // OnShow may run again on the same window, and a second subscription would handle each
        // selection twice.
        SubscribeOnce();
        Step();
    }

    protected override void OnUpdate()
    {
        if (Shown)
            Step();
    }

    // The older engine's boss battle: its towers are already placed, so only the boss's panel, the speed, pause and menu show.
    private void ShowForOlderGame()
    {
        // The older game's speed is read only here, when the window is shown; afterwards Step
        // follows nothing but its pause.
        Mode = WinMode.Ordeal;
        foreach (var part in new[] { _hud.NextWaveButton, _hud.LivesPanel, _hud.CoinsPanel, _hud.WavesPanel, _deckPanel.Owner })
            part.Active = false;
        _bossPanel.Active = true;
        if (Context?.Session is not { } session)
            return;
        SubscribeOnce();
        _hud.ShowSpeed(session.SpeedScale);
        if (session.Game is { } game)
            ShowOlderPause(game);
    }

    private void ShowOlderPause(Game game)
    {
        _hud.ResumeButton.Active = game.IsPaused;
        _hud.PauseButton.Active = !game.IsPaused;
        _pausedBanner.Active = game.IsPaused;
    }

    private void SubscribeOnce()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _deckPanel.SelectedCardChanged += OnSelectedCardChanged;
        // The contexts are looked up when a speed is chosen, not when the handler is made, so the
        // choice goes to the battle the window holds at that moment.
        _hud.OnSpeedChosen(scale =>
        {
            if (Contexts is { } contexts)
                contexts.battleSession.ReplaceTimeScale(scale);
            else
                Context?.Session?.SetGameSpeed(scale);
        });
    }

    private void Step()
    {
        if (Contexts is null && Context?.Session?.Game is { } game)
            ShowOlderPause(game);
        if (Contexts is not { } contexts || BattlePlayer.Input(contexts) is not { } input)
            return;
        // The player's entity may not exist yet when the window opens, so the lookup is repeated
        // until it succeeds.
        _player ??= BattlePlayer.Game(contexts);
        _hud.CoinsText.Text = _player is { hasCoins: true } player ? player.coins.value.ToString() : "0";
        // Without a player base only the coins are refreshed; lives, wave, selection, speed and
        // state wait until there is one.
        if (PlayerBase(contexts) is not { } playerBase)
            return;
        // A base without health counts as zero lives. The controller ignores an unchanged count,
        // so calling it each step does not replay the loss sound.
        _hud.Lives.OnLivesChanged(playerBase.hasHealth ? EcsBattleSessionHelper.Lives(playerBase) : 0);
        UpdateWave();
        // With nothing selected the deck is cleared on each step, which also drops a highlight
        // that a card gave itself when pressed. Otherwise the deck is touched only when the id
        // changes.
        if (!input.hasSelectedCard)
        {
            _cachedSelectedCardId = -1;
            OnProfileSelectedCardChanged();
        }
        else if (input.selectedCard.id != _cachedSelectedCardId)
        {
            _cachedSelectedCardId = input.selectedCard.id;
            OnProfileSelectedCardChanged();
        }

        // A lesson may set the speed itself; the toggle always shows the speed the battle runs at.
        if (contexts.battleSession.hasTimeScale && contexts.battleSession.timeScale.value != _cachedScale)
        {
            _cachedScale = contexts.battleSession.timeScale.value;
            OnSpeedToggleChanged();
        }

        if (contexts.battleSession.hasGameState && contexts.battleSession.gameState.value != _cachedState)
        {
            _cachedState = contexts.battleSession.gameState.value;
            OnGameStateChanged();
        }
    }

    /// <summary>
    /// Needs Contexts to be set, which both callers check first. Exactly one of the pause and
    /// resume buttons shows, so the Space key they share has one visible target.
    /// </summary>
    private void OnGameStateChanged()
    {
        var session = Contexts!.battleSession;
        var state = session.hasGameState ? session.gameState.value : GameState.None;
        _hud.ResumeButton.Active = state == GameState.Paused;
        _hud.PauseButton.Active = state != GameState.Paused;
        _pausedBanner.Active = state == GameState.Paused;
        // A pause before the first tower keeps the battle as it waited, without a wave to call.
        var waiting = state == GameState.Paused && session.hasNextGameState && session.nextGameState.value == GameState.Start;
        // Reads as not an ordeal, and playing or paused, and not waiting. A pause in mid-battle
        // keeps the button; a pause that will return to Start hides it.
        _hud.NextWaveButton.Active = Mode != WinMode.Ordeal && state is GameState.Play or GameState.Paused && !waiting;
        // UpdateWave skips the button's level and fill while it is hidden, so they are brought up
        // to date as it appears.
        if (_hud.NextWaveButton.Active)
            UpdateWave();
    }

    private void UpdateWave()
    {
        var session = Contexts!.battleSession;
        if (!session.hasCurrentWave)
            return;
        // A missing scenario or wave list counts as zero waves. Index 2 of ten waves reads 3/10,
        // and index -1, before the first wave, reads 0/10.
        var waves = session.hasGameScenario ? session.gameScenario.value.Waves?.Length ?? 0 : 0;
        _hud.WavesText.Text = $"{Math.Max(0, session.currentWave.index + 1)}/{waves}";
        // A horn greets each wave as it sets out; a restart counts from the first again.
        if (session.currentWave.index > _hornedWave)
            Audio.Play(SoundKeys.WaveHorn);
        _hornedWave = session.currentWave.index;
        // What follows only dresses the next wave's button, so it is skipped while the button is
        // hidden or the current wave's entity cannot be found.
        if (!_hud.NextWaveButton.Active || session.GetEntityWithId(session.currentWave.id) is not { hasWave: true } wave)
            return;
        var profile = session.hasGameProfile ? session.gameProfile.value : null;
        var next = wave.wave.index + 1;
        // Stays null past the last wave or without a scenario, which blanks the level and disables
        // the button below.
        var nextWave = profile?.Scenario?.Waves is { } all && next >= 0 && next < all.Length ? all[next] : null;
        // The first item's coefficient stands for the whole wave. Halves round to the even number:
        // 1.5 times difficulty 3 is 4.5 and shows 4.
        _hud.NextWaveLevelText.Text = nextWave?.Items is [var first, ..]
            ? ((int)MathF.Round(first.LevelCoef * profile!.DifficultyLevel, MidpointRounding.ToEven)).ToString()
            : "";
        // The fill grows as the countdown runs out: 3 seconds left of 12 gives 0.75. The check on
        // the duration prevents a division by zero.
        if (wave.hasCountdownTime && wave.hasDuration && wave.duration.sec > 0)
            _hud.NextWaveFill.FillAmount = 1 - wave.countdownTime.sec / wave.duration.sec;
        if (_hud.NextWaveButton.Interactable != (nextWave is not null))
            _hud.NextWaveButton.Interactable = nextWave is not null;
    }

    /// <summary>
    /// Writes the deck's choice to the input entity; an id of zero or less removes the selection.
    /// Caching the id keeps Step from sending the same choice back to the deck.
    /// </summary>
    private void OnSelectedCardChanged(int id)
    {
        if (BattlePlayer.Input(Contexts) is not { } input)
            return;
        if (id > 0)
            input.ReplaceSelectedCard(id);
        else if (input.hasSelectedCard)
            input.RemoveSelectedCard();
        _cachedSelectedCardId = id;
    }

    /// <summary>
    /// Takes the first entity of the group, or null when the group is empty.
    /// </summary>
    private static GameEntity? PlayerBase(Contexts contexts)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.PlayerBase))
            return entity;
        return null;
    }

    /// <summary>
    /// Picks the highest-level spell cards, up to the size of both decks together: 3 spells and 7
    /// towers allow 10. A card without a level sorts as 0, and without a collection there is no
    /// limit.
    /// </summary>
    private static int[] OrdealCards(Contexts contexts)
    {
        var collection = Core.PlayerProfile?.Collection;
        var most = collection is null ? int.MaxValue : collection.MagicDeckSize + collection.TowerDeckSize;
        return [.. contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Magic)).GetEntities()
            .OrderByDescending(entity => entity.hasLevel ? entity.level.value : 0)
            .Take(most)
            .Select(entity => entity.id.value)];
    }

    protected override void OnClose() { }
}
