using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Plays tutorials: the trigger system asks for one by key, and the rows of that key become steps that run one after
/// the other. It also knows which soft tutorials wait for their moment, and carries what the steps need of the scene
/// in which the current tutorial plays.
/// </summary>
public sealed partial class TutorialManager
{
    public const string UseTutorialsKey = "UseTutorials";

    private TutorialSetting[] _actions = [];
    private int _cachedConditionsVersion = -1;
    private Contexts _contexts = null!;
    private BattleSessionManager? _curSession;

    public TutorialSettings Settings { get; private set; } = new();

    public List<TutorialSetting> SoftTutorials { get; } = [];

    /// <summary>Soft tutorials whose conditions all hold now; the value is a marker that is never started.</summary>
    public Dictionary<string, TutorialBlock?> PendingTutorials { get; } = [];

    /// <summary>The window manager of the scene in which the current tutorial plays.</summary>
    public UIWindowsManager? Hud { get; private set; }

    /// <summary>The battle of the current tutorial, or none outside a battle.</summary>
    public BattleSessionManager? Session => _curSession.IfExists();

    /// <summary>The world camera given with the current tutorial.</summary>
    public CameraController? Cam { get; private set; }

    public Contexts Contexts => _contexts;

    /// <summary>Heard as a tutorial's first step starts, with the tutorial's key.</summary>
    public event Action<string>? Started;

    public static bool UseTutorials
    {
        get => Prefs.GetInt(UseTutorialsKey, 1) > 0;
        set => Prefs.SetInt(UseTutorialsKey, value ? 1 : 0);
    }

    public void Init(TutorialSettings settings)
    {
        Settings = settings;
        _actions = [.. settings.Settings];
        SoftTutorials.Clear();
        SoftTutorials.AddRange(_actions.Where(row => row.ActivationType == ActivationType.Soft));
        _contexts = Contexts.sharedInstance;
    }

    public void Update(PlayerProfile profile)
    {
        if (profile.ConditionsManager.Version == _cachedConditionsVersion)
            return;
        _cachedConditionsVersion = profile.ConditionsManager.Version;
        RefreshPendingTutorials(profile);
    }

    public void RefreshPendingTutorials(PlayerProfile profile)
    {
        foreach (var row in SoftTutorials)
        {
            // A soft row without conditions has nothing to wait for.
            var fulfilled = (row.ActivationConditions ?? []).All(profile.ConditionsManager.IsConditionFulfilled);
            if (fulfilled && !PendingTutorials.ContainsKey(row.Key))
                PendingTutorials[row.Key] = CreateTutorialBlock(row);
            else if (!fulfilled)
                PendingTutorials.Remove(row.Key);
        }

        profile.VisualNotifications?.TriggerNotification(NotificationTrigger.PendingTutorialsUpdate);
    }

    /// <summary>
    /// Plays the tutorial of the key to its end; the callback hears false when it did not finish. Two tutorials may
    /// play at once (a battle's lesson while the map's still waits for its moment): each step of either sees the
    /// windows, camera and battle of its own tutorial, so that neither leads the other's player astray.
    /// </summary>
    public IEnumerator TryPlayTutorial(string key, PlayerProfile profile, UIWindowsManager? hud, CameraController? worldCamera,
        BattleSessionManager? session, Action<bool>? resultSuccessCallback) =>
        InItsOwnScene(PlayTutorial(key, profile, resultSuccessCallback), hud, session, worldCamera);

    // Steps the tutorial's routines itself, nested ones too, so that its scene is back in place before each step.
    private IEnumerator InItsOwnScene(IEnumerator steps, UIWindowsManager? hud, BattleSessionManager? session, CameraController? worldCamera)
    {
        var nesting = new Stack<IEnumerator>();
        nesting.Push(steps);
        try
        {
            while (nesting.Count > 0)
            {
                (Hud, _curSession, Cam) = (hud, session, worldCamera);
                var top = nesting.Peek();
                if (!top.MoveNext())
                    nesting.Pop();
                else if (top.Current is IEnumerator nested)
                    nesting.Push(nested);
                else
                    yield return top.Current;
            }
        }
        finally
        {
            // A tutorial cut short (its scene closed) still unwinds its steps' own clean-up.
            while (nesting.TryPop(out var abandoned))
                (abandoned as IDisposable)?.Dispose();
        }
    }

    private IEnumerator PlayTutorial(string key, PlayerProfile profile, Action<bool>? resultSuccessCallback)
    {
        var first = Array.Find(_actions, row => row.Key == key);
        if (first is { ActivationType: ActivationType.Soft } && !PendingTutorials.ContainsKey(key))
        {
            resultSuccessCallback?.Invoke(false);
            yield break;
        }

        // Every step is made and parsed before the first of them starts.
        var blocks = GetTutorialBlocks(key).ToList();
        var starting = true;
        foreach (var block in blocks)
        {
            if (block is null)
                continue;
            if (!block.CanStart(this, profile))
            {
                resultSuccessCallback?.Invoke(false);
                RefreshPendingTutorials(profile);
                yield break;
            }

            if (starting)
                Started?.Invoke(key);
            starting = false;
            var instant = block.IsInstant;
            block.Start(this, resultSuccessCallback);
            if (!instant)
                yield return block is LevelTutorial lesson ? lesson.WhileTheBattleLasts(block.PlayBlock()) : block.PlayBlock();
            block.Complete();
        }

        // The lesson of an older battle has said its words: the battle goes back to the player's speed.
        if (blocks.Any(block => block is OlderBattleBlock))
            Session?.ReleaseNormalSpeed();
        if (first is not null)
            RefreshPendingTutorials(profile);
    }

    public IEnumerable<TutorialBlock?> GetTutorialBlocks(string key)
    {
        foreach (var row in _actions)
        {
            if (row.Key == key)
                yield return CreateTutorialBlock(row);
        }
    }

    public TutorialBlock? CreateTutorialBlock(TutorialSetting setting)
    {
        if (MakeBlock(setting.Type) is not { } block)
            return null;
        block.Key = setting.Key;
        block.ParseParameters(setting.Param);
        block.Description = Localization.Localize(setting.TextKey) ?? "";
        block.Anchor = setting.Anchor;
        return block;
    }

    // InfoText, TutorialGrindsOne and TalentsTutorial make no step, and are skipped.
    private static TutorialBlock? MakeBlock(TutorialType type) => type switch
    {
        TutorialType.PlaceTower => new PlaceTowerBlock(),
        TutorialType.Highlight => new HighlightElementBlock(),
        TutorialType.WaitMoneyForTower => new WaitMoneyForTowerBlock(),
        TutorialType.PauseSession => new PauseSessionBlock(),
        TutorialType.LockCardViews => new LockCards(),
        TutorialType.WaitForWave => new WaitForWave(),
        TutorialType.WaitCardRelease => new WaitCardRelease(),
        TutorialType.UseCardAtNode => new UseCardAtNode(),
        TutorialType.SelectChapterPoint => new SelectChapterPoint(),
        TutorialType.CardUpgradeTutorial => new CardUpgradeTutorial(),
        TutorialType.TutorialLevelOne => new TutorialLevelOne(),
        TutorialType.TutorialLevelTwo => new TutorialLevelTwo(),
        TutorialType.TutorialLevelThree => new TutorialLevelThree(),
        TutorialType.TutorialLevelFour => new TutorialLevelFour(),
        TutorialType.TutorialLevelFive => new TutorialLevelFive(),
        TutorialType.SnowfieldTowers => new SnowfieldTowers(),
        TutorialType.TutorialLevelSix => new TutorialLevelSix(),
        TutorialType.TutorialDeckControlTwo => new TutorialDeckControlTwo(),
        TutorialType.TutorialDeckControlThree => new TutorialDeckControlThree(),
        TutorialType.TutorialDeckControlFour => new TutorialDeckControlFour(),
        TutorialType.TutorialDeckControlSix => new TutorialDeckControlSix(),
        TutorialType.PrepareDeckForLevelFour => new PrepareDeckForLevelFour(),
        TutorialType.FixCardsInDeck => new FixCardsInDeck(),
        TutorialType.PutCardsToTowersDeck => new PutCardsToTowersDeck(),
        TutorialType.ExcludeCardFromMagicDeck => new ExcludeCardFromMagicDeck(),
        TutorialType.PutCardsToMagicDeck => new PutCardsToMagicDeck(),
        TutorialType.TutorialCity => new TutorialCity(),
        TutorialType.GrindSkip => new TutorialGrindSkip(),
        TutorialType.TutorialCityExplanation => new TutorialCityExplanation(),
        TutorialType.OpenBuilding => new TutorialOpenBuilding(),
        TutorialType.TutorialReward => new TutorialReward(),
        TutorialType.TutorialMetaFive => new TutorialMetaFive_1(),
        TutorialType.TutorialEvolutionOne => new TutorialEvolutionOne(),
        TutorialType.TutorialShopOne => new TutorialShopOne(),
        TutorialType.TutorialQuestsOne => new TutorialQuestsOne(),
        TutorialType.TutorialTalentsOne => new TutorialTalentsOne(),
        TutorialType.TutorialEvolutionTwo => new TutorialEvolutionTwo(),
        TutorialType.TutorialEvolutionNotification => new TutorialEvolutionNotification(),
        TutorialType.TutorialGemNotification => new TutorialGemNotification(),
        TutorialType.TutorialGemSetup => new TutorialGemSetup(),
        TutorialType.TutorialTalentNotification => new TutorialTalentNotification(),
        TutorialType.OpenGrind => new TutorialOpenGrind(),
        TutorialType.OpenHardMode => new TutorialOpenHardMode(),
        TutorialType.OpenMenuTab => new TutorialOpenMenuTab(),
        TutorialType.TutorialTraderShop => new TutorialTraderShop(),
        _ => null,
    };
}
