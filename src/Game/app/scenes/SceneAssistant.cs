using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The one scene changer: loads scenes beside the one that holds it, keeps their handles, owns the loading screen and
/// runs the moves into a battle and back to the main scene.
/// </summary>
public sealed class SceneAssistant : SceneComponent
{
    public const string GameSessionKey = "GameSession";

    private static SceneAssistant? _instance;
    private static readonly Dictionary<string, SceneHandle> _sceneHandlerByKey = [];
    private static string? _chapterSceneName;

    private LoadingScreen? _loading;
    private SceneHandle? _sessionSceneHandle;
    private SceneHandle? _levelSceneHandle;

    static SceneAssistant() => ProcessState.OnReset(() =>
    {
        (_instance, _chapterSceneName, IsLoadingScreenBusy) = (null, null, false);
        _sceneHandlerByKey.Clear();
    });

    /// <summary>Set while a show or hide of the loading screen is under way.</summary>
    public static bool IsLoadingScreenBusy { get; private set; }

    public static bool Exists => _instance is { IsDestroyed: false };

    /// <summary>The main scene's key.</summary>
    public string MainScene { get; init; } = GameApp.FirstScene;

    /// <summary>The battle host of the present battle.</summary>
    public BattleSessionManager? ActiveSession { get; private set; }

    public LoadingScreen? Loading => _loading is { IsDestroyed: false } loading ? loading : null;

    /// <summary>The main scene that the last return from a battle brought back; a battle's loading unloads it.</summary>
    public SceneHandle? ReturnedMainScene => _sessionSceneHandle;

    public static SceneAssistant? Instance => Exists ? _instance : null;

    public static string? GetChapterScenName() => _chapterSceneName;

    /// <summary>
    /// The live scene changer, or a new one beside every scene when there is none: start-up makes it before the main
    /// scene, so every move (a battle, the dungeon, a chapter) finds it from the first screen on.
    /// </summary>
    public static SceneAssistant Install(string mainScene) =>
        Instance ?? Scenes.Persistent.Add(new SceneObject(nameof(SceneAssistant)).With(new SceneAssistant { MainScene = mainScene })).GetComponent<SceneAssistant>()!;

    public static bool IsSceneLoaded(string sceneName) => _sceneHandlerByKey.ContainsKey(sceneName);

    public static void LoadScene(string sceneName, bool showLoading) => Instance?.StartRoutine(LoadingScene(sceneName, showLoading));

    public static void UnloadScene(string sceneName) => Instance?.StartRoutine(UnloadingScene(sceneName));

    public static void LoadMainScene() => Instance?.StartRoutine(LoadMainSceneAsync());

    public static void LoadBattleSession(ISessionLogic sessionLogic, BattleSessionProfile battleSessionProfile, GameScenarioObject? gameScenarioObject, bool showLoading) =>
        Instance?.StartRoutine(Instance.LoadingBattle(sessionLogic, battleSessionProfile, gameScenarioObject, showLoading));

    /// <summary>Leaves the main scene or a battle for the dungeon, under the loading screen.</summary>
    public static void LoadDungeon(Dungeon.DungeonSessionProfile profile) => Instance?.StartRoutine(Instance.LoadingDungeon(profile));

    public static void ExitFromGame() => Instance?.StartRoutine(Instance.Exiting());

    public static IEnumerator LoadingScene(string sceneName, bool showLoading)
    {
        if (showLoading)
            yield return ShowLoadingScreen();
        var handle = Scenes.Load(sceneName, additive: true);
        _sceneHandlerByKey[sceneName] = handle;
        while (!handle.IsDone)
        {
            Instance?.Loading?.ProgressSlider?.Value = handle.Fraction;
            yield return null;
        }
        if (!handle.IsValid || handle.Scene is null)
        {
            Log.Error("load scene error: " + sceneName);
            yield break;
        }
        while (!handle.Scene.IsLoaded)
            yield return null;
        if (showLoading)
            yield return HideLoadingScreen();
    }

    public static IEnumerator UnloadingScene(string sceneName)
    {
        if (!_sceneHandlerByKey.Remove(sceneName, out var handle))
            yield break;
        if (handle.IsValid)
            yield return Scenes.Unload(handle);
    }

    public static IEnumerator LoadingChapter(string chapterKey)
    {
        if (_chapterSceneName is { } old)
            yield return UnloadingScene(old);
        _chapterSceneName = chapterKey;
        yield return LoadingScene(chapterKey, false);
    }

    public static IEnumerator LoadingChapter(string chapterKey, bool showLoading)
    {
        if (showLoading)
            yield return ShowLoadingScreen();
        if (_chapterSceneName != chapterKey)
        {
            if (_chapterSceneName is { } old)
                yield return UnloadingScene(old);
            _chapterSceneName = chapterKey;
            yield return LoadingScene(chapterKey, false);
        }
        if (showLoading)
            yield return HideLoadingScreen();
    }

    public static IEnumerator UnloadingChapter()
    {
        if (_chapterSceneName is { } chapter)
            yield return UnloadingScene(chapter);
        _chapterSceneName = null;
    }

    public static IEnumerator ShowLoadingScreen() => OneFadeAtATime(assistant => assistant.Screen(0).Showing());

    /// <summary>
    /// Starts the cover's fade-in and goes on at once: the start-up's last steps show nothing, so they run while it
    /// fades. The move into the main scene waits for whatever is left of the fade.
    /// </summary>
    public static void BeginLoadingScreen()
    {
        if (Instance is { } assistant && assistant.Loading is null)
            assistant.StartRoutine(assistant.Screen(0).Showing());
    }

    /// <summary>Takes the cover away at once, so that what the start-up has to say shows.</summary>
    public static void DropLoadingScreen()
    {
        if (Instance?.Loading is not { } screen)
            return;
        screen.Owner.Destroy();
        Instance._loading = null;
    }

    public static IEnumerator HideLoadingScreen() => OneFadeAtATime(assistant => assistant.HidingScreen());

    public static IEnumerator LoadMainSceneAsync()
    {
        if (Instance is { } assistant)
            yield return assistant.LoadingMain();
    }

    protected override void OnCreated()
    {
        if (Exists && _instance != this)
        {
            Owner.Destroy();
            return;
        }
        _instance = this;
    }

    protected override void OnDestroyed()
    {
        if (_instance != this)
            return;
        _instance = null;
        IsLoadingScreenBusy = false;
        _sceneHandlerByKey.Clear();
        _chapterSceneName = null;
    }

    private IEnumerator LoadingMain()
    {
        // A cover that the start-up began to fade in is waited for as far as it has still to go.
        if (Loading is not { Alpha: >= 1 })
            yield return Screen(0).Showing();
        Audio.StopMusic();
        Audio.Manager?.UnloadPart();
        if (Audio.Manager is { } audio)
            yield return audio.Preloading("Menu");
        if (_levelSceneHandle is { IsValid: true } level)
            Scenes.Unload(level);
        _levelSceneHandle = null;
        _sessionSceneHandle = Scenes.Load(MainScene, additive: true);
        yield return _sessionSceneHandle;
        if (Audio.Manager is { } again)
            yield return again.Preloading("Menu");
    }

    private IEnumerator LoadingBattle(ISessionLogic sessionLogic, BattleSessionProfile profile, GameScenarioObject? scenario, bool showLoading)
    {
        Log.Message("start level scene load");
        if (showLoading)
            yield return ShowLoadingScreen();
        yield return LeavingForSession();
        var map = profile.Map ?? new TileMap();
        var sceneName = string.IsNullOrEmpty(map.SceneName) ? BattleScene.Key : map.SceneName;
        _levelSceneHandle = Scenes.Load(sceneName, additive: true);
        if (Loading?.ProgressSlider is { } bar)
            bar.Active = true;
        while (!_levelSceneHandle.IsDone)
        {
            Loading?.ProgressSlider?.Value = _levelSceneHandle.Fraction;
            yield return null;
        }
        if (_levelSceneHandle.Scene is not { } scene)
        {
            Log.Error("load scene error: " + sceneName);
            yield break;
        }
        Scenes.Active = scene;
        if (Audio.Manager is { } audio)
            yield return audio.Preloading("Session");
        var session = scene.Add(BattleScene.GameSession(map));
        session.GetComponentInChildren<MapVisual>()?.CurrentMode = SceneryTheme.Named(map.VisualMode).Name;
        ActiveSession = session.GetComponent<BattleSessionManager>();
        ActiveSession?.SetupGame(sessionLogic, profile, scenario);
        if (Loading is not null)
            yield return HidingScreen();
    }

    // The dungeon's scene takes the battle's place, so a battle or the main scene loaded next unloads it.
    private IEnumerator LoadingDungeon(Dungeon.DungeonSessionProfile profile)
    {
        yield return Screen(0).Showing();
        yield return LeavingForSession();
        _levelSceneHandle = Scenes.Load(Dungeon.DungeonScene.Key, additive: true);
        yield return _levelSceneHandle;
        if (_levelSceneHandle.Scene is { } scene)
        {
            Scenes.Active = scene;
            if (Audio.Manager is { } audio)
                yield return audio.Preloading("Session");
            yield return Dungeon.DungeonScene.SetUp(scene, profile);
        }
        else
            Log.Error("load scene error: " + Dungeon.DungeonScene.Key);
        if (Loading is not null)
            yield return HidingScreen();
    }

    // A battle or the dungeon takes the place of the main scene, its chapter scene and the level there was, and of
    // the menu's music and sounds.
    private IEnumerator LeavingForSession()
    {
        Audio.StopMusic();
        Audio.Manager?.UnloadPart();
        if (_sessionSceneHandle is { IsValid: true } main)
            Scenes.Unload(main);
        _sessionSceneHandle = null;
        if (_chapterSceneName is not null)
            yield return UnloadingChapter();
        if (_levelSceneHandle is { IsValid: true } old)
            Scenes.Unload(old);
    }

    private IEnumerator Exiting()
    {
        yield return ShowLoadingScreen();
        if (ActiveSession is { IsDestroyed: false } session)
            session.Owner.Destroy();
        ActiveSession = null;
        yield return LoadingMain();
    }

    // A show or hide asked for while another runs is dropped.
    private static IEnumerator OneFadeAtATime(Func<SceneAssistant, IEnumerator> fade)
    {
        if (IsLoadingScreenBusy || Instance is not { } assistant)
            yield break;
        IsLoadingScreenBusy = true;
        // Cleared however the routine ends, so that a host stopped midway does not block every later fade.
        try
        {
            yield return fade(assistant);
        }
        finally
        {
            IsLoadingScreenBusy = false;
        }
    }

    private LoadingScreen Screen(float alpha)
    {
        if (Loading is { } shown)
            return shown;
        var element = Owner.AddChild(LoadingScreen.Build());
        _loading = element.GetComponent<LoadingScreen>()!;
        _loading.SetAlpha(alpha);
        return _loading;
    }

    private IEnumerator HidingScreen()
    {
        if (Loading is not { } screen)
            yield break;
        yield return screen.Hiding();
        screen.Owner.Destroy();
        _loading = null;
    }
}
