using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Hosts one battle: it runs the session logic's set-up and then, once a frame, the logic. Everything it shows is optional,
/// so the same host plays a battle without a window.
/// </summary>
public sealed class BattleSessionManager : SceneComponent, ISessionManager
{
    public const int SessionKey = 3;

    private readonly Stack<IEnumerator> _setup = new();
    private int _speedScale = 1;
    private int? _speedBeforeLesson;

    public ISessionLogic? SessionLogic { get; private set; }

    /// <summary>The battle's library of views and effects; a plain object while nothing is drawn.</summary>
    public object? Library { get; set; }

    public UIWindowsManager? HUD { get; set; }

    /// <summary>The battle's views; without it the battle plays unseen, with the same result.</summary>
    public GameEntityViewsManager? Views { get; set; }

    /// <summary>The markers of the tiles and the lines of the roads.</summary>
    public MapViewManager? MapView { get; set; }

    /// <summary>The rig of the camera that the battle is seen through; a drag on the field pans it.</summary>
    public CameraController? CameraRig { get; set; }

    public TriggerManager? TriggerManager { get; private set; }

    /// <summary>The older engine's game while one runs; the entity battle leaves it empty.</summary>
    public Game? Game { get; set; }

    /// <summary>The older engine's views, bound to its game by the session logic.</summary>
    public EntityViewsManager? LegacyViews { get; set; }

    /// <summary>Set once the older engine has restarted the battle, and kept for the host's life.</summary>
    public bool Restarting { get; set; }

    /// <summary>The older engine's pause, mirrored so its views freeze only on a change.</summary>
    public bool Paused { get; set; }

    public int Key => SessionKey;

    /// <summary>While the set-up routine runs, with the start's lessons and stories that it waits for.</summary>
    public bool SettingUp => _setup.Count > 0;

    public int SpeedScale => _speedScale;

    public BattleSessionProfile? BattleSessionProfile => SessionLogic?.BattleSessionProfile;

    public GameResult? Result
    {
        get => BattleSessionProfile?.Result;
        set => BattleSessionProfile!.Result = value;
    }

    public GameReward? Reward
    {
        get => BattleSessionProfile?.Reward;
        set => BattleSessionProfile!.Reward = value;
    }

    /// <summary>Set when the logic has left the battle.</summary>
    public bool Left { get; internal set; }

    public static BattleSessionManager Create()
    {
        var host = new BattleSessionManager
        {
            TriggerManager = Core.PlayerProfile?.TriggerManager,
            _speedScale = EcsBattleSessionHelper.StoredBattleSpeed(),
        };
        return host;
    }

    /// <summary>The host runs the routine itself, one step a frame, before the logic's update.</summary>
    public void SetupGame(ISessionLogic sessionLogic, BattleSessionProfile battleSessionProfile, GameScenarioObject? gameScenarioObject)
    {
        SessionLogic = sessionLogic;
        _setup.Clear();
        _setup.Push(sessionLogic.SetupGame(this, battleSessionProfile, gameScenarioObject));
        StepSetup();
    }

    /// <summary>A battle is set up only through <see cref="SetupGame"/>.</summary>
    public void Setup(object dataBlob) => throw new NotImplementedException("A battle host is set up through SetupGame.");

    public void StartGame(bool cleanStart) => SessionLogic?.StartBattle(cleanStart);

    public void RestartGame() => SessionLogic?.RestartGame();

    public void Exit() => SessionLogic?.Exit();

    public void SetGameSpeed(int scale)
    {
        // A speed the player picks during a lesson is theirs, and stays when the lesson ends.
        _speedBeforeLesson = null;
        _speedScale = scale;
        if (scale is 1 or 2 or 4)
            GameTime.Scale = scale;
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, scale);
    }

    /// <summary>
    /// A lesson's words are read at normal speed: the battle runs at 1x while a lesson talks, and the speed the player
    /// keeps for their battles is left as it was.
    /// </summary>
    public void HoldNormalSpeed()
    {
        if (_speedBeforeLesson is not null || _speedScale == 1)
            return;
        _speedBeforeLesson = _speedScale;
        _speedScale = 1;
        GameTime.Scale = 1;
    }

    /// <summary>When the lesson is over, the player's own speed comes back, unless they picked one meanwhile.</summary>
    public void ReleaseNormalSpeed()
    {
        if (_speedBeforeLesson is { } before)
            SetGameSpeed(before);
    }

    /// <summary>One frame of the battle: the set-up's next step, then the client systems and the logic steps that the frame holds.</summary>
    public void RunFrame(float frameSeconds)
    {
        StepSetup();
        if (SessionLogic is EcsDefaultBattleSessionLogic ecs)
            ecs.FrameSeconds = frameSeconds;
        SessionLogic?.Update();
        SessionLogic?.FixedUpdate();
    }

    protected override void OnUpdate() => RunFrame(GameTime.RealDelta);

    protected override void OnDestroyed() => GameTime.Scale = 1;

    private void StepSetup()
    {
        while (_setup.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
            {
                _setup.Pop();
                continue;
            }
            if (routine.Current is IEnumerator inner)
            {
                _setup.Push(inner);
                continue;
            }
            return;
        }
    }
}
