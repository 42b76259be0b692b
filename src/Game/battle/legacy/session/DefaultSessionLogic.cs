using RirazOvuviru.ecs;

namespace RirazOvuviru.Entities;

/// <summary>
/// Runs a battle on the component engine for its host: builds the <see cref="Game"/> from the profile, ties its state and
/// selection to the battle's windows, drives it once a frame while the connection holds, and reports its end.
/// </summary>
public class DefaultSessionLogic : ISessionLogic
{
    private GameScenarioObject? _gameScenarioObject;
    protected BattleSessionManager? sm;
    protected GameSystems _gameSystems = new();
    private MessageWindow? _reloadRequirementWindow;
    private bool _waitForReload;

    public event Action<BattleSessionManager>? OnExitEvent;

    public Game? Game { get; protected set; }

    public BattleSessionProfile? BattleSessionProfile { get; private set; }

    public BattleSessionManager? Host => sm;

    public GameSystems Systems => _gameSystems;

    /// <summary>What the battle's start tells the trigger table: its level's key, for a level that the table can name.</summary>
    protected virtual string? StartTriggerKey => BattleSessionProfile?.LevelKey;

    public IEnumerator SetupGame(BattleSessionManager sessionManager, BattleSessionProfile battleSessionProfile, GameScenarioObject? gameScenarioObject) =>
        Setup(sessionManager, battleSessionProfile, gameScenarioObject);

    public virtual void StartBattle(bool cleanStart)
    {
        if (Game is not { State: GameState.Ready } game || sm is null || BattleSessionProfile is not { } profile)
            return;
        Core.PlayerProfile?.Map.StartGame(profile, sm.Restarting);
        RunAll(_gameSystems.StartSystems);
        var collection = Core.PlayerProfile?.Collection;
        ICard[] towers = collection is null ? [] : [.. collection.GetCardsInTowerDeck()];
        ICard[] magic = collection is null ? [] : [.. collection.GetCardsInMagicDeck()];
        ICard[] events = [.. (profile.Scenario?.EventDeck ?? []).Select(key => Cards.CreateEntityCard(key, profile.DifficultyLevel)).OfType<ICard>()];
        ShowPathHints(true);
        game.Start(towers, magic, events, cleanStart);
        OpenBattleWindows(showNextWave: true);
        if (sm.TriggerManager is { } triggers)
            sm.StartRoutine(triggers.ProcessTrigger(TriggerType.AfterStartLevel, StartTriggerKey, sm.CameraRig, sm));
    }

    /// <summary>The component engine pauses through its game state, which its own controls set.</summary>
    public void PauseBattle() => throw new NotImplementedException("The older engine pauses through its game state.");

    public void ResumeBattle() => throw new NotImplementedException("The older engine resumes through its game state.");

    public virtual void Update()
    {
        if (!Core.Inited)
            return;
        if (!IsConnectionLost())
        {
            if (Game is null)
                return;
            Game.Update(GameTime.Delta);
            RunAll(_gameSystems.UpdateSystems);
            OnUpdate(GameTime.Delta);
            RunAll(_gameSystems.UpdateClearSystems);
            return;
        }
        HandleLostConnection();
    }

    public void FixedUpdate() { }

    public virtual void RestartGame()
    {
        if (sm is null || BattleSessionProfile is not { } profile)
            return;
        Core.PlayerProfile?.QuestManager?.OnGameSessionFinished(GetResult());
        Release();
        sm.Restarting = true;
        sm.SetupGame(this, profile, _gameScenarioObject);
    }

    public virtual void Exit()
    {
        if (Game is { State: not (GameState.Win or GameState.Lose) })
            Core.PlayerProfile?.QuestManager?.OnGameSessionFinished(GetResult());
        SetHardModeTimer();
        // A grind's battle holds the daily renewal back; once left, the renewal may go ahead.
        Core.PlayerProfile?.Map.LeaveBattle();
        RaiseOnExitEvent();
        var subscribed = OnExitEvent is not null;
        if (sm is { IsDestroyed: false } host)
        {
            host.Left = true;
            host.DestroyComponent();
        }
        GameTime.Scale = 1;
        // A battle loaded by the campaign returns through its exit event; one started on its own has nobody listening.
        if (!subscribed)
            SceneAssistant.LoadMainScene();
    }

    public GameResult GetResult() => new()
    {
        LevelKey = BattleSessionProfile?.LevelKey,
        StartLives = BattleSessionProfile?.StartLives ?? 0,
        StartCoins = BattleSessionProfile?.StartCoins ?? 0,
        IsVictory = Game?.State == GameState.Win,
        Lives = Math.Max(0, Game?.Lives ?? 0),
        Coins = Game?.Coins ?? 0,
        AllWavesCount = Game?.ScenarioManager.WavesCount ?? 0,
        WavesCount = Math.Max(0, Game?.ScenarioManager.NextWaveIndex ?? 0),
        HardnessLevel = BattleSessionProfile?.HardnessLevel ?? -1,
    };

    public void Release()
    {
        if (Game is not { } game)
            return;
        sm?.HUD?.Close();
        game.Entities.StartEntityEvent -= OnStartEntity;
        game.Entities.ReleaseEntityEvent -= OnReleaseEntity;
        game.StateChanged -= OnGameStateChanged;
        game.SelectedCardChanged -= OnGameSelectedCardChanged;
        OnRelease();
        sm?.LegacyViews?.Release();
        sm?.MapView?.Release();
        RunAll(_gameSystems.CompleteSystems);
        if (sm is not null)
            sm.Game = null;
        Game = null;
    }

    public void SetHardModeTimer()
    {
        if (Game is null || BattleSessionProfile is not { HardnessLevel: >= 0 } profile || Core.PlayerProfile is not { } player)
            return;
        if (player.Map.GetGrind(profile.LevelKey) is not { GrindCategorySetting: { } category })
            return;
        if (player.Timers.SetTimer(category.HardModeResetTimerKey, -1) is { } timer)
            player.Map.SetHardModeTimer(profile.LevelKey, timer.Id);
    }

    public void RaiseOnExitEvent()
    {
        if (sm is not null)
            OnExitEvent?.Invoke(sm);
    }

    protected virtual void OnRelease() { }

    protected virtual void OnUpdate(float deltaTime) { }

    protected virtual void OnReleaseEntity(Entity entity) { }

    protected virtual void OnStartEntity(Entity entity) { }

    protected virtual void CreateSystems() => _gameSystems = new GameSystems();

    /// <summary>The input, indicators and controls windows of a running battle; the deck choice is done with.</summary>
    protected void OpenBattleWindows(bool showNextWave)
    {
        var hud = sm?.HUD;
        GameInputWindowHelper.ShowGameInput(hud, sm!);
        GameIndicatorsWindowHelper.ShowGameIndicators(hud, sm!);
        GameControlsWindowHelper.ShowGameConstrols(hud, sm!, showNextWave);
        GameStartWindowHelper.CloseGameStart(hud);
    }

    protected static void RunAll(List<IGameSystem> systems)
    {
        foreach (var system in systems)
            system.Run();
    }

    protected virtual IEnumerator ShowDefeat()
    {
        var profile = BattleSessionProfile!;
        Core.PlayerProfile?.Map.LoseLevel(GetResult());
        sm?.HUD?.Close();
        if (sm?.TriggerManager is { } triggers)
        {
            yield return triggers.ProcessTrigger(TriggerType.FinishedLevel, profile.LevelKey);
            yield return triggers.ProcessTrigger(TriggerType.LoseLevel, profile.LevelKey);
        }
        SetHardModeTimer();
        GameDefeatWindowHelper.ShowGameDefeat(sm?.HUD, sm);
    }

    private IEnumerator ShowVictory()
    {
        var profile = BattleSessionProfile!;
        var result = GetResult();
        sm!.Result = result;
        var reward = Core.PlayerProfile?.Map.WinLevel(result) ?? new GameReward { CurrentStars = PlayerStoryMap.GetStars(result) };
        sm.Reward = reward;
        sm.HUD?.Close();
        if (sm.TriggerManager is { } triggers)
        {
            yield return triggers.ProcessTrigger(TriggerType.FinishedLevel, profile.LevelKey);
            yield return triggers.ProcessTrigger(TriggerType.WinLevel, profile.LevelKey);
        }
        var offered = false;
        if (Game is not null)
        {
            Log.Message("Victory at the level " + profile.LevelKey);
            offered = IsHarderReplayOffered(profile);
        }
        GameVictoryWindowHelper.ShowGameVictory(sm.HUD, sm, reward, null, offered && reward.CurrentStars > 2);
    }

    /// <summary>A level whose kind has hard modes offers the next one, once the player has met the kind's condition for it.</summary>
    private static bool IsHarderReplayOffered(BattleSessionProfile profile) =>
        GrindsSetting.GetGrindSetting(profile.MapLevelType) is { HasHardMode: true } category
        && Core.PlayerProfile?.ConditionsManager.IsConditionFulfilled(category.HardModeCondition) != false
        && GrindsSetting.GetHardMode(profile.MapLevelType, profile.HardnessLevel + 1) is not null;

    /// <summary>
    /// Plays the won level again one hard mode up, with the towers, coins and lives that won it: every creep from now on
    /// has the hard mode's health, the same figure as in the campaign's battle, on top of the level's own modifiers.
    /// </summary>
    public void PlayHardenedScenario()
    {
        if (Game is not { } game || BattleSessionProfile is not { Scenario: { } scenario } profile)
            return;
        profile.HardnessLevel++;
        if (GrindsSetting.GetHardMode(profile.MapLevelType, profile.HardnessLevel) is not { } hardMode)
        {
            Log.Error("No " + profile.HardnessLevel + " is available");
            return;
        }

        // The row's figure is the creeps' health as a percent of their own (150: half again as tough), which the
        // campaign's battle reads the same way; the bonus is what lies above the creeps' own hundred.
        var harder = new EntityLevelModifier
        {
            EntityFlags = EntityFlags.Creep,
            Modifiers = [new Modifier(ModifierType.MaxHpPercentBonus, ModifierGroup.None, hardMode.HpBonus - 100)],
        };
        var own = LevelModifiersSettings.GetLevelModifiers(GrindsSetting.GetLevelSetting(profile.GrindLevelSettingsKey)?.LevelModifiersKey);
        scenario.LevelModifiers = new LevelModifiers
        {
            Key = HardModeModifiersKey + profile.HardnessLevel,
            SpawnEntitiesModifiers = [.. own?.SpawnEntitiesModifiers ?? [], harder],
        };
        Audio.PlaySessionMusic();
        game.State = GameState.Ready;
        StartBattle(false);
    }

    /// <summary>The key of the set that a harder replay builds, followed by its hard mode.</summary>
    public const string HardModeModifiersKey = "hard_mode_";

    private IEnumerator Setup(BattleSessionManager sessionManager, BattleSessionProfile profile, GameScenarioObject? gameScenarioObject)
    {
        sm = sessionManager;
        _gameScenarioObject = gameScenarioObject;
        Audio.PlaySessionMusic();
        sessionManager.SetGameSpeed(sessionManager.SpeedScale);
        BattleSessionProfile = profile;
        if (profile.Map?.CameraSettingKey is { } cameraKey)
            sessionManager.CameraRig?.Setup(cameraKey);

        Game = new Game(profile);
        sessionManager.Game = Game;
        CreateSystems();
        BindViews(sessionManager, Game);
        sessionManager.MapView?.Init(Game);

        Game.Entities.StartEntityEvent += OnStartEntity;
        Game.Entities.ReleaseEntityEvent += OnReleaseEntity;
        Game.StateChanged += OnGameStateChanged;
        Game.SelectedCardChanged += OnGameSelectedCardChanged;

        while (SceneAssistant.IsLoadingScreenBusy)
            yield return null;
        if (sessionManager.TriggerManager is { } triggers)
            yield return triggers.ProcessTrigger(TriggerType.StartLevel, StartTriggerKey, sessionManager.CameraRig, sessionManager);

        if (profile.CanSelectDeck)
            GameStartWindowHelper.ShowGameStart(sessionManager.HUD, sessionManager);
        else
            StartBattle(true);
    }

    // The battle's views and effects hang under one root, made anew for every set-up and dropped with the battle.
    private static void BindViews(BattleSessionManager host, Game game)
    {
        if (host.Owner.IsDestroyed)
            return;
        host.LegacyViews ??= host.Owner.GetComponent<EntityViewsManager>() ?? host.Owner.AddComponent(new EntityViewsManager(new LegacyViewLibrary()));
        host.LegacyViews.Init(game);
    }

    private static bool IsConnectionLost() => Core.NetworkManager?.IsReloadRequired() == true || !Core.IsConnected;

    private void HandleLostConnection()
    {
        if (_reloadRequirementWindow is { IsDestroyed: false } || _waitForReload)
            return;
        if (Game is not null)
            Game.State = GameState.Paused;
        var text = Core.IsConnected ? "UI/Label/ActivityTimeout" : "UI/Label/NoConnection";
        _reloadRequirementWindow = MessageWindowHelper.ShowMessage(sm?.HUD, "UI/Label/Warning", text, () =>
        {
            _waitForReload = true;
            Core.NetworkManager?.ReloadPage();
            BlockWindowHelper.ShowBlock(sm?.HUD);
        });
    }

    private void OnGameStateChanged()
    {
        if (Game is not { } game || sm is null)
            return;
        if (game.IsPaused != sm.Paused)
        {
            sm.Paused = game.IsPaused;
            sm.LegacyViews?.SetPaused(game.IsPaused);
        }
        ShowPathHints(game.SelectedCard is not null || game.State == GameState.Paused || !game.ScenarioManager.Playing);
        if (game.State == GameState.Win)
        {
            Audio.StopMusic();
            sm.StartRoutine(ShowVictory());
        }
        else if (game.State == GameState.Lose)
        {
            Audio.StopMusic();
            sm.StartRoutine(ShowDefeat());
        }
    }

    /// <summary>The pads that can take a tower show while a card is in hand; the roads show then and while paused.</summary>
    protected virtual void OnGameSelectedCardChanged()
    {
        if (Game is not { } game || sm?.MapView is not { } view)
            return;
        view.NodesVisible = game.SelectedCard is not null;
        view.PathHintsVisible = game.SelectedCard is not null || game.State == GameState.Paused;
    }

    private void ShowPathHints(bool visible)
    {
        if (sm?.MapView is { } view)
            view.PathHintsVisible = visible;
    }
}
