using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// The session logic of every map battle: it builds the configurations, factory, blueprints and both system lists once, posts
/// the first Prepare and then runs the lists. The logic advances in fixed steps of <see cref="BattleTime.Step"/>, and a faster
/// speed runs more of them in a frame, so that neither the frame rate nor the speed can change a battle's outcome.
/// </summary>
public sealed class EcsDefaultBattleSessionLogic : IEcsSessionLogic
{
    private const int PlayerId = 1;

    private BattleSessionManager? sm;
    private Contexts contexts = null!;
    private bool _isReady;
    private float _carried;

    public event Action<BattleSessionManager>? OnExitEvent;

    public BattleSessionProfile? GameProfile { get; private set; }

    public BattleSessionProfile? BattleSessionProfile => GameProfile;

    public SystemList? ClientSystems { get; set; }

    public SystemList? LogicSystems { get; set; }

    public MapManager? _mapManager { get; set; }

    public EntityFactory? _entityFactory { get; set; }

    /// <summary>Real seconds of the frame that the host is running; the battle speed multiplies them.</summary>
    public float FrameSeconds { get; set; } = BattleTime.Step;

    /// <summary>Logic steps run since the set-up.</summary>
    public int Steps { get; private set; }

    public bool IsReady => _isReady;

    public BattleSessionManager? Host => sm;

    /// <summary>Before each logic step; a scripted player acts here, on battle time alone.</summary>
    public event Action<int>? BeforeStep;

    public IEnumerator SetupGame(BattleSessionManager sessionManager, BattleSessionProfile battleSessionProfile, GameScenarioObject? gameScenarioObject)
    {
        GameProfile = battleSessionProfile;
        sm = sessionManager;
        var scenario = battleSessionProfile.Scenario ??= new GameScenario();
        _mapManager = new EcsMapManager(battleSessionProfile.Map ?? new TileMap(), scenario);
        contexts = Contexts.sharedInstance;
        contexts.SubscribeId();

        var configs = new EcsEntitiesStaticConfigs();
        configs.PopulateEcsConfigsFromLegacySettings();
        _entityFactory = new EntityFactory(configs);
        foreach (var config in configs.BlueprintConfigs.Values)
            _entityFactory.CreateBlueprint(config.EntityKey, contexts);
        Audio.PlaySessionMusic();
        EffectData.Build();

        ClientSystems = SessionSystems.BuildClient(contexts, battleSessionProfile, sessionManager);
        if (sessionManager.MapView is { } mapView)
        {
            mapView.Init(battleSessionProfile.Map ?? new TileMap(), _mapManager);
            ClientSystems.Add(new s_follow_map_manager(contexts, mapView));
        }

        LogicSystems = SessionSystems.BuildLogic(contexts, sessionManager, this, battleSessionProfile);
        LogicSystems.Initialize();
        yield return null;

        var triggers = sessionManager.TriggerManager;
        if (triggers is not null)
        {
            Log.Message("Process start level trigger " + battleSessionProfile.LevelKey);
            yield return triggers.ProcessTrigger(TriggerType.StartLevel, battleSessionProfile.LevelKey, sessionManager.CameraRig, sessionManager);
        }
        var prepare = contexts.input.CreateEntity();
        prepare.AddCommandKey(CommandKey.Prepare);
        _isReady = true;
        if (triggers is null)
            yield break;

        // Leaving before the battle started ends the wait, so no later battle hears this one's trigger.
        while (_isReady && !(contexts.battleSession.hasGameState && contexts.battleSession.gameState.value is GameState.Play or GameState.Start))
            yield return null;
        if (!_isReady)
            yield break;
        Log.Message("Process after start level trigger " + battleSessionProfile.LevelKey);
        yield return triggers.ProcessTrigger(TriggerType.AfterStartLevel, battleSessionProfile.LevelKey, sessionManager.CameraRig, sessionManager);
    }

    public void StartBattle(bool cleanStart) => PostCommand(CommandKey.Start);

    public void PauseBattle() => PostCommand(CommandKey.Pause);

    public void ResumeBattle() => PostCommand(CommandKey.Resume);

    public void RestartGame() => PostCommand(CommandKey.Restart);

    public void Update()
    {
        if (_isReady)
            ClientSystems?.Execute();
    }

    public void FixedUpdate()
    {
        if (!_isReady)
            return;
        var steps = BattleTime.StepsFor(FrameSeconds, Speed(), ref _carried);
        for (var i = 0; i < steps && _isReady; i++)
            Step();
    }

    /// <summary>One pass of the logic list and its clean-up.</summary>
    public void Step()
    {
        BeforeStep?.Invoke(Steps);
        LogicSystems?.Execute();
        LogicSystems?.Cleanup();
        Steps++;
    }

    public void Exit()
    {
        ReportUnfinished();
        // A grind's battle holds the daily renewal back; once left, the renewal may go ahead.
        Core.PlayerProfile?.Map.LeaveBattle();
        _isReady = false;
        ClientSystems?.DeactivateReactiveSystems();
        LogicSystems?.DeactivateReactiveSystems();
        ClientSystems = null;
        LogicSystems = null;
        EcsBattleSessionHelper.ResetBattleEnvironment(contexts, this);
        contexts.blueprint.Reset();
        if (sm is not null)
        {
            sm.Left = true;
            OnExitEvent?.Invoke(sm);
            if (sm.IsRunning)
                sm.DestroyComponent();
        }
        GameTime.Scale = 1;
    }

    // A battle left before its end still counts for the quests, as a battle not won; an ended one has reported already.
    private void ReportUnfinished()
    {
        if (contexts.battleSession.hasGameResult || !contexts.battleSession.hasGameProfile || BattleEnd.User(contexts) is not { } user)
            return;
        Core.PlayerProfile?.QuestManager?.OnGameSessionFinished(EcsBattleSessionHelper.GetResult(contexts, user));
    }

    private int Speed() => contexts.battleSession.hasTimeScale && contexts.battleSession.timeScale.value is var speed and (1 or 2 or 4) ? speed : 1;

    private void PostCommand(CommandKey key)
    {
        var command = contexts.input.CreateEntity();
        command.AddCommandKey(key);
        if (contexts.input.GetPlayer(PlayerId) is { } player)
            command.AddController(player.id.value);
    }
}
