/*
 * Carries out the start-up steps that Initing and InitTables call in a fixed order. The table
 * steps mostly go through Table or Kept, which show a text, read an asset, hand it to a static
 * catalogue and, when asked, refresh the asset and hand it over again. InitPlayerProfile comes
 * after the tables and sets Core.PlayerProfile, and the manager steps then hang their managers on
 * that profile. A step that gives up returns nothing to its caller: it logs and ends, and Initing
 * looks at Core.PlayerProfile to decide whether the start goes on.
 */
using RirazOvuviru.Entities;
using RirazOvuviru.Client;
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public partial class InitManager
{
    /// <summary>
    /// Runs at once instead of as a routine, so the caller must first wait until the provider's
    /// IsInit is true, as Initing does. The provider delivers the settings by calling
    /// Configuration.Init.
    /// </summary>
    protected virtual void InitConfiguration(bool loadConfiguration, Action<string>? progress, SettingsProvider settingsProvider)
    {
        progress?.Invoke("Init Configuration");
        settingsProvider.GetSettings<ConfigurationSetting>(Configuration.Init);
    }

    protected virtual IEnumerator InitFuseCoefs(bool load, Action<string>? progress) =>
        Table<FuseCoefsSetting>(load, progress, FuseCoefsSetting.DefaultPath, "Fuse Coefs", FuseCoefs.Init, asset => asset.Loading());

    /// <summary>
    /// The language chooses the file, and the texts are filled once from the shipped table and, if
    /// load is set, once more after the refresh.
    /// </summary>
    protected static IEnumerator InitLocalization(bool load, Action<string>? progress)
    {
        var language = Core.Language;
        progress?.Invoke("Init Localization " + language);
        // Texts already in place are kept, so a repeated call neither rereads nor refreshes them,
        // even with load set.
        if (Localization.IsInit)
            yield break;
        yield return null;
        // A language without a table is logged and the start goes on without its texts, because
        // Initing does not check the outcome of this step.
        if (Content.Create<LocalizationSetting>(LocalizationSetting.GetDefaultPath(language)) is not { } asset)
        {
            Log.Error("No texts for " + language);
            yield break;
        }

        // Filling the texts before the refresh lets the later steps and messages use the shipped
        // ones, whether or not a refresh follows.
        Localization.Init(asset);
        if (!load)
            yield break;
        progress?.Invoke("Loading Localization " + language);
        yield return asset.Loading();
        Localization.Init(asset);
    }

    protected virtual IEnumerator InitShop(bool load, Action<string>? progress)
    {
        yield return Table<ShopSettings>(load, progress, ShopSettings.DefaultPath, "Shop", ShopSettings.Init, asset => asset.Loading());
        progress?.Invoke("Init Sale events");
        yield return null;
        // The sale events are optional: a missing table is passed over without a log entry. The
        // load switch covers only the shop table above, so the sales come from the content as it
        // stands.
        if (Content.Create<SaleEventStorage>(SaleEventStorage.DefaultPath) is { } sales)
            SaleEventSettings.Init(sales);
    }

    protected virtual IEnumerator InitPlayerProgress(bool load, Action<string>? progress) =>
        Table<PlayerProgressSetting>(load, progress, PlayerProgressSetting.DefaultPath, "PlayerProgress", PlayerProgressSetting.Init, asset => asset.Loading());

    protected virtual IEnumerator InitTalents(bool load, Action<string>? progress) =>
        Table<TalentsSettings>(load, progress, TalentsSettings.DefaultPath, "Talents", TalentsSettings.Init, asset => asset.Loading());

    /// <summary>
    /// Unlike the steps built on Table, this one reads through a catalogue handle and fills two
    /// catalogues, Cards and Gems, from one asset.
    /// </summary>
    protected virtual IEnumerator InitCardsSettings(bool load, Action<string>? progress)
    {
        progress?.Invoke("Init CardsSettings");
        // Create can give null for a missing file. The exclamation mark only quiets the compiler,
        // and the null check on the handle's result is what catches that case.
        Content.Register(CardsCatalogueKey, () => Content.Create<CardsSettings>(CardsSettings.DefaultPath)!);
        var handle = Catalogue.Load<CardsSettings>(CardsCatalogueKey);
        // Only passing frames move the load on. WithinFrameBudget recognises the second bare wait
        // in a row as polling and lets a real frame go by.
        while (!handle.IsDone)
            yield return null;
        // The result is taken before the handle is released, and this local then carries the asset
        // through both fillings and the refresh.
        var asset = handle.Result;
        handle.Release();
        if (asset is null)
        {
            Log.Error("No card table");
            yield break;
        }

        InitCards(asset);
        if (!load)
            yield break;
        progress?.Invoke("Loading CardsSettings");
        yield return asset.Loading();
        InitCards(asset);

        // Cards and gems read the same table, so they are filled together; renewing only one after
        // a refresh would leave the two on different data.
        static void InitCards(CardsSettings asset)
        {
            Cards.Init(asset);
            Gems.Init(asset);
        }
    }

    /// <summary>
    /// The refresh has a name of its own here: the bar reads "Init Loot" first and "Loading Loot
    /// Settings" during the refresh.
    /// </summary>
    protected virtual IEnumerator InitLoot(bool load, Action<string>? progress) =>
        Table<LootStorage>(load, progress, LootStorage.DefaultPath, "Loot", LootSettings.Init, asset => asset.Loading(), refreshName: "Loot Settings");

    protected virtual IEnumerator InitStoryMap(bool load, Action<string>? progress)
    {
        yield return Table<StoryMapSetting>(load, progress, StoryMapSetting.DefaultPath, "Story Map", StoryMapSetting.Init, asset => asset.Loading());
        progress?.Invoke("Init Story Map points UI data");
        yield return null;
        // The points' display data has no refresh, and when it is missing the step ends quietly
        // with the story map still filled.
        if (Content.Create<MapLevelUIStorage>(MapLevelUIStorage.DefaultPath) is { } points)
            MapLevelUISetting.Init(points);
    }

    /// <summary>
    /// Its switch is LoadGrinds, which InitTables passes in.
    /// </summary>
    protected virtual IEnumerator InitGrindsSetting(bool load, Action<string>? progress) =>
        Table<GrindsSetting>(load, progress, GrindsSetting.DefaultPath, "Grinds Setting", GrindsSetting.Init, asset => asset.Loading());

    protected virtual IEnumerator InitLevelModifiers(bool load, Action<string>? progress) =>
        Table<LevelModifiersSettings>(load, progress, LevelModifiersSettings.DefaultPath, "LevelModifiers Setting", LevelModifiersSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitStartEntitiesGroupSetting(bool load, Action<string>? progress) =>
        Table<StartEntitiesGroupSettings>(load, progress, StartEntitiesGroupSettings.DefaultPath, "StartEntitiesGroup Setting", StartEntitiesGroupSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitGameEventsSetting(bool load, Action<string>? progress) =>
        Table<GameEventsSetting>(load, progress, GameEventsSetting.DefaultPath, "Game Events Setting", GameEventsSetting.Init, asset => asset.Loading());

    protected virtual IEnumerator InitLocalPvpSettings(bool load, Action<string>? progress) =>
        Table<LocalPvpStorage>(load, progress, LocalPvpStorage.DefaultPath, "local pvp Setting", LocalPvpSettings.Init, asset => asset.Loading());

    /// <summary>
    /// Kept shows its texts exactly as given, so the bar reads "Offers" and then "Loading offers
    /// settings", without the "Init " that Table puts in front.
    /// </summary>
    protected virtual IEnumerator InitOffers(bool load, Action<string>? progress) =>
        Kept<OfferSettings>(load, progress, OfferSettings.DefaultPath, "Offers", "Loading offers settings", OfferSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitBoosters(bool load, Action<string>? progress) =>
        Kept<BoostersSettings>(load, progress, BoostersSettings.DefaultPath, "Boosters", "Loading boosters settings", BoostersSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitTriggers(bool load, Action<string>? progress) =>
        Kept<TriggerSettings>(load, progress, TriggerSettings.DefaultPath, "Triggers", "Loading triggers settings", TriggerSettings.Init, asset => asset.Loading());

    // The shipped file is read when the asset loads, before Init fills the lookup, so the lookup holds its rows.
    protected virtual IEnumerator InitConditions(bool load, Action<string>? progress) =>
        Kept<ConditionsSettings>(load, progress, ConditionsSettings.DefaultPath, "Conditions", "Loading Conditions settings", ConditionsSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitTimers(bool load, Action<string>? progress) =>
        Kept<TimersStorage>(load, progress, TimersStorage.DefaultPath, "Timers", "Loading Timers settings", asset => TimersSettings.Init(asset), asset => asset.Loading());

    protected virtual IEnumerator InitQuests(bool load, Action<string>? progress) =>
        Table<QuestsStorage>(load, progress, QuestsStorage.DefaultPath, "Quests", QuestsSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitRewards(bool load, Action<string>? progress) =>
        Table<RewardsSettings>(load, progress, RewardsSettings.DefaultPath, "Rewards", RewardsSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitCrosspromoTasksSetting(bool load, Action<string>? progress)
    {
        // Set before the table is read, so the mark stands even when the table turns out to be
        // missing.
        Prefs.SetInt(ShowPromoKey, 1);
        yield return Table<CrossPromoTasksSettings>(load, progress, CrossPromoTasksSettings.DefaultPath, "Crosspromo Tasks Setting", CrossPromoTasksSettings.Init,
            asset => asset.Loading(), refreshName: "Cross promo tasks Setting");
    }

    protected virtual IEnumerator InitCardBioSettings(bool load, Action<string>? progress) =>
        Table<CardBioSettings>(load, progress, CardBioSettings.DefaultPath, "Card Bio Setting", CardBioSettings.Init, asset => asset.Loading());

    protected virtual IEnumerator InitStoriesSettings(bool load, Action<string>? progress) =>
        Table<StoriesSetting>(load, progress, StoriesSetting.DefaultPath, "Stories Setting", StoriesSetting.Init, asset => asset.Loading());

    protected virtual IEnumerator InitMineSettings(bool load, Action<string>? progress) =>
        Table<MinesStorage>(load, progress, MinesStorage.DefaultPath, "Mines Setting", asset => MineSettings.Init(asset), asset => asset.Loading());

    protected virtual IEnumerator InitAudioManager(bool load, Action<string>? progress)
    {
        // May be null. Refreshed then skips the refresh, and the null travels on to the manager's
        // Init.
        var asset = Content.Load<AudioManagerSetting>(AudioManagerSetting.DefaultPath);
        yield return Refreshed(load, progress, "Init Audio", "Loading Audio", asset, setting => setting.Loading());
        // The manager lives on the object that owns Core's coroutine starter, not on this start-up
        // object. Without that owner no manager is made, and Init tests Audio.Manager for null
        // before it preloads the menu's sounds.
        if (Core.CoroutineStarter?.Owner is not { } container)
            yield break;
        // Published before its Init has run, so code that reads Audio.Manager during the wait
        // below can meet a manager that is still being set up.
        var manager = Audio.Manager = container.AddComponent(new AudioManager());
        yield return manager.Init(asset);
    }

    protected virtual IEnumerator InitGuestSettings(bool load, Action<string>? progress)
    {
        progress?.Invoke("Guests");
        yield return null;
        var asset = Content.Load<GuestSetting>(GuestSetting.DefaultPath);
        // Assigned even when null, so that guests from an earlier start do not linger. The refresh
        // works on this same object, which is why nothing is assigned again afterwards.
        Core.GuestSetting = asset;
        if (!load || asset is null)
            yield break;
        progress?.Invoke("Loading guests settings");
        yield return asset.Loading();
    }

    protected virtual IEnumerator InitTutorials(bool load, Action<string>? progress)
    {
        var asset = Content.Load<TutorialSettings>(TutorialSettings.DefaultPath);
        // The refresh comes before the manager is made, so a single Init is enough here, unlike in
        // the table steps.
        yield return Refreshed(load, progress, "Init Tutorials", "Loading Tutorials", asset, setting => setting.Loading());
        var manager = new TutorialManager();
        // Empty settings stand in for a missing asset, so Core gets a tutorial manager either way.
        manager.Init(asset ?? new TutorialSettings());
        Core.TutorialManager = manager;
    }

    protected virtual IEnumerator InitApplicationOptions(Action<string>? progress)
    {
        progress?.Invoke("Init Options");
        // Gives the text a chance to be drawn before Start runs; WithinFrameBudget may let the
        // wait pass without a frame.
        yield return null;
        ApplicationOptions.Start();
    }

    /// <summary>
    /// With load fixed to false, Table ends after the first filling and never calls the last
    /// argument. The empty enumerator is there only because the parameter is required; the gacha
    /// step does the same.
    /// </summary>
    protected virtual IEnumerator InitChallengesSettings(Action<string>? progress) =>
        Table<ChallengesStorage>(false, progress, ChallengesStorage.DefaultPath, "Challenge settings", ChallengesSettings.Init, _ => Enumerable.Empty<object>().GetEnumerator());

    protected virtual IEnumerator InitGachaSettings(Action<string>? progress) =>
        Table<RandomBoxStorage>(false, progress, RandomBoxStorage.DefaultPath, "Gacha settings", RandomBoxSettings.Init, _ => Enumerable.Empty<object>().GetEnumerator());

    protected virtual IEnumerator InitAnalyticsManager(bool load, Action<string>? progress, CoreBuildConfig coreBuildConfig)
    {
        progress?.Invoke("Init Analytics");
        yield return null;
        // The settings may be null. CreateAnalytics puts default ones in their place, and makes no
        // manager when one exists already or when there is no address to send to.
        yield return CreateAnalytics(Content.Load<TallyAnalyticsManagerSetting>(TallyAnalyticsManagerSetting.DefaultPath), coreBuildConfig.IsLive);
    }

    /// <summary>
    /// Ends with Core.PlayerProfile set, or leaves it null when loading or upgrading fails or the
    /// player chooses to quit. Initing tests for that null and stops, which leaves Core.Inited
    /// false.
    /// </summary>
    protected virtual IEnumerator InitPlayerProfile(
        IProfileDataLoadHandler profileDataLoadHandler, ProfileUpgradeManager profileUpgradeManager, Action<string> progress, UIWindowsManager? windowsManager)
    {
        // A profile left from the run before a reset must not pass for this run's.
        Core.PlayerProfile = null;
        XmlSerializer<PlayerProfileData>.Cache = true;
        progress("Init Player Profile");
        ProfileLoadRequestAnswer? answer = null;
        // The handler answers through the callback before its routine ends. If it never calls
        // back, answer stays null and is treated below as a failed load with the default text.
        yield return profileDataLoadHandler.GetProfileData(received => answer = received);
        var startsAnew = false;
        // Only an unreadable save that was set aside under a name leads to the question. An
        // unreadable one without such a name falls to the next branch, which fails unless the
        // answer reports success.
        if (answer is { Unreadable: true, KeptAs: { } keptAs })
        {
            Uncover();
            yield return UnreadableSaveQuestion.Ask(windowsManager, keptAs, chosen => startsAnew = chosen);
            if (!startsAnew)
            {
                // Leaving with the quit requested tells Init that the player has decided, so it
                // does not log a failed start.
                EngineHost.RequestQuit();
                yield break;
            }
            // Deleted only after the player has agreed to start anew, so a refusal leaves the
            // stored value untouched.
            Prefs.DeleteKey(Core.ProfileKey);
        }
        else if (answer is not { Success: true })
        {
            Fail(answer?.Error ?? "The profile could not be loaded.");
            yield break;
        }

        // A successful answer without data means that there is no profile yet, and it leads to a
        // new one just as the player's choice does.
        var data = startsAnew ? null : answer.Data;
        if (data is null)
        {
            progress("Create new Player Profile");
            yield return null;
            data = PlayerProfileSetting.CreateNewData();
            if (data is null)
            {
                Fail("No default player profile");
                yield break;
            }
        }

        // New data passes this check too, so a default profile written in an older format is
        // upgraded like a save.
        if (!data.IsDataFormatUpToDate())
        {
            // Read beforehand because the upgrade changes data in place: for a save going from
            // version 3 to 5, reading it afterwards would log 5 as both the old and the new
            // version.
            var before = data.LastSavedDataFormatVersion;
            ProfileDataUpgradeResult? result = null;
            // Nothing waits here, so the callback must run before TryUpgrade returns. A later
            // answer would find result still null and count as a failure.
            profileUpgradeManager.TryUpgrade(data, received => result = received);
            if (result is not { Success: true })
            {
                Fail($"{result?.ErrorCode ?? ProfileDataUpgradeError.Other}: {result?.ErrorMessage}");
                yield break;
            }

            Log.Message($"Profile data upgrade success. Old version {before}, new version {data.LastSavedDataFormatVersion}");
        }

        // Published before Init and Start, so code that they reach can already find the profile in
        // Core. The exits above come before this line, which keeps a failed start from leaving a
        // half-made profile behind.
        var profile = Core.PlayerProfile = new PlayerProfile(data);
        profile.Init();
        // Set between Init and Start so that the triggers have something to run routines on by the
        // time the profile starts.
        profile.TriggerManager.CoroutineStarter = Core.CoroutineStarter;
        profile.Start();
        OnPlayerProfileCreated(profile);
        ProfileFromServerOrPlayerPrefs.RememberPlayer();
        ConnectTables();

        // Only reports; the caller must still leave with yield break. For "Bad save\r\ndetails"
        // the log gets both lines, while Split and Trim leave "Bad save" for the window and the
        // progress text.
        void Fail(string text)
        {
            Log.Error(text);
            // The player sees the reader's first line; its whole report is in the log.
            var shown = text.Split('\n', 2)[0].Trim();
            ShowError(windowsManager, shown);
            progress(shown);
        }
    }

    protected virtual IEnumerator InitPlayerChallengeManager(PlayerProfile profile)
    {
        // Both managers are made anew for the profile, after InitChallengesSettings has filled the
        // challenge table.
        profile.OneStageChallenge = new OneStageChallengeManager(profile);
        profile.RetentionChallenge = new RetentionChallengeManager(profile);
        yield break;
    }

    /// <summary>The profile made its boxes with the box table already loaded; a second manager would only repair them again.</summary>
    protected virtual IEnumerator InitPlayerGachaManager(PlayerProfile profile)
    {
        profile.Gacha ??= new RandomBoxManager(profile);
        yield break;
    }

    protected virtual IEnumerator InitPlayerInfoAlertsManager(PlayerProfile profile, IDataProvider<InfoAlerts>? loader)
    {
        InfoAlerts? alerts = null;
        // Without a provider the manager is made with null alerts. The callback's first argument
        // is ignored, so whatever arrives as the second is passed on, null included.
        if (loader is not null)
            yield return loader.GetDataAsync((_, received) => alerts = received);
        profile.InfoAlerts = new InfoAlertsManager(profile, alerts);
    }

    protected virtual IEnumerator InitMailManager(PlayerProfile profile)
    {
        // The windows manager is handed over as a function and looked up at each use, because the
        // main scene has not been opened yet when this step runs.
        profile.MailManager = new MailManager(profile.Data, () => Core.ActiveWindowsManager, [new GemsTransformationMessageProcessor(() => Core.ActiveWindowsManager)]);
        yield break;
    }

    /// <summary>Points the battle's build at the meta tables, which load after it is compiled.</summary>
    private static void ConnectTables()
    {
        // The function looks the talent up at each call instead of copying the table, so it
        // follows later fillings. An unknown key gives null.
        EcsConfigSources.TalentRanks = key => TalentsSettings.GetTalentSetting(key)?.Ranks.Select(rank => rank.Param).ToArray();
        // The number of grades is the number of upgrade prices: four prices give 4, and a rarity
        // without an entry gives 0.
        EcsConfigSources.GemGrades = rarity => Gems.GetUpgradeProgress(rarity)?.UpgradePrices.Length ?? 0;
    }

    /// <summary>A table that is read, handed to its catalogue, refreshed when asked, and handed over again.</summary>
    private static IEnumerator Table<T>(
        bool load, Action<string>? progress, string path, string name, Action<T> init, Func<T, IEnumerator> loading, string? refreshName = null) where T : class
    {
        progress?.Invoke("Init " + name);
        yield return null;
        // A copy of its own, so that a refresh in one start-up never shows in the next.
        var asset = Content.Create<T>(path);
        // A missing table does not stop the start here; its catalogue is simply not filled by this
        // step.
        if (asset is null)
        {
            Log.Error("No settings table at " + path);
            yield break;
        }

        // Filled before any refresh, so the catalogue is usable when load is false and while the
        // refresh is running.
        init(asset);
        if (!load)
            yield break;
        progress?.Invoke("Loading " + (refreshName ?? name));
        yield return loading(asset);
        // The refresh changes the asset in place, so it is handed over again. An init passed here
        // must therefore replace what it filled before and not add to it; InitTables can also run
        // a second time after refused bundles.
        init(asset);
    }

    /// <summary>A table whose asset stays loaded, since its catalogue reads it later.</summary>
    private static IEnumerator Kept<T>(
        bool load, Action<string>? progress, string path, string text, string refreshText, Action<T> init, Func<T, IEnumerator> loading) where T : class
    {
        progress?.Invoke(text);
        yield return null;
        if (Content.Load<T>(path) is not { } asset)
        {
            Log.Error("No settings table at " + path);
            yield break;
        }

        init(asset);
        if (!load)
            yield break;
        progress?.Invoke(refreshText);
        yield return loading(asset);
        // The same object is handed over twice, so the rule for Table's init holds here as well.
        init(asset);
    }

    /// <summary>
    /// Shows the texts and refreshes an asset that the caller has already loaded, but fills nothing
    /// itself. A null asset is skipped without a log entry, so the caller has to deal with it, as
    /// the audio and tutorial steps do.
    /// </summary>
    private static IEnumerator Refreshed<T>(bool load, Action<string>? progress, string text, string refreshText, T? asset, Func<T, IEnumerator> loading) where T : class
    {
        progress?.Invoke(text);
        yield return null;
        if (!load || asset is null)
            yield break;
        progress?.Invoke(refreshText);
        yield return loading(asset);
    }
}
