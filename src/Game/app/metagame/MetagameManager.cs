namespace RirazOvuviru;

/// <summary>
/// The main menu's world: it chooses the first screen when the main scene starts, runs the menu's loop each frame and
/// moves between the chapter maps, the city and the endless tower, each behind the loading screen. Every battle starts
/// here, and every battle's end brings a new main scene whose start runs again.
/// </summary>
public sealed partial class MetagameManager : SceneComponent
{
    public const string SceneName = "MetaGame";
    public const string OverrideStartWindowKey = "OverrideStartWindow";
    public const string CityTutorialPassed = "CityTutorialPassed";
    public const string FirstChapter = "Chapter1";

    private UIWindowsManager? _hud;
    private TriggerManager? _triggerManager;
    private MessageWindow? _reloadRequirementWindow;
    private bool _waitForReload;
    private bool _isInited;
    private bool _firstVisit;
    private readonly bool _autoLaunch;

    public MetagameManager(UIWindowsManager? hud, bool autoLaunch = false) => (_hud, _autoLaunch) = (hud, autoLaunch);

    public UIWindowsManager? HUD => _hud;

    public TriggerManager? TriggerManager => _triggerManager;

    /// <summary>True while a move to another screen is under way; the menu's loop waits meanwhile.</summary>
    public bool ChapterStarting { get; set; }

    /// <summary>The chapter that the chapter window shows.</summary>
    public string? CurChapterKey { get; set; }

    public MetaState State { get; private set; }

    public bool PlayingCoroutines { get; private set; }

    public bool IsInited => _isInited;

    protected override void OnCreated()
    {
        if (!Core.Inited || Core.PlayerProfile is not { } profile)
        {
            // Opened without the start-up: go back and run it.
            Scenes.Load("Init");
            return;
        }

        _triggerManager = profile.TriggerManager;
        Core.ActiveWindowsManager = _hud;
    }

    protected override void OnStart()
    {
        if (_autoLaunch && Core.Inited)
            StartRoutine(Init());
    }

    /// <summary>The main scene's start: the first screen for this player, chosen under the loading screen.</summary>
    public IEnumerator Init()
    {
        var profile = Core.PlayerProfile!;
        var conditions = profile.ConditionsManager;
        Audio.PlayMenuMusic();
        yield return profile.TriggerManager.ProcessTrigger(TriggerType.StartGame, "");
        var isTutorialPassed = conditions.IsConditionFulfilled(CityTutorialPassed);
        var isAfterWin = conditions.IsRuntimeCustomConditionFulfilled(PlayerConditionManager.CampaignStageWin);
        conditions.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        var startWindow = Prefs.GetInt(OverrideStartWindowKey, -1);
        if (startWindow == (int)UIWindowType.EndlessTower && FindEndlessTower(profile) is { } tower)
        {
            Prefs.SetInt(OverrideStartWindowKey, -1);
            yield return MoveToTower(tower.Key, null);
        }
        else
        {
            // A tower that is gone, or a value that no start knows, would leave the loading screen up over nothing.
            if (startWindow >= 0)
            {
                Log.Error(startWindow == (int)UIWindowType.EndlessTower
                    ? "There is no endless tower"
                    : "Unknown start window " + startWindow);
                Prefs.SetInt(OverrideStartWindowKey, -1);
            }

            yield return MetaScenes.ShowLoadingScreen();
            if (!isTutorialPassed)
                yield return MoveToChapter(FirstChapter);
            else if (isAfterWin)
                yield return MoveToChapter(null);
            else
                yield return MoveToCity(null);
        }

        Core.ConnectionChecker?.StartIntervalCheck(10);
        conditions.ResetConditions(true);
        _isInited = true;
        RunLoop();
    }

    private static GrindLevel? FindEndlessTower(PlayerProfile profile) =>
        profile.Map.GetCurrentGrinds().FirstOrDefault(grind => grind.Type == MapLevelType.EndlessTower);

    protected override void OnUpdate() => RunLoop();

    private void RunLoop()
    {
        if (!_isInited)
            return;
        NoteTheVisit();
        if (Core.NetworkManager?.IsReloadRequired() == true || !Core.IsConnected)
        {
            WarnOfReload();
            return;
        }

        if (_hud is { IsBusy: true } || ChapterStarting || PlayingCoroutines)
            return;
        if (Core.MetaCoroutines.Count > 0)
        {
            Core.CoroutineStarter?.StartRoutine(PlayingQueued());
            return;
        }

        UpdateNotificationsLoop();
    }

    private void WarnOfReload()
    {
        if (_reloadRequirementWindow is { Shown: true } || _waitForReload)
            return;
        var text = Core.IsConnected ? "UI/Label/ActivityTimeout" : "UI/Label/NoConnection";
        _reloadRequirementWindow = MessageWindowHelper.ShowMessage(_hud, Localization.Localize("UI/Label/Warning"), Localization.Localize(text), () =>
        {
            _waitForReload = true;
            Core.NetworkManager?.ReloadPage();
            BlockWindowHelper.ShowBlock(_hud);
        });
    }

    private IEnumerator PlayingQueued()
    {
        PlayingCoroutines = true;
        try
        {
            while (Core.MetaCoroutines.TryDequeue(out var routine))
                yield return routine;
        }
        finally
        {
            PlayingCoroutines = false;
        }
    }

    /// <summary>
    /// At most one pop-up at a time, in this order: queued rewards, a level-up, the retention challenge once a visit, a
    /// new offer, a sale alert, then mail. Rewards, level-ups and mail come on the chapter map as in the city, since a
    /// new player spends the whole first chapter on the map; the streak, offers and sales wait for the town, where
    /// their panels are.
    /// </summary>
    public void UpdateNotificationsLoop()
    {
        var profile = Core.PlayerProfile!;
        if (IsTourRunning(profile) || IsPopUpShown())
            return;
        if (profile.RewardsManager.HasRewards())
        {
            if (profile.RewardsManager.DequeueReward(true) is { } reward)
                LootWindowHelper.ShowLoot(_hud, reward, null);
            return;
        }

        if (profile.Progress.CanLevelUp)
        {
            LevelUpWindowHelper.ShowLevelUp(_hud, this);
            return;
        }

        var inTown = State == MetaState.City;
        if (inTown && profile.RetentionChallenge is { HasShownChallenge: false } retention)
        {
            // Looked at once a visit, whether or not there is a reward to claim.
            retention.HasShownChallenge = true;
            if (retention.GetActiveChallenges(out var challenges) && challenges is [var first, ..] && first.HasUnclaimedReward())
                RetentionChallengeWindowHelper.ShowRetentionChallenge(_hud, this, first);
            return;
        }

        if (inTown && !_firstVisit && profile.Offers is { HasNewOffers: true } offers)
        {
            if (offers.GetOfferToReveal() is { } offer)
                BuyOfferWindowHelper.ShowFeaturedBuy(_hud, this, offer.TargetKey, null, OfferBuyWindowMode.Independent);
            return;
        }

        if (inTown && profile.InfoAlerts is { } alerts && alerts.HasInfoAlerts())
        {
            alerts.ProcessNextAlert(sale => SaleNotificationWindowHelper.ShowSaleAlert(_hud, this, sale)?.Owner);
            return;
        }

        // A profile opened without the start-up has no mail.
        if (profile.MailManager is { } mail && mail.GetPendingMessages() is { Length: > 0 } messages && Core.CoroutineStarter is { } starter)
        {
            _hud?.IsBusy = true;
            starter.StartRoutine(ProcessingMail(mail, messages));
        }
    }

    // The visit that began with the town's tour sells nothing for real money: it is the player's first look around.
    private void NoteTheVisit()
    {
        var tourPending = Core.PlayerProfile is { } profile && TutorialManager.UseTutorials
            && !profile.ConditionsManager.IsConditionFulfilled(CityTutorialPassed);
        _firstVisit = State == MetaState.City && (_firstVisit || tourPending);
    }

    private static readonly UIWindowsLayerType[] PopUpLayers =
        [UIWindowsLayerType.Loot, UIWindowsLayerType.PreModal, UIWindowsLayerType.Modal, UIWindowsLayerType.OverModal];

    /// <summary>One window at a time: a pop-up waits until the one before it, or one the player opened, is closed.</summary>
    public bool IsPopUpShown() => _hud is { } hud && PopUpLayers.Any(layer => hud.GetLayer(layer).Current is not null);

    /// <summary>
    /// A lesson or a story on screen, or the city's first visit before its tour is over, holds every pop-up back: one
    /// would cover what the tour points at and take the clicks meant for it.
    /// </summary>
    public bool IsTourRunning(PlayerProfile profile) =>
        TutorialWindowHelper.GetTutorial(_hud) is not null
        || StoryWindowHelper.GetStory(_hud) is not null
        || State == MetaState.City && TutorialManager.UseTutorials && !profile.ConditionsManager.IsConditionFulfilled(CityTutorialPassed);

    private IEnumerator ProcessingMail(MailManager mail, IMailMessage[] messages)
    {
        yield return mail.ProcessMessageAsync(messages);
        _hud?.IsBusy = false;
    }
}
