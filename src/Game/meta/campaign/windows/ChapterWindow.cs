namespace RirazOvuviru;

/// <summary>
/// The campaign map: the chapter's landscape under a camera that the player drags, a marker over every level the
/// player may see, a glide to a newly opened level, and taps that open a level or show the boss that guards it.
/// </summary>
public sealed partial class ChapterWindow : UIWindow<ChapterWindowContext>
{
    public const string NoLevel = "None";
    public const string AllCompleted = "completed";
    private const float ClickReach = 1000;

    private readonly Dictionary<string, UIStoryLevelPointView> _levelPointUiByLevelKey = [];
    private PlayerProfile _profile = null!;
    private IStoryChapter? _chapter;
    private IStoryChapter? _nextChapter;
    private IStoryChapter? _prevChapter;
    private CameraController? _cameraController;
    private SceneObject? _keepTop;

    /// <summary>Canvas units at the top of the screen that the bars take.</summary>
    public const float TopBarsHeight = 84;

    /// <summary>How far above the screen's bottom a level the view was sent to stays, its name and flag clear of the edge.</summary>
    private const float FocusClearance = 150;

    /// <summary>The highest point of the keep, which the view keeps below the top bars; none on a map without a keep.</summary>
    public SceneObject? KeepTop => _keepTop;
    private StoryChapterPoints? _chapterPoints;
    private IMapLevel? _newLevel;
    private string? _maxAvailableLevelAtMap;
    private string? _maxPassedLevelAtMap;

    public IStoryChapter? Chapter => _chapter;

    public CameraController? CameraController => _cameraController;

    public StoryChapterPoints? ChapterPoints => _chapterPoints;

    public IReadOnlyDictionary<string, UIStoryLevelPointView> Markers => _levelPointUiByLevelKey;

    /// <summary>The level to play next on this map, "None", or "completed" once every level is won.</summary>
    public string? MapParameter => _maxAvailableLevelAtMap == NoLevel ? _maxPassedLevelAtMap : _maxAvailableLevelAtMap;

    /// <summary>Once the map is up and the controls have come in.</summary>
    public bool IsReady { get; private set; }

    private MetagameManager Metagame => Context!.Metagame;

    protected override void OnCreated() => _uiPanel.Alpha = 0;

    protected override void OnUpdate() => CameraSteering.PanByKeys(_inputTrigger, _cameraController, GameTime.RealDelta);

    /// <summary>
    /// After the glides and jumps of the frame: a view sent to a level near the map's head shows the keep there whole
    /// below the bars along the top of the screen (the purse and the level), as far as that level stays in view.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_keepTop is { IsDestroyed: false } keep)
            _cameraController?.KeepBelow(keep.Position, keep.Parent!.Position, TopBarsHeight, Screen.Size.Y - FocusClearance);
        KeepChestOffPoints();
    }

    /// <summary>How far from a level's or a camp's point the star chest keeps, so the point and its flag show whole.</summary>
    private const float ChestClearance = 24;

    /// <summary>How tall a point's flag stands over its foot, in the world.</summary>
    private const float FlagHeight = 2.6f;

    private bool _chestOnRight;

    /// <summary>
    /// The first levels and the camps lie near the map's foot, where the star chest stands in the bottom-left corner:
    /// while one of them lies under it, the chest stands in the bottom-right corner instead, over the way home.
    /// </summary>
    private void KeepChestOffPoints()
    {
        if (_cameraController?.Camera is not { } camera || _progressView.Owner is not Element { IsActiveInScene: true } chest || chest.Size.X <= 0)
            return;
        var left = ChestBox(chest, onRight: false);
        var right = ChestBox(chest, onRight: true);
        var (underLeft, underRight) = (false, false);
        foreach (var point in PointsOnMap())
        {
            if (point is null || point.IsDestroyed || !camera.IsInFront(point.Position))
                continue;
            var (foot, flag) = (camera.WorldToScreenPoint(point.Position), camera.WorldToScreenPoint(point.Position + new Vector3(0, FlagHeight, 0)));
            var box = new Rect(Vector2.Min(foot, flag) - new Vector2(ChestClearance), Vector2.Abs(foot - flag) + new Vector2(2 * ChestClearance));
            underLeft |= box.Overlaps(left);
            underRight |= box.Overlaps(right);
        }

        // The corner of its own whenever it is free; the other while that one is; where it was when both are taken.
        var onRight = underLeft && (!underRight || _chestOnRight);
        if (onRight == _chestOnRight)
            return;
        _chestOnRight = onRight;
        PlaceChest(chest);
    }

    private IEnumerable<SceneObject?> PointsOnMap() =>
        _levelPointUiByLevelKey.Values.Select(marker => marker.View3d?.Owner).Concat(_grindMarkers.Select(marker => marker.View3d?.Owner));

    /// <summary>The chest's place: the bottom-left corner, or the bottom-right one above the way home when it shows.</summary>
    private (Vector2 Anchor, Vector2 Offset) ChestPlace(bool onRight) =>
        !onRight ? (Anchor.BottomLeft, new Vector2(24, -52))
        : (Anchor.BottomRight, new Vector2(-24, _returnButton.IsActiveInScene ? -(24 + _returnButton.Size.Y + 16) : -52));

    private Rect ChestBox(Element chest, bool onRight)
    {
        var (anchor, offset) = ChestPlace(onRight);
        var screen = Screen.Size;
        var corner = new Vector2(anchor.X * screen.X, anchor.Y * screen.Y) + offset - chest.Size * anchor;
        return new Rect(corner, chest.Size);
    }

    private void PlaceChest(Element chest)
    {
        var (anchor, offset) = ChestPlace(_chestOnRight);
        chest.At(anchor, offset.X, offset.Y);
    }

    protected override void OnShow()
    {
        var context = Context!;
        context.Metagame.ChapterStarting = true;
        _profile = Core.PlayerProfile!;
        var map = _profile.Map;
        _chapterTitle.Text = Localization.Localize(context.ChapterKey, "Name");
        _chapter = map.GetChapter(context.ChapterKey);
        context.Metagame.CurChapterKey = _chapter?.Key;
        _nextChapter = map.GetNextAccessibleChapter(context.ChapterKey);
        _prevChapter = map.GetPrevAccessibleChapter(context.ChapterKey);
        // A way to a chapter that is not open yet is left off, not shown dead.
        _nextButton.Active = _nextButton.Interactable = _nextChapter is not null;
        _prevButton.Active = _prevButton.Interactable = _prevChapter is not null;
        // The window outlives the city's opening, so the ways home are checked on every show.
        CheckCityWays();
        if (_chapter is not null && map.LastChapterKey != _chapter.Key)
            (map.LastChapterKey, map.LastChapterPoint) = (_chapter.Key, null);
        _loading.Active = false;
        ((Element)_progressView.Owner).Active = false;
        StopAllRoutines();
        StartRoutine(Load());
    }

    public Button SettingsButton => _settingsButton;

    public void ShowSettings() => SettingWindowHelper.ShowSetting(Manager);

    protected override void OnClose()
    {
        StopAllRoutines();
        foreach (var marker in _levelPointUiByLevelKey.Values)
            marker.Owner.Destroy();
        _levelPointUiByLevelKey.Clear();
        ClearGrinds();
        if (_cameraController is not null && !_cameraController.IsDestroyed)
            _cameraController.Owner.Destroy();
        _cameraController = null;
        Context?.Metagame.ChapterStarting = false;
    }

    private IEnumerator Load()
    {
        if (_chapter is null)
        {
            Log.Error("There is no chapter " + Context!.ChapterKey);
            yield return MetaScenes.HideLoadingScreen();
            Metagame.ChapterStarting = false;
            yield break;
        }

        if (!MetaScenes.IsLoaded(_chapter.SceneName))
            yield return MetaScenes.LoadingChapter(_chapter.SceneName);
        if (MetaScenes.Get(_chapter.SceneName) is { } scene)
        {
            Scenes.Active = scene;
            if (SetupCamera(scene))
                SetupLevels(scene);
        }

        _loading.Active = false;
        yield return MetaScenes.HideLoadingScreen();
        var map = _profile.Map;
        var triggers = _profile.TriggerManager;
        switch (_chapter.Status)
        {
            case StoryChapterStatus.NewAccessible:
                yield return triggers.ProcessTrigger(TriggerType.NewChapter, _chapter.Key);
                map.SetChapterNotNew(_chapter.Key);
                break;
            case StoryChapterStatus.NewWon:
                yield return triggers.ProcessTrigger(TriggerType.WinChapter, _chapter.Key);
                map.SetChapterNotNew(_chapter.Key);
                if (_nextChapter is { Status: StoryChapterStatus.NewAccessible })
                {
                    StartRoutine(Unloading(_nextChapter.Key));
                    Context?.OnWindowOpenedCallback?.Invoke();
                    yield break;
                }

                break;
        }

        if (_newLevel is not null)
            yield return ShowNewLevel();
        ShowProgress();
        _uiPanel.IgnoresInput = false;
        StartRoutine(ShowingUIPanel());
        if (MainWindowHelper.GetMain(Manager) is null)
        {
            MainWindowHelper.ShowMain(Manager, Metagame);
            ResourcesWindowHelper.ShowResources(Manager, Metagame);
        }
        Metagame.ChapterStarting = false;
        var parameter = MapParameter;
        yield return WaitForQuiet();
        yield return triggers.ProcessTrigger(TriggerType.MapOpened, parameter);
        Context?.OnWindowOpenedCallback?.Invoke();
        yield return null;
        yield return WaitForQuiet();
        IsReady = true;
        Log.Message("Chapter map ready: " + _chapter.Key);
        Core.CoroutineStarter?.StartRoutine(triggers.ProcessTrigger(TriggerType.MapReady, parameter));
    }

    private IEnumerator WaitForQuiet()
    {
        while (Manager is { IsBusy: true })
            yield return null;
        while (Context is { Metagame.PlayingCoroutines: true })
            yield return null;
    }

    private IEnumerator ShowingUIPanel()
    {
        while (_uiPanel.Alpha < 1)
        {
            _uiPanel.Alpha += MathF.Max(0, GameTime.RealDelta / _loadingTime);
            yield return null;
        }
    }

    /// <summary>The step reward was hidden while the map loaded; it comes back filled for this chapter.</summary>
    private void ShowProgress()
    {
        if (_chapter is null || !_chapter.ExistsStepReward())
            return;
        ((Element)_progressView.Owner).Active = true;
        _progressView.ShowProgress(_chapter);
    }

    private bool SetupCamera(Scene scene)
    {
        var camera = scene.Roots.SelectMany(root => root.Tree()).Select(node => node.GetComponent<Camera>()).FirstOrDefault(found => found is not null);
        if (camera is null)
        {
            Log.Error("Can't find camera for chapter " + scene.Key);
            return false;
        }

        // The camera setting is named after the chapter's scene: its border keeps the view along the valley.
        _cameraController = new CameraController();
        scene.Add(new SceneObject("CameraController").With(_cameraController));
        _cameraController.Camera = camera;
        _cameraController.Setup(_chapter!.SceneName);
        // The top of the keep's press sphere stands about as high as its towers.
        _keepTop = scene.Roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.GetComponent<MapPointView>() is { Key: ChapterLandscape.CityPoint })
            ?.AddChild(new SceneObject("KeepTop") { LocalPosition = new Vector3(0, 4.5f, 0) });
        return true;
    }

    private void SetupLevels(Scene scene)
    {
        _chapterPoints = scene.Roots.Select(root => root.GetComponent<StoryChapterPoints>()).FirstOrDefault(found => found is not null);
        if (_chapterPoints is not { Points.Length: > 0 } chapterPoints)
            return;
        var map = _profile.Map;
        var lastPoint = chapterPoints.Points[^1].PointName;
        var levels = map.GetLevelsForChapterPoints(_chapter!.Key, level =>
            level.Accessible || level.IsTimed || (level.Type == MapLevelType.StoryNormal && level.ChapterPoint == lastPoint && !level.Completed));
        _maxAvailableLevelAtMap = NoLevel;
        var (focus, allWon) = (-1, true);
        for (var a = 0; a < chapterPoints.Points.Length; a++)
        {
            var point = chapterPoints.Points[a];
            if (levels.GetValueOrDefault(point.PointName) is not { } level)
            {
                // A level not open yet still answers a click, to say what opens it.
                Bind(point, "");
                point.Collider?.Enabled = true;
                continue;
            }

            var atLast = level.ChapterPoint == lastPoint;
            var current = IsCurrent(level);
            if (!level.New || level.IsTimed || atLast)
            {
                AddMarker(level, point, current, MapLevelUISetting.GetLevelData(level.Key));
                if (current || !atLast)
                    focus = a;
                Bind(point, level.Key);
                allWon &= level.WinsCount > 0;
                if (level.Accessible && level.WinsCount == 0)
                    _maxAvailableLevelAtMap = level.Key;
            }
            else
            {
                _newLevel = level;
                _maxAvailableLevelAtMap = level.Key;
                Bind(point, "");
                allWon = false;
            }

            if (level.WinsCount > 0)
                _maxPassedLevelAtMap = level.Key;
            if (a == chapterPoints.Points.Length - 1 && _maxAvailableLevelAtMap == NoLevel)
                _maxAvailableLevelAtMap = AllCompleted;
        }

        chapterPoints.FocusPoint = allWon ? 1000 : focus + 1;
        var from = !string.IsNullOrEmpty(map.LastChapterPoint) && _newLevel is not null
            ? chapterPoints.GetPointPosition(map.LastChapterPoint)
            : chapterPoints.Points[Math.Max(0, focus)].Owner.Position;
        _cameraController?.MoveTo(from);
        map.LastChapterPoint = null;
        SetupGrinds();
    }

    private static bool IsCurrent(IMapLevel level) => !level.Completed && level.Accessible;

    private static void Bind(StoryLevelPointView point, string levelKey)
    {
        point.LevelKey = levelKey;
        point.Collider?.Enabled = levelKey.Length > 0;
    }

    private UIStoryLevelPointView AddMarker(IMapLevel level, StoryLevelPointView point, bool current, MapLevelUiData? uiData)
    {
        var marker = UIStoryLevelPointView.Create();
        (marker.KeepOut, marker.TopMargin) = (MarkersKeepOut, TopBarsHeight);
        _inputTrigger.AddChild((Element)marker.Owner);
        marker.Init(level, _cameraController?.Camera, point, current, uiData);
        marker.OnIconClickedEvent += OnMapPointIconClickedEvent;
        marker.OnNameClickedEvent += _ => ChooseLevel(point);
        _levelPointUiByLevelKey.Add(level.Key, marker);
        return marker;
    }

    private IEnumerator ShowNewLevel()
    {
        if (_chapterPoints is null || _newLevel is not { } level)
            yield break;
        var triggers = _profile.TriggerManager;
        yield return triggers.ProcessTrigger(TriggerType.BeforNewLevel, level.Key);
        var index = Array.FindIndex(_chapterPoints.Points, point => point.PointName == level.ChapterPoint);
        if (index < 0)
            yield break;
        var point = _chapterPoints.Points[index];
        _chapterPoints.FocusPoint = index + 1;
        _cameraController?.MovingTo(point.Owner.Position);
        yield return Wait.Seconds(1);
        AddMarker(level, point, IsCurrent(level), null);
        Bind(point, level.Key);
        _profile.Map.SetLevelNotNew(level.Key);
        yield return triggers.ProcessTrigger(TriggerType.NewLevel, level.Key);
        _newLevel = null;
    }

    private void OnDrag(PointerEvent data) => _cameraController?.Move(data.Position, data.Delta);

    private void OnPointerClick(PointerEvent data)
    {
        if (_cameraController?.Camera is not { } camera || data.IsDragging)
            return;
        if (Collider.Pick(camera.ScreenPointToRay(data.Position), ChapterLandscape.ChapterLayer, ClickReach) is not { } hit)
            return;
        if (hit.Collider.Owner.GetComponent<MapPointView>() is { Key: ChapterLandscape.CityPoint })
        {
            // The keep leads home, once the city's tutorial has opened the way there.
            if (_keepLeadsHome)
                ShowCity();
            return;
        }

        var storyPoint = PointOf(hit.Collider.Owner);
        if (storyPoint is not { LevelKey.Length: > 0 } point)
        {
            if (storyPoint is not null)
                ExplainLocked(storyPoint);
            else
                TryOpenGrind(hit.Collider);
            return;
        }

        ChooseLevel(point);
    }

    /// <summary>A click on a level's point or on its name: its briefing, or for a level still locked its boss.</summary>
    private void ChooseLevel(StoryLevelPointView point)
    {
        _cameraController?.MovingTo(point.Owner.Position);
        var level = _profile.Map.GetLevel(point.LevelKey);
        if (level is null)
            return;
        if (!level.Accessible && !level.Completed)
        {
            if (_levelPointUiByLevelKey.GetValueOrDefault(level.Key) is { MapLevelUiData.BossKey.Length: > 0 } marker)
                OnMapPointIconClickedEvent(marker);
            else
                ExplainLocked(point);
            return;
        }

        OpenLevel(level);
    }

    /// <summary>A level that is not open yet says what opens it: the win of the level before it on the road.</summary>
    private void ExplainLocked(StoryLevelPointView point)
    {
        if (_chapter is null || _chapterPoints is not { } chapterPoints)
            return;
        var levels = _profile.Map.GetLevelsForChapterPoints(_chapter.Key, _ => true);
        // The level that is being opened right now waits for its own scene.
        if (!levels.TryGetValue(point.PointName, out var level) || level == _newLevel)
            return;
        var index = Array.FindIndex(chapterPoints.Points, other => other.PointName == point.PointName);
        var before = index > 0 ? levels.GetValueOrDefault(chapterPoints.Points[index - 1].PointName) : null;
        var text = before is null
            ? Localization.Localize("Chapter/LockedLevel")
            : Localization.LocalizeFormat("Chapter/LockedAfter", before.Name ?? before.Key);
        MessageWindowHelper.ShowMessage(Manager, level.Name ?? level.Key, text ?? "");
    }

    private static StoryLevelPointView? PointOf(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<StoryLevelPointView>() is { } point)
                return point;
        }

        return null;
    }

    private void OnMapPointIconClickedEvent(UIStoryLevelPointView pointView)
    {
        if (pointView.MapLevelUiData is { BossKey.Length: > 0 } boss)
        {
            if (Cards.CreateEntityCard(boss.BossKey, boss.BossLevel) is { } card)
                CardInfoWindowHelper.ShowCardInfo(Manager, card);
        }
    }

    private void OpenLevel(IMapLevel level)
    {
        if (LevelOpeners.ShowBriefing is { } briefing)
            briefing(Manager, Metagame, level.Key);
        else
            Metagame.EnterBattle(level, true);
    }

    public void ShowNextChapter()
    {
        if (_nextChapter is null)
            return;
        StopAllRoutines();
        StartRoutine(Unloading(_nextChapter.Key));
    }

    public void ShowPrevChapter()
    {
        if (_prevChapter is null)
            return;
        StopAllRoutines();
        StartRoutine(Unloading(_prevChapter.Key));
    }

    public void ShowCity() => Core.CoroutineStarter?.StartRoutine(Metagame.MoveToCity(null));

    public void ClaimReward()
    {
        if (_chapter is null || !_chapter.CanClaimStepReward())
            return;
        // Named after the chest it came from, so the loot on the map says where it is from.
        if (_profile.Map.ClaimChapterStepReward(_chapter) is { } cards)
            LootWindowHelper.ShowLoot(Manager, cards, Localization.Localize("Chapter/StepReward") ?? "");
        _progressView.ShowProgress(_chapter);
    }

    /// <summary>The chest opening hides the map, and the map's controls, while its own room is drawn.</summary>
    public void SetRenderingMapStatus(bool state)
    {
        if (_cameraController?.Camera is { } camera)
            camera.Enabled = state;
        _container.Active = state;
    }

    private IEnumerator Unloading(string newChapterKey)
    {
        _container.IgnoresInput = true;
        (_loading.Active, _loading.Alpha) = (true, 0);
        while (_loading.Alpha < 1)
        {
            _loading.Alpha += GameTime.RealDelta / _unloadingTime;
            yield return null;
        }

        if (_cameraController is not null)
        {
            _cameraController.Owner.Destroy();
            _cameraController = null;
        }

        yield return MetaScenes.UnloadingChapter();
        var (manager, metagame) = (Manager, Metagame);
        if (!string.IsNullOrEmpty(newChapterKey))
            ChapterWindowHelper.ShowChapter(manager, metagame, newChapterKey, null);
        Close();
    }
}
