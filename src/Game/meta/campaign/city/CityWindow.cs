/*
 * Ties the buildings of the town scene to their labels, open conditions and actions, all keyed by
 * CityBuildingKey. Creation fills the tables; showing the window binds labels to the scene's
 * building views, paints them and sets the ready flag; closing drops the views and timers. While
 * ready, OnUpdate compares the version numbers of the profile's timers, grinds and conditions with
 * those last seen, repaints on a difference, and then rewrites the countdowns. A tap goes from a
 * screen ray to a collider, up its parents to a building view, and into OnBuildingTap, which runs
 * the action or shows why it cannot.
 */
namespace RirazOvuviru;

/// <summary>
/// The home screen over the town: a label over every building, a tap that opens the building's feature or says what
/// it still waits for, the countdowns of the grinds, the side panels of the other features and the main buttons.
/// </summary>
public sealed partial class CityWindow : UIWindow<CityWindowContext>
{
    private const float ClickReach = 1000;
    public const string MineKey = "Main";
    public const string TraderShop = "Trader";

    /// <summary>
    /// Decides which buildings count as grinds and which level type each one needs among the
    /// player's current grinds. BuildActions makes an action from each entry, and a building absent
    /// from here passes HasGrind. A new grind also needs its label in _allGrinds, or its timer and
    /// badge are not refreshed.
    /// </summary>
    private static readonly Dictionary<CityBuildingKey, MapLevelType> GrindTypeByBuildingType = new()
    {
        [CityBuildingKey.MediumGrind] = MapLevelType.GrindMedium,
        [CityBuildingKey.HardGrind] = MapLevelType.GrindHard,
        [CityBuildingKey.Trial] = MapLevelType.GrindBuff,
        [CityBuildingKey.Obelisk] = MapLevelType.GrindEnemyBase,
        [CityBuildingKey.Ordeal] = MapLevelType.GrindEternalBoss,
        [CityBuildingKey.Blitz] = MapLevelType.FastTactics,
        [CityBuildingKey.Tower] = MapLevelType.EndlessTower,
    };

    /// <summary>The dungeon was here too until its mode shipped.</summary>
    private static readonly CityBuildingKey[] ComingSoonBuildingKeys = [CityBuildingKey.Arena];

    /// <summary>
    /// The tunables that name the condition opening each building. The window reads the store afresh each time it is
    /// made, so a condition taken out of the configuration leaves its building open rather than keeping the old one.
    /// </summary>
    public static readonly ConfigString[] OpenConditions =
        [.. Enum.GetValues<CityBuildingKey>().Select(key => new ConfigString(OpenConditionKey(key), ""))];

    /// <summary>
    /// Shared by OpenConditions and the read in OnCreated so that both name the same setting: Tower
    /// gives "City/Tower/OpenCondition".
    /// </summary>
    private static string OpenConditionKey(CityBuildingKey key) => "City/" + key + "/OpenCondition";

    /// <summary>The one dungeon the game ships.</summary>
    public const string DungeonKey = "TestDungeon";

    private readonly Dictionary<CityBuildingKey, Action> _actionByBuilding = [];
    private readonly Dictionary<CityBuildingKey, CityBuildingUIController> _uiByBuilding = [];
    private readonly Dictionary<CityBuildingKey, CityBuildingView> _viewByBuilding = [];
    /// <summary>
    /// Filled by RefreshGrindTimers and read by OnUpdate, which writes each timer's remaining time
    /// to its label.
    /// </summary>
    private readonly Dictionary<CityBuildingUIController, IGameTimer> _timerByUI = [];
    /// <summary>
    /// A building whose setting is empty has no entry, and a missing entry counts as open.
    /// </summary>
    private readonly Dictionary<CityBuildingKey, string> _openConditionsByBuilding = [];
    private PlayerProfile _profile = null!;
    private List<CityBuildingUIController> _allGrinds = [];
    private List<CityBuildingUIController> _allUi = [];
    /// <summary>
    /// The versions last painted, with -1 for nothing painted yet; OnClose puts them back so that
    /// the next showing repaints.
    /// </summary>
    private int _timersVersion = -1;
    private int _conditionsVersion = -1;
    private int _grindsVersion = -1;
    private int _shownBoosterXp = -1;
    /// <summary>
    /// Set when a repaint turns a disabled building to its default state, and used up by OnUpdate,
    /// which then starts the scene's own routine for the change.
    /// </summary>
    private bool _hasRelatedConditionUpdate;
    /// <summary>
    /// True from the end of OnShow until OnClose; OnUpdate does nothing outside that span, when
    /// views and profile may not be bound.
    /// </summary>
    private bool _isReady;

    public CitySceneController? SceneController => Context?.CitySceneController;

    public bool IsReady => _isReady;

    private MetagameManager Metagame => Context!.Metagame;

    protected override void OnCreated()
    {
        BuildActions();
        foreach (var key in Enum.GetValues<CityBuildingKey>())
        {
            var condition = Configuration.GetString(OpenConditionKey(key), "");
            if (!string.IsNullOrEmpty(condition))
                _openConditionsByBuilding[key] = condition;
        }

        _networkServiceButton.Active = false;
        // Hidden until UpdateXpBooster finds an active booster.
        _xpBoosterPanel.Active = false;
        _allGrinds = [_towerUIController, _mediumGrindUIController, _hardGrindUIController, _trialGrindUIController, _blitsGrindUIController, _enemyBaseGrindUIController, _ordealGrindUIController];
        // The grinds are spread in at the end, so a grind label added to _allGrinds gets the
        // general refresh too.
        _allUi = [_collectionUIController, _traderUIController, _talentsUIController, _heroesUIController, _mineUIController, _dungeonUIController, _arenaUIController, .. _allGrinds];
        foreach (var panel in _allUi)
        {
            // A label stays hidden until RefreshBuildingUiPanels finds an action for its building.
            panel.Panel.Active = false;
            // Add throws on a repeated key, so no two labels may share a BuildingKey.
            _uiByBuilding.Add(panel.BuildingKey, panel);
        }
    }

    /// <summary>What a tap on an open building does. A feature whose window this build lacks has no entry, and so no label.</summary>
    private void BuildActions()
    {
        // The table is filled before the window is shown, so the lambdas read Manager, Metagame
        // and the profile only when tapped.
        _actionByBuilding[CityBuildingKey.Collection] = OnCollectionClick;
        _actionByBuilding[CityBuildingKey.Trader] = () => ShopWindowHelper.ShowShop(Manager, Metagame, _profile.Shop.GetShop(TraderShop));
        _actionByBuilding[CityBuildingKey.Talents] = () => TalentsWindowHelper.ShowTalents(Manager, Metagame);
        _actionByBuilding[CityBuildingKey.Heroes] = OnHeroesClick;
        // The empty action keeps the Arena's label on screen, since a key without an entry is
        // skipped by the refresh. A tap does not get this far, because OnBuildingTap answers
        // coming buildings with a message.
        _actionByBuilding[CityBuildingKey.Arena] = () => { };
        _actionByBuilding[CityBuildingKey.Dungeon] = OnDungeonClick;
        _actionByBuilding[CityBuildingKey.Mine] = () => MineWindowHelper.ShowMine(Manager, MineKey);
        foreach (var (building, type) in GrindTypeByBuildingType)
        {
            // The tower and the ordeal have handlers of their own; the rest share OnGrindClick,
            // each lambda holding its own type, so Blitz calls it with FastTactics.
            _actionByBuilding[building] = building switch
            {
                CityBuildingKey.Tower => OnTowerLevelClick,
                CityBuildingKey.Ordeal => OnEternalBossGrindClick,
                _ => () => OnGrindClick(type),
            };
        }
    }

    private void OnDungeonClick()
    {
        Metagame.EnterDungeon(DungeonKey);
        Close();
    }

    protected override void OnShow()
    {
        // The other methods read this field without a null check, so it is set before anything
        // below uses it.
        _profile = Core.PlayerProfile!;
        StopAllRoutines();
        var scene = Context!.CitySceneController;
        foreach (var view in scene.BuildingViews)
        {
            // A scene building that has no label here is left out, and so GetBuildingView does not
            // find it either.
            if (!_uiByBuilding.TryGetValue(view.Key, out var panel))
                continue;
            _viewByBuilding[view.Key] = view;
            panel.NameLabel.Text = Localization.Localize("UI/Label/" + view.Key) ?? "";
            // The label hangs on the building's socket, or on the building's own node when it has
            // none.
            panel.InitWorldAnchor(scene.Camera, view.LabelSocket ?? view.Owner, view.Owner);
        }

        // The main and resources windows are opened together only when no main window exists, so
        // coming back to the town does not open them twice.
        if (MainWindowHelper.GetMain(Manager) is null)
        {
            MainWindowHelper.ShowMain(Manager, Metagame);
            ResourcesWindowHelper.ShowResources(Manager, Metagame);
        }

        RefreshBuildingUiPanels();
        // Every bound view starts in its default state. The first OnUpdate then sees a conditions
        // version other than -1 and disables the closed ones, so opening the town does not pass
        // for a building having just been unlocked.
        foreach (var view in _viewByBuilding.Values)
            view.CurrentState = CityBuildingView.DefaultState;
        ShowSidePanels();
        // Set before the callback, so that code run from it already finds IsReady true.
        _isReady = true;
        Context.OnWindowOpenedCallback?.Invoke();
    }

    protected override void OnClose()
    {
        _isReady = false;
        _timerByUI.Clear();
        // Views are bound anew from the scene at each showing, while the labels, actions and
        // conditions made in OnCreated stay.
        _viewByBuilding.Clear();
        (_timersVersion, _conditionsVersion, _grindsVersion) = (-1, -1, -1);
    }

    /// <summary>
    /// Null for a building the scene lacks, and for any building before the window is shown or
    /// after it closes.
    /// </summary>
    public CityBuildingView? GetBuildingView(CityBuildingKey key) => _viewByBuilding.GetValueOrDefault(key);

    public CityBuildingUIController? GetBuildingUI(CityBuildingKey key) => _uiByBuilding.GetValueOrDefault(key);

    /// <summary>Tutorials hide the screen's controls while they point into the town.</summary>
    public void SetUiState(bool state)
    {
        foreach (var element in _uiObjects)
            element.Active = state;
    }

    /// <summary>The chest opening hides the town while its own room is drawn, and the labels that name its buildings.</summary>
    public void SetRenderingMapStatus(bool state)
    {
        if (SceneController?.CameraController?.Camera is { } camera)
            camera.Owner.Active = state;
        _buildingLabels.Active = state;
    }

    /// <summary>
    /// Repaints lock, name colour, badge and scene state from the conditions and the current
    /// grinds. A building with a condition shows its label even without a view in the scene; one
    /// without a condition needs the view.
    /// </summary>
    public void RefreshBuildingUiPanels()
    {
        _hasRelatedConditionUpdate = false;
        foreach (var panel in _allUi)
        {
            var key = panel.BuildingKey;
            var comingSoon = Array.IndexOf(ComingSoonBuildingKeys, key) >= 0;
            var view = _viewByBuilding.GetValueOrDefault(key);
            if (!_actionByBuilding.ContainsKey(key))
                continue;
            if (_openConditionsByBuilding.TryGetValue(key, out var condition))
            {
                panel.Panel.Active = true;
                var open = _profile.ConditionsManager.IsConditionFulfilled(condition) && !comingSoon;
                // The lock also covers an open grind building with no grind now: its lock shows,
                // but its name keeps the open colour.
                panel.Lock.Active = !open || !HasGrind(key);
                panel.Lock.Tint = _blockedColor;
                panel.NameLabel.Color = open ? NameColor : _blockedColor;
                // A counted badge lights whenever the building is open. The other kind only keeps
                // the state RefreshGrindTimers gave it, and goes dark when the building closes.
                panel.Badge.Active = open && (panel.HasCountedBadge || panel.Badge.Active);
                if (!open)
                    panel.AdditionalInfoLabel.Text = "";
                if (view is not null)
                {
                    // The old state must be read before it is overwritten below, or the change
                    // from closed to open would be lost.
                    if (open && view.CurrentState == CityBuildingView.DisabledState)
                        _hasRelatedConditionUpdate = true;
                    view.CurrentState = open ? CityBuildingView.DefaultState : CityBuildingView.DisabledState;
                }
            }
            else
            {
                if (view is null)
                    continue;
                panel.Panel.Active = true;
                panel.Lock.Active = !HasGrind(key);
                panel.NameLabel.Color = NameColor;
                if (panel.HasCountedBadge)
                    panel.Badge.Active = true;
                if (comingSoon)
                    view.CurrentState = CityBuildingView.DisabledState;
            }

            // Comes last to override the lock set above: a coming building without a condition
            // passes HasGrind and would otherwise show no lock.
            if (comingSoon)
            {
                panel.AdditionalInfoLabel.Color = _blockedColor;
                panel.ShowsAdditionalInfo = false;
                panel.Lock.Active = true;
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!_isReady)
            return;
        CameraSteering.PanByKeys(_inputTrigger, SceneController?.CameraController, GameTime.RealDelta);
        UpdateXpBooster();
        // A grind seen, won or replaced changes its building's "!" as a timer does.
        if (_profile.Timers.Version != _timersVersion || _profile.Map.GrindsVersion != _grindsVersion)
        {
            (_timersVersion, _grindsVersion) = (_profile.Timers.Version, _profile.Map.GrindsVersion);
            RefreshGrindTimers();
        }

        // Runs after the timers' check, and refreshes the grinds a second time because the panels'
        // repaint has just changed their badges.
        if (_profile.ConditionsManager.Version != _conditionsVersion)
        {
            _conditionsVersion = _profile.ConditionsManager.Version;
            RefreshBuildingUiPanels();
            // The panels' refresh lights every counted badge of an open building; a recharging grind's waits again.
            RefreshGrindTimers();
            // The flag is cleared before the routine starts, so one unlocking starts it once.
            if (_hasRelatedConditionUpdate && SceneController is { } scene)
            {
                _hasRelatedConditionUpdate = false;
                Core.CoroutineStarter?.StartRoutine(scene.ProcessConditionsUpdate());
            }
        }

        // One reading of the clock serves all labels, so countdowns with the same deadline show
        // the same time. A deadline 900,000,000 ticks ahead leaves 90 seconds.
        var now = GameTime.UtcNow.Ticks;
        foreach (var (panel, timer) in _timerByUI)
            panel.AdditionalInfoLabel.Text = TimeSpan.FromTicks(timer.Deadline - now).ToTimerString(true);
    }

    /// <summary>
    /// Called every frame, but writes the label only when the booster goes on or off or its used
    /// experience changes. With 120 of 500 used, the text ends in "(120/500)"; without a booster
    /// the count is -1 and the text empty.
    /// </summary>
    private void UpdateXpBooster()
    {
        var active = _profile.BoostersManager.IsAnyActive(BoosterType.XP);
        var booster = active ? _profile.BoostersManager.GetActiveBooster<IXpBooster>(BoosterType.XP) : null;
        // The count follows the experience the booster has given, not only its switching on and off.
        var used = booster?.UsedXp ?? -1;
        if (active == _xpBoosterPanel.Active && used == _shownBoosterXp)
            return;
        (_xpBoosterPanel.Active, _shownBoosterXp) = (active, used);
        _xpBoosterLabel.Text = booster is not null ? Localization.Localize(booster.Key, "Name") + " (" + booster.UsedXp + "/" + booster.MaxXp + ")" : "";
    }

    private void RefreshGrindTimers()
    {
        foreach (var panel in _allGrinds)
        {
            var type = GrindTypeByBuildingType.GetValueOrDefault(panel.BuildingKey, MapLevelType.None);
            // The first current grind of the building's type stands for it; further ones of that
            // type are not shown here.
            var grind = _profile.Map.GetCurrentGrinds().FirstOrDefault(level => level.GrindCategorySetting.LevelType == type);
            // A closed building keeps its lock whether or not its grind is there.
            panel.Lock.Active = grind is null || !IsOpen(panel.BuildingKey);
            // A grind not yet looked at, and ready to play, shows "!" over its open building.
            if (!panel.HasCountedBadge)
                panel.Badge.Active = grind is { New: true, IsRecharging: false } && IsOpen(panel.BuildingKey);
            else if (grind is { IsRecharging: true })
                // A grind that cannot be entered before its countdown ends has nothing to do yet, so its count waits too.
                panel.Badge.Active = false;
            else
                panel.Badge.Active = IsOpen(panel.BuildingKey);
            if (grind is null)
            {
                panel.ShowsAdditionalInfo = false;
                continue;
            }

            // The activity countdown goes before the recharge one when a grind has both.
            var timer = grind.ActivityTimer ?? grind.RechargeTimer;
            // Without a timer the entry must go, or OnUpdate would keep counting down the old one.
            if (timer is null)
                _timerByUI.Remove(panel);
            else
                _timerByUI[panel] = timer;
            panel.ShowsAdditionalInfo = timer is not null;
        }
    }

    /// <summary>False only for a grind building whose grind the player has none of now.</summary>
    private bool HasGrind(CityBuildingKey key) =>
        !GrindTypeByBuildingType.TryGetValue(key, out var type) || _profile.Map.GetCurrentGrinds().Any(grind => grind.GrindCategorySetting.LevelType == type);

    /// <summary>
    /// Asks the condition alone, and a missing one counts as open. The coming-soon list is not
    /// consulted, so callers check it themselves where it matters.
    /// </summary>
    private bool IsOpen(CityBuildingKey key) =>
        !_openConditionsByBuilding.TryGetValue(key, out var condition) || _profile.ConditionsManager.IsConditionFulfilled(condition);

    private void OnDrag(PointerEvent data) => SceneController?.CameraController?.Move(data.Position, data.Delta);

    private void OnPointerClick(PointerEvent data)
    {
        // The release that ends a drag of the map is not a tap on the building beneath it.
        if (data.IsDragging || SceneController?.Camera is not { } camera)
            return;
        // Only colliders on the town's layer within ClickReach are tried; a tap on nothing ends
        // here.
        if (Collider.Pick(camera.ScreenPointToRay(data.Position), CityLandscape.CityLayer, ClickReach) is not { } hit)
            return;
        if (BuildingOf(hit.Collider.Owner) is { } building)
            OnBuildingTap(building.Key);
    }

    /// <summary>
    /// The collider may sit on a child node, so the search climbs from the node hit and returns the
    /// nearest building view, or null past the root.
    /// </summary>
    private static CityBuildingView? BuildingOf(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CityBuildingView>() is { } view)
                return view;
        }

        return null;
    }

    /// <summary>An open building does its work; a closed or coming one says why it is shut.</summary>
    public void OnBuildingTap(CityBuildingKey key)
    {
        // The reasons have an order: coming soon replaces a condition's reason, a closed building
        // gives its condition, and an open one without its grind says so. Only when none applies
        // does the action run.
        var (allowed, reason) = (true, "");
        if (_openConditionsByBuilding.TryGetValue(key, out var condition) && !_profile.ConditionsManager.IsConditionFulfilled(condition))
        {
            allowed = false;
            reason = LockReason(condition);
        }

        // The key's name is also the text key: Arena reads "UI/Label/Arena" and
        // "Arena/Description".
        var name = key.ToString();
        if (Array.IndexOf(ComingSoonBuildingKeys, key) >= 0)
            reason = Localization.Localize("UI/Label/ComingSoon") ?? "";
        else if (allowed && !HasGrind(key))
            // An open building whose battle is not on offer now still answers, rather than keeping its lock silent.
            reason = Localization.Localize("UI/Label/NoGrindNow") ?? "";
        else if (allowed)
        {
            _actionByBuilding.GetValueOrDefault(key)?.Invoke();
            return;
        }

        MessageWindowHelper.ShowMessage(Manager, Localization.Localize("UI/Label/" + name) ?? "",
            reason + "\n\n" + Localization.Localize(name + "/Description"));
    }

    /// <summary>A player level asked for is named rather than a level to win, when a condition asks for both.</summary>
    private string LockReason(string condition)
    {
        // Stays empty when the condition has neither kind of item. The level check runs second and
        // overwrites the first, which is how the player level wins.
        var reason = "";
        var items = _profile.ConditionsManager.GetConditionItems(condition) ?? [];
        if (Array.Find(items, item => item.Type == ConditionItemType.StoryLevelWon) is { } won)
            reason = Localization.LocalizeFormat("UI/Label/RequireLevelWin", Localization.Localize(won.StringParam, "Name")) ?? "";
        if (Array.Find(items, item => item.Type == ConditionItemType.ProfileLevel) is { } level)
            reason = Localization.LocalizeFormat("UI/Label/RequireProfile", level.FloatParam.ToString("0", System.Globalization.CultureInfo.InvariantCulture)) ?? "";
        return reason;
    }

    /// <summary>
    /// Serves both the building taps and the quest panel, which is why the tower's type can arrive
    /// here and is passed on. A type with no current grind does nothing.
    /// </summary>
    public void OnGrindClick(MapLevelType grindType)
    {
        if (grindType == MapLevelType.EndlessTower)
        {
            OnTowerLevelClick();
            return;
        }

        if (_profile.Map.GetCurrentGrinds().FirstOrDefault(grind => grind.Type == grindType) is not { } found)
            return;
        // Once the grind is no longer new, the next RefreshGrindTimers takes the "!" off its
        // building.
        _profile.Map.SetLevelNotNew(found.Key);
        LevelBriefingWindowHelper.ShowLevelBriefing(Manager, Metagame, found.Key);
    }

    /// <summary>
    /// Starts the move as a routine and hands it Close, so MoveToTower decides when this window
    /// goes away. A missing tower is logged, as a tap on the building checks HasGrind first.
    /// </summary>
    public void OnTowerLevelClick()
    {
        if (_profile.Map.GetCurrentGrinds().FirstOrDefault(grind => grind.Type == MapLevelType.EndlessTower) is not { } tower)
        {
            Log.Error("There is no endless tower");
            return;
        }

        Core.CoroutineStarter?.StartRoutine(Metagame.MoveToTower(tower.Key, Close));
    }

    /// <summary>
    /// Takes the same steps as OnGrindClick, but logs an error when the boss is missing instead of
    /// returning silently.
    /// </summary>
    public void OnEternalBossGrindClick()
    {
        if (_profile.Map.GetCurrentGrinds().FirstOrDefault(grind => grind.Type == MapLevelType.GrindEternalBoss) is not { } boss)
        {
            Log.Error("There is no eternal boss");
            return;
        }

        _profile.Map.SetLevelNotNew(boss.Key);
        LevelBriefingWindowHelper.ShowLevelBriefing(Manager, Metagame, boss.Key);
    }

    public void OnCampaignClick() => Core.CoroutineStarter?.StartRoutine(Metagame.MoveToChapter(null));

    public void OnSettingClick() => SettingWindowHelper.ShowSetting(Manager);

    public void OnStoriesClick() => StoryGalleryWindowHelper.ShowStoryGallery(Manager, Metagame);

    public void OnCollectionClick() => CollectionWindowHelper.ShowCollection(Manager, Metagame);

    public void OnShopClick() => ShopWindowHelper.ShowShop(Manager, Metagame);

    public void OnLootboxClick() => ShopWindowHelper.ShowShop(Manager, Metagame, category: "LootboxShop");

    /// <summary>
    /// Also answers the offer panel's OffersClickEvent.
    /// </summary>
    public void OnOffersClick() => ShopWindowHelper.ShowShop(Manager, Metagame, category: "Featured");

    public void OnMoneyClick() => ShopWindowHelper.ShowShop(Manager, Metagame, category: "Currency");

    /// <summary>
    /// Opens the briefing for the given level key without marking the level as seen, unlike
    /// OnGrindClick.
    /// </summary>
    public void OnLevelClick(string name) => LevelBriefingWindowHelper.ShowLevelBriefing(Manager, Metagame, name);
}
