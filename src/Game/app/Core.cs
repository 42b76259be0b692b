using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// The game's services for the whole process, and the component that keeps the profile saved. Features change the
/// profile through its managers, which raise its version; once a frame this saves the whole profile when the version
/// has moved, so any number of changes in a frame make one save.
/// </summary>
public sealed class Core : SceneComponent
{
    public const string ContainerName = "Core";
    public const string ProfileKey = "PlayerProfile";

    private static int _playerProfileVersion;
    private static bool? _showDebugText;
    private static SceneObject? _container;
    private static RoutineStarter? _coroutineStarter;
    private static UIWindowsManager? _activeWindowsManager;

    static Core() => ProcessState.OnReset(() =>
    {
        _playerProfileVersion = 0;
        _showDebugText = null;
        (_container, _coroutineStarter) = (null, null);
        (PlayerProfile, AnalyticsManager, NetworkManager, ConnectionChecker) = (null, null, null, null);
        TutorialManager = null;
        Options = null;
        (CoreBuildConfig, SettingsOptions, DataProviders, GuestSetting) = (new(), null, null, null);
        (ResourceAssistant, ClientAdapterSetting, Views) = (null, null, []);
        _activeWindowsManager = null;
        Inited = false;
        MetaCoroutines.Clear();
    });

    public static PlayerProfile? PlayerProfile { get; set; }

    /// <summary>The build's settings, read by the start-up's first step.</summary>
    public static CoreBuildConfig CoreBuildConfig { get; internal set; } = new();

    /// <summary>The refresh flags that the start-up ran with.</summary>
    public static CoreSettingsOptions? SettingsOptions { get; set; }

    public static DataProviders? DataProviders { get; set; }

    public static GuestSetting? GuestSetting { get; set; }

    /// <summary>The shared pictures' assistant of a scene that made one; the start-up makes none.</summary>
    public static ResourceAssistant? ResourceAssistant { get; set; }

    /// <summary>The client's settings, kept once the start-up has succeeded.</summary>
    public static ClientAdapterSetting? ClientAdapterSetting { get; set; }

    /// <summary>View templates by kind that the dungeon takes before its own recipes; the start-up leaves it empty.</summary>
    public static ViewData[] Views { get; set; } = [];

    /// <summary>The player's graphics options, once the start has made them.</summary>
    public static ApplicationOptions? Options { get; set; }

    /// <summary>The window manager of the screen in front, or null while none is alive.</summary>
    public static UIWindowsManager? ActiveWindowsManager
    {
        get => _activeWindowsManager.IfExists();
        set => _activeWindowsManager = value;
    }

    public static IAnalyticsManager? AnalyticsManager { get; set; }

    /// <summary>Plays the tutorials that triggers ask for; made once the tutorial table is read.</summary>
    public static TutorialManager? TutorialManager { get; set; }

    public static INetworkManager? NetworkManager { get; set; }

    public static IConnectionChecker? ConnectionChecker { get; set; }

    /// <summary>Without a checker the game counts as connected.</summary>
    public static bool IsConnected => ConnectionChecker?.IsConnected ?? true;

    /// <summary>The start-up has run to its end; until then nothing is updated or saved.</summary>
    public static bool Inited { get; set; }

    /// <summary>Routines that the main menu plays one at a time.</summary>
    public static Queue<IEnumerator> MetaCoroutines { get; } = new();

    /// <summary>Where long routines run so that they outlive the screen that started them; null before the start-up.</summary>
    public static SceneComponent? CoroutineStarter => _coroutineStarter.IfExists();

    public static bool ShowDebugText
    {
        get => _showDebugText ??= Prefs.GetInt("ShowDebugText") > 0;
        set
        {
            if (_showDebugText == value)
                return;
            _showDebugText = value;
            Prefs.SetInt("ShowDebugText", value ? 1 : 0);
        }
    }

    public static string Language
    {
        get => Prefs.GetString("Language", "English");
        set => Prefs.SetString("Language", value);
    }

    /// <summary>
    /// Makes the persistent object that carries this component and the routine starter, replacing an older one.
    /// The start-up calls this first.
    /// </summary>
    public static Core Create()
    {
        _container.IfExists()?.Destroy();
        _container = Scenes.Persistent.Add(new SceneObject(ContainerName));
        _coroutineStarter = _container.AddComponent(new RoutineStarter());
        return _container.AddComponent(new Core());
    }

    /// <summary>Saves the profile now and counts its version as saved.</summary>
    public static void SavePlayerProfile()
    {
        if (PlayerProfile is not { } profile)
            return;
        SavePlayerProfile(profile.Data);
        _playerProfileVersion = profile.Version;
    }

    /// <summary>Replaces every scene with "Reset", which starts the game afresh.</summary>
    public static void ResetGame() => Scenes.Load(ResetSceneController.Scene);

    /// <summary>The save check: also run on quit, so a change made after the last frame's check is kept.</summary>
    public static void SaveIfChanged()
    {
        if (Inited && PlayerProfile is { } profile && profile.Version != _playerProfileVersion)
            SavePlayerProfile();
    }

    protected override void OnCreated() => EngineHost.Quitting += SaveIfChanged;

    protected override void OnUpdate()
    {
        if (!Inited || PlayerProfile is not { } profile)
            return;
        profile.Update();
        TutorialManager?.Update(profile);
        SaveIfChanged();
    }

    protected override void OnDestroyed()
    {
        EngineHost.Quitting -= SaveIfChanged;
        if (Owner == _container)
            _container = null;
    }

    private static void SavePlayerProfile(PlayerProfileData data)
    {
        var text = ProfileJson.ToJson(data);
        PlayerSession.Instance.SaveGameProgress(text);
        Prefs.SetString(ProfileKey, text);
    }

    /// <summary>An empty component that only hosts routines.</summary>
    private sealed class RoutineStarter : SceneComponent;
}
