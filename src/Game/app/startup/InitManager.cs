using System.Globalization;
using RirazOvuviru.Client;
using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Starts the game: fills <see cref="Core"/> with the build's settings, the tables, the services and the player's
/// profile, one step after another, showing each step on the progress bar, and then opens the main scene.
/// Every step is its own routine, so that a build for another platform can replace single steps.
/// </summary>
public partial class InitManager : SceneComponent
{
    public const string ErrorTitle = "Error";
    public const string OutOfDateBuildError = "OutOfDateBuildError";
    public const string CityKey = "City";
    public const string CardsCatalogueKey = "CardsSettings";

    /// <summary>Marks that this run may show the cross-promotion; every start sets it anew.</summary>
    public const string ShowPromoKey = "ShowPromo";

    // The battle's build goes back to its own defaults when the tables it was pointed at are gone.
    static InitManager()
    {
        var (ranks, grades) = (EcsConfigSources.TalentRanks, EcsConfigSources.GemGrades);
        ProcessState.OnReset(() => (EcsConfigSources.TalentRanks, EcsConfigSources.GemGrades) = (ranks, grades));
    }

    private string _configPath = CoreBuildConfig.DefaultPath;
    private GameAssetsData? _gameAssetsData;
    private Routine? _initCoroutine;
    private AssetHandle<object>? _cityPreload;

    /// <summary>The catalogue key of the window templates that the main scene needs.</summary>
    public string GameAssetsDataKey { get; init; } = GameAssetsData.Key;

    public string ConfigPath { get => _configPath; init => _configPath = value; }

    public Slider? Progress { get; init; }

    public Label? ProgressText { get; init; }

    /// <summary>The title and the bar over the first scene, put away once the main scene stands in front of them.</summary>
    public Element? Overlay { get; set; }

    /// <summary>The first scene's landscape, put away with its title: the main scene and the battles draw worlds of their own.</summary>
    public SceneObject? Landscape { get; set; }

    /// <summary>Shows the start-up's errors; without one they only reach the progress text and the log.</summary>
    public UIWindowsManager? WindowsManager { get; init; }

    public CoreSettingsOptions CoreSettingsOptions { get; init; } = new();

    /// <summary>The client's own settings, which <see cref="Core"/> keeps once the start has succeeded.</summary>
    public ClientAdapterSetting ClientAdapterSetting { get; init; } = new();

    public bool Autorun { get; init; }

    public bool LoadMain { get; init; }

    /// <summary>The scene that the start-up opens next to this one.</summary>
    public string MainScene { get; init; } = MainMenuScene.Key;

    public GameAssetsData? LoadedGameAssetsData => _gameAssetsData;

    public Routine? Running => _initCoroutine;

    /// <summary>The settings that the start-up reads from JSON, in about the order that it reads them.</summary>
    private static readonly Type[] JsonSettings =
    [
        typeof(ApplicationOptionsSettings), typeof(Client.PortalSettings), typeof(CoreBuildConfig), typeof(ShopSettings), typeof(SaleEventStorage), typeof(TalentsSettings), typeof(CardsSettings),
        typeof(Entities.LevelModifiersSettings), typeof(GameEventsSetting), typeof(LocalPvpStorage), typeof(OfferSettings),
        typeof(QuestsStorage), typeof(CardBioSettings), typeof(StoriesSetting), typeof(AudioManagerSetting),
        typeof(TutorialSettings), typeof(ChallengesStorage), typeof(CamerasSettings),
    ];

    /// <summary>
    /// Has the reading of the start-up's JSON settings and of the profile planned on worker threads while the window
    /// opens and the first frames are drawn, which leaves the steps only the reading itself.
    /// </summary>
    public static void PrepareJson()
    {
        Content.PrepareJson(JsonSettings);
        ProfileJson.Prepare(typeof(PlayerProfileData));
    }

    /// <summary>The whole start-up.</summary>
    public IEnumerator Init()
    {
        var assets = Catalogue.Load<GameAssetsData>(GameAssetsDataKey);
        while (!assets.IsDone)
            yield return null;
        _gameAssetsData = assets.Result;
        if (_gameAssetsData is null)
        {
            // The main scene cannot open its windows without the record, so the game cannot go on.
            var text = "No game assets record " + GameAssetsDataKey;
            Log.Error(text);
            ShowError(WindowsManager.IfExists(), text);
            UpdateProgress(text);
            yield break;
        }

        yield return WithinFrameBudget(Initing(UpdateProgress, WindowsManager.IfExists()), () => _covering && SceneAssistant.Instance?.Loading is { Alpha: < 1 } ? CoveredFrameBudget : FrameBudget);
        // A player who chose to quit at a question has been answered, and nothing failed.
        if (!Core.Inited && EngineHost.IsQuitRequested)
            yield break;
        if (!Core.Inited)
        {
            Log.Error("Core initiation failed");
            yield break;
        }

        Core.ClientAdapterSetting = ClientAdapterSetting;
        if (Audio.Manager is { } audio)
            yield return audio.Preloading("Menu");
        SetProgress("Loading Main Scene", 0.9f);
        if (!LoadMain)
            yield break;

        Log.Message("start loading main");
        yield return LoadMainScene();
        SetProgress("Completed", 1);
        Log.Message("completed loading main");
    }

    /// <summary>
    /// The longest that the steps run on in one frame before the progress bar is drawn again: ten times a second
    /// still shows it moving, and each frame drawn by software is time that the start does not go on.
    /// </summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(100);

    /// <summary>While the loading cover fades in over the last steps, frames come often enough for the fade to run on.</summary>
    public static readonly TimeSpan CoveredFrameBudget = TimeSpan.FromMilliseconds(30);

    // Set once the cover has begun to fade in over the title.
    private bool _covering;

    /// <summary>
    /// Runs the steps, nested routines and all, and lets a frame pass at a step's bare wait only once the budget is
    /// spent: each step waits a frame so that its text shows, and on a slow screen those frames were most of the start.
    /// A step that waits bare twice running is polling for something that only a frame moves on (a routine of its
    /// own, a load), so that second wait is a frame: spinning through the budget would only delay it. Anything else
    /// a step waits for is handed on as it is.
    /// </summary>
    public static IEnumerator WithinFrameBudget(IEnumerator steps, Func<TimeSpan>? budget = null)
    {
        var nesting = new Stack<IEnumerator>();
        nesting.Push(steps);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        IEnumerator? waitedBare = null;
        try
        {
            while (nesting.TryPeek(out var top))
            {
                if (!top.MoveNext())
                {
                    (nesting.Pop() as IDisposable)?.Dispose();
                    waitedBare = null;
                    continue;
                }

                if (top.Current is IEnumerator nested)
                {
                    nesting.Push(nested);
                    waitedBare = null;
                }
                else if (top.Current is not null || clock.Elapsed >= (budget?.Invoke() ?? FrameBudget) || waitedBare == top)
                {
                    yield return top.Current;
                    clock.Restart();
                    waitedBare = null;
                }
                else
                {
                    waitedBare = top;
                }
            }
        }
        finally
        {
            while (nesting.TryPop(out var abandoned))
                (abandoned as IDisposable)?.Dispose();
        }
    }

    /// <summary>Stops the start-up; it starts nothing.</summary>
    public void Restart()
    {
        _initCoroutine?.Stop();
        _initCoroutine = null;
    }

    /// <summary>The progress callback: climbs by tenths, then halves the way left to 0.9 without reaching it.</summary>
    public void UpdateProgress(string text)
    {
        if (Progress.IfExists() is { } bar)
            bar.Value = bar.Value + 0.1f < 0.9f ? bar.Value + 0.1f : bar.Value + (0.9f - bar.Value) * 0.5f;
        if (ProgressText.IfExists() is { } label)
            label.Text = text;
        Log.Message(text);
    }

    protected override void OnStart()
    {
        if (Autorun)
            _initCoroutine = StartRoutine(Init());
    }

    protected override void OnDestroyed() => Restart();

    /// <summary>The steps in their order; the order matters, as later tables read earlier ones.</summary>
    protected virtual IEnumerator Initing(Action<string> progress, UIWindowsManager? windowsManager)
    {
        var settingsProvider = SetUp();
        while (!settingsProvider.IsInit)
            yield return null;

        InitConfiguration(CoreSettingsOptions.LoadConfiguration, progress, settingsProvider);
        yield return InitFuseCoefs(CoreSettingsOptions.LoadFuseCoefs, progress);
        yield return InitLocalization(CoreSettingsOptions.LoadLocalization, progress);
        yield return InitShop(CoreSettingsOptions.LoadShopSetting, progress);

        Core.Inited = false;
        yield return InitNetworkManager(null, Core.CoreBuildConfig.ServerUrl, Log.Error);
        yield return InitAnalyticsManager(false, null, Core.CoreBuildConfig);

        var validator = ChooseValidator(Core.CoreBuildConfig);
        // The catalogue reads the tables when an old save is upgraded, after they have loaded below.
        var upgradeManager = new ProfileUpgradeManager(catalogue: ProfileUpgradeCatalogue.FromTables());
        var loader = ChooseLoader(Core.CoreBuildConfig);
        var buildValid = false;
        yield return validator.Validate(valid => buildValid = valid);
        if (!buildValid)
        {
            var text = Localization.Localize(OutOfDateBuildError) ?? OutOfDateBuildError;
            ShowError(windowsManager, text);
            progress(text);
            yield break;
        }

        yield return DownloadBundles(Core.CoreBuildConfig, progress);
        yield return PreloadCity(progress);

        yield return InitTables(progress);
        // Tables that fail their own checks would write a broken state into the save: a downloaded bundle that broke
        // them gives way to the shipped files, and shipped tables that fail stop the start with the reason.
        var faults = StartTables.Faults();
        if (faults.Count > 0 && RefuseTableBundles(faults))
        {
            yield return InitTables(progress);
            faults = StartTables.Faults();
        }
        if (faults.Count > 0)
        {
            var text = StartTables.Refusal(faults);
            Log.Error(text + " " + string.Join("; ", faults));
            ShowError(windowsManager, text);
            progress(text);
            yield break;
        }
        // What is left shows nothing unless it fails, so the cover that leads into the main scene fades in meanwhile
        // instead of after it. A question about the save comes first, in the clear.
        if (LoadMain && PreparesAhead && !Prefs.AwaitsFreshStart)
            BeginCover();
        yield return InitAudioManager(CoreSettingsOptions.LoadAudioSettings, progress);

        if (Prefs.AwaitsFreshStart)
        {
            var startsAnew = false;
            yield return UnreadableSaveQuestion.Ask(windowsManager, Prefs.SetAsideFiles[0], chosen => startsAnew = chosen);
            if (!startsAnew)
            {
                EngineHost.RequestQuit();
                yield break;
            }
            Prefs.StartAnew();
        }
        yield return InitPlayerProfile(loader, upgradeManager, progress, windowsManager);
        if (Core.PlayerProfile is not { } profile)
            yield break;
        if (LoadMain && PreparesAhead)
            ChapterLandscape.Prepare(FirstMap(profile));

        yield return InitGuestSettings(CoreSettingsOptions.LoadGuestSetting, progress);
        yield return InitTutorials(CoreSettingsOptions.LoadTutorialSettings, progress);
        yield return InitApplicationOptions(progress);
        yield return InitChallengesSettings(progress);
        yield return InitPlayerChallengeManager(profile);
        yield return InitPlayerGachaManager(profile);
        yield return InitPlayerInfoAlertsManager(profile, Core.DataProviders?.InfoAlertsProvider);
        yield return InitMailManager(profile);

        progress("Inited");
        Core.Inited = true;
    }

    /// <summary>The tables, in their order; the order matters, as later tables read earlier ones.</summary>
    protected virtual IEnumerator InitTables(Action<string> progress)
    {
        yield return InitPlayerProgress(CoreSettingsOptions.LoadPlayerProgress, progress);
        yield return InitTalents(CoreSettingsOptions.LoadTalents, progress);
        yield return InitCardsSettings(CoreSettingsOptions.LoadCardsSettings, progress);
        yield return InitLoot(CoreSettingsOptions.LoadLootSettings, progress);
        yield return InitStoryMap(CoreSettingsOptions.LoadStoryMap, progress);
        yield return InitGrindsSetting(CoreSettingsOptions.LoadGrinds, progress);
        yield return InitLevelModifiers(CoreSettingsOptions.LoadLevelModifiers, progress);
        yield return InitStartEntitiesGroupSetting(CoreSettingsOptions.LoadStartEntitiesGroupSettings, progress);
        yield return InitGameEventsSetting(CoreSettingsOptions.LoadGameEvents, progress);
        yield return InitLocalPvpSettings(CoreSettingsOptions.LoadLocalPvp, progress);
        yield return InitOffers(CoreSettingsOptions.LoadOfferSetting, progress);
        yield return InitBoosters(CoreSettingsOptions.LoadBoostersSetting, progress);
        yield return InitTriggers(CoreSettingsOptions.LoadTriggerSetting, progress);
        yield return InitConditions(CoreSettingsOptions.LoadConditionsSetting, progress);
        yield return InitTimers(CoreSettingsOptions.LoadTimersSetting, progress);
        yield return InitQuests(CoreSettingsOptions.LoadQuestsSettings, progress);
        yield return InitRewards(CoreSettingsOptions.LoadRewardsSettings, progress);
        yield return InitCrosspromoTasksSetting(CoreSettingsOptions.LoadCrossPromoTasksSettings, progress);
        yield return InitCardBioSettings(CoreSettingsOptions.LoadCardBioSettings, progress);
        yield return InitStoriesSettings(CoreSettingsOptions.LoadStoriesSettings, progress);
        yield return InitMineSettings(CoreSettingsOptions.LoadMineSettings, progress);
        // The profile builds its random boxes as it is made, so their table must be there before it.
        yield return InitGachaSettings(progress);
    }

    // The bundles of the content host that hold tables are unloaded and forgotten, so that the shipped tables stand.
    private static bool RefuseTableBundles(List<string> faults)
    {
        if (ResourceAssistant.Instance?.AssetsManager is not BundlesManager manager)
            return false;
        var refused = manager.RefuseBundlesHolding(StartTables.Folder);
        if (refused.Count > 0)
            Log.Warning($"Refused the downloaded {string.Join(", ", refused)}, whose tables fail their checks ({faults[0]}); the shipped tables stand.");
        return refused.Count > 0;
    }

    protected virtual IEnumerator InitNetworkManager(Action<string>? progress, string serverUrl, Action<string> errorCallback)
    {
        ConfigClient.URL_GAMESERVER_RPC = serverUrl;
        progress?.Invoke("Init network manager");
        var (success, error) = (false, "");
        yield return new NetworkManagerResolver().ResolveNetworkManager((manager, ok, text) =>
        {
            Core.NetworkManager = manager;
            (success, error) = (ok, text);
        });
        if (!success)
        {
            errorCallback(error);
            yield break;
        }

        InstallConnectionChecker();
    }

    /// <summary>
    /// Makes the analytics manager when the analytics settings name an address to send to; without one, the shipped
    /// default, it makes none and every report is dropped.
    /// </summary>
    protected virtual IEnumerator CreateAnalytics(TallyAnalyticsManagerSetting? settings, bool isLive)
    {
        if (Core.AnalyticsManager is not null || Sender(isLive) is not { } sender)
            yield break;
        var manager = Scenes.Persistent.Add(new SceneObject("AnalyticsManger")).AddComponent(new TallyAnalyticsManager());
        yield return manager.Init(settings ?? new TallyAnalyticsManagerSetting(), isLive);
        manager.Client.Sender = sender;
        sender.UserId = manager.Client.UserId;
        Core.AnalyticsManager = manager;
    }

    /// <summary>What sends the events to the address of the analytics settings; none when they name none.</summary>
    protected static AnalyticsSender? Sender(bool isLive) =>
        Content.Load<AnalyticsManagerSetting>(AnalyticsManagerSetting.DefaultPath) is { CollectUrl.Length: > 0 } setting
            ? new AnalyticsSender(setting.CollectUrl, setting.EnvironmentKey(isLive), setting.ClientVersion)
            : null;

    /// <summary>A hook for builds that add to a new profile; this one adds nothing.</summary>
    protected virtual void OnPlayerProfileCreated(PlayerProfile playerProfile)
    {
    }

    protected static void InstallConnectionChecker()
    {
        if (Scenes.Find("ConnectionChecker") is null)
            Scenes.Spawn(new SceneObject("ConnectionChecker"));
        Core.ConnectionChecker ??= new FakeConnectionChecker();
    }

    private static IBuildValidator ChooseValidator(CoreBuildConfig config) => config.RequireBuildValidation
        ? new ServerBasedBuildValidator(ServerBasedBuildValidator.BuildNumber, ServerBasedBuildValidator.Join(config.SharedAssetsDownloadPath, ServerBasedBuildValidator.FileName))
        : new PlaceholderBuildValidator();

    private static IProfileDataLoadHandler ChooseLoader(CoreBuildConfig config)
    {
        var server = new ProfileFromServerLoader(Core.NetworkManager ?? new DummyNetworkManager());
        return config.CanUseLocalSave ? new ProfileFromServerOrPlayerPrefs(server, new ProfileFromPlayerPrefsLoader()) : server;
    }

    /// <summary>
    /// Set by a host that shows the start on a screen: the cover fades in over the last steps rather than after them,
    /// and the landscape of the map that opens first is composed on a worker meanwhile. A host without a window has no
    /// use for either, and keeps the frames of its start as they always were.
    /// </summary>
    public static bool PreparesAhead { get; set; }

    // The map that the main menu opens first for a player who has not come through the town's lessons.
    private static string? FirstMap(PlayerProfile profile) =>
        profile.ConditionsManager.IsConditionFulfilled(MetagameManager.CityTutorialPassed) ? null : profile.Map.GetChapter(MetagameManager.FirstChapter)?.SceneName;

    private void BeginCover()
    {
        SceneAssistant.Install(MainScene);
        SceneAssistant.BeginLoadingScreen();
        _covering = true;
    }

    // A question or a failure late in the start would otherwise come under the cover fading in over the title.
    private void Uncover()
    {
        if (!_covering)
            return;
        SceneAssistant.DropLoadingScreen();
        _covering = false;
    }

    private void ShowError(UIWindowsManager? windowsManager, string text)
    {
        Uncover();
        if (windowsManager is not null)
            MessageWindowHelper.ShowMessage(windowsManager, ErrorTitle, text, Core.ResetGame);
    }

    private ResourceSettingsProvider SetUp()
    {
        CredentialStore.TakeOverLegacyPassword();
        var core = Core.Create();
        Core.SettingsOptions = CoreSettingsOptions;
        Core.CoreBuildConfig = Content.Create<CoreBuildConfig>(_configPath) ?? new CoreBuildConfig();
        Core.DataProviders = new GameEditorDataProviders();
        return new ResourceSettingsProvider(Core.CoroutineStarter ?? core);
    }

    private void SetProgress(string text, float value)
    {
        if (ProgressText.IfExists() is { } label)
            label.Text = text;
        if (Progress.IfExists() is { } bar)
            bar.Value = value;
    }

    /// <summary>
    /// Fetches the bundles of the content host, when the build names one, before the tables that they may change are
    /// read. A bundle that cannot be had leaves the shipped files; a build without a host changes nothing.
    /// </summary>
    protected virtual IEnumerator DownloadBundles(CoreBuildConfig config, Action<string> progress)
    {
        if (string.IsNullOrEmpty(config.AssetBundlesDownloadPath) || Core.CoroutineStarter?.Owner is not { } core)
            yield break;
        progress("Loading bundles");
        var assistant = core.AddChild(new SceneObject("ResourceAssistant")).AddComponent(new ResourceAssistant());
        var manager = assistant.CreateMonoInstance(config.AssetBundlesDownloadPath);
        manager.Waiting = text => SetProgress(text, Progress.IfExists()?.Value ?? 0);
        yield return manager.DownloadBaseAssets(fraction => SetProgress("Loading bundles " + (fraction * 100).ToString("0", CultureInfo.InvariantCulture) + "%", Progress.IfExists()?.Value ?? 0));
    }

    private IEnumerator PreloadCity(Action<string> progress)
    {
        _cityPreload?.Release();
        _cityPreload = Catalogue.Load<object>(CityKey);
        _cityPreload.OnCompleted(handle => Log.Message("City preload status " + (handle.Result is null ? "Failed" : "Succeeded")));
        while (!_cityPreload.IsDone)
        {
            // A percentage: a quarter of the way reads "25%".
            var text = "preloading assets: " + (_cityPreload.Fraction * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
            progress(text);
            yield return null;
        }
    }

    private IEnumerator LoadMainScene()
    {
        if (!Scenes.IsRegistered(MainScene))
        {
            Log.Error("No main scene " + MainScene);
            yield break;
        }

        MainMenuScene.GameAssetsData = _gameAssetsData;
        // The scene changer brings the main scene in under its loading cover, which the menu's first screen hides.
        SceneAssistant.Install(MainScene);
        yield return SceneAssistant.LoadMainSceneAsync();

        // "Init" stays loaded beneath the main scene, but it takes no more input, and its title and bar would only
        // show through the main scene's own screens.
        foreach (var root in Owner.Scene?.Roots ?? [])
        {
            if (root is Element element)
                element.IgnoresInput = true;
        }
        if (Overlay is not null)
            Overlay.Active = false;
        // The landscape is let go rather than switched off: a start after a reset grows a new one, and its meshes would
        // only hold memory under the battles to come.
        Landscape?.Destroy();
        Landscape = null;
    }
}
