using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// A lesson that runs inside a battle of the component battle engine: it pauses and resumes the battle, keeps pads free
/// for the towers it will ask for, puts towers down itself and leads the player through the tutorial window. Its
/// steps are written in the words below, one method each, so that a level's script reads as its lesson.
/// </summary>
public abstract class LevelTutorial : TutorialBlock
{
    public const int BaseHealth = 100000;
    public const string PressUpgradeText = "Story/TowerMenu/Upgrade";

    protected EcsDefaultBattleSessionLogic? _logic;
    protected Contexts _contexts = null!;
    protected GameEntity? _player;
    protected GameEntity? _userBase;
    protected Group<BattleSessionEntity> _curWaves = null!;
    private int _speedBefore = 1;
    private float? _livesBefore;

    protected UIWindowsManager? Hud => Manager.Hud;

    protected BattleSessionContext Session => _contexts.battleSession;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Take(manager);
        if (_userBase is not null)
        {
            _livesBefore = _userBase.hasHealthMax ? _userBase.healthMax.value : null;
            _userBase.ReplaceHealthMax(BaseHealth);
            _userBase.ReplaceHealth(_userBase.healthMax.value);
        }
        Session.ReplaceTimeScale(1);
    }

    /// <summary>A tap on the window neither ends a lesson nor closes its window.</summary>
    protected override void PopupOnTapped() { }

    /// <summary>A window the lesson left open goes when the battle ends, so that no lesson text lies over its result.</summary>
    public override void Complete()
    {
        GiveTheLivesBack();
        if (Popup is { IsDestroyed: false, Shown: true } popup)
            popup.StartRoutine(ClosingAtTheEnd(popup));
        Manager.Session?.StartRoutine(KeepingThePlayersSpeed());
    }

    /// <summary>
    /// Steps through the lesson while the battle lasts. A step still waiting when the battle is won or lost (level one's
    /// frost lesson waits for a creep at the keep, which a strong defence never lets through) never comes, so no story
    /// or prompt opens over the battle's result and nothing asks for a card the ended battle no longer deals.
    /// </summary>
    public IEnumerator WhileTheBattleLasts(IEnumerator steps)
    {
        var nested = new Stack<IEnumerator>();
        nested.Push(steps);
        while (nested.Count > 0 && !IsOver)
        {
            var step = nested.Peek();
            if (!step.MoveNext())
                nested.Pop();
            else if (step.Current is IEnumerator inner)
                nested.Push(inner);
            else
                yield return step.Current;
        }
    }

    /// <summary>
    /// The keep cannot fall only while the lesson talks: once it is done the level's own lives count again, whole, for the
    /// waves that are left.
    /// </summary>
    private void GiveTheLivesBack()
    {
        if (_livesBefore is not { } lives || IsOver || _userBase is not { hasHealth: true } keep)
            return;
        keep.ReplaceHealthMax(lives);
        keep.ReplaceHealth(lives);
        _livesBefore = null;
    }

    private bool IsOver => Session is { hasGameState: true } session && session.gameState.value is GameState.Win or GameState.Lose;

    private IEnumerator ClosingAtTheEnd(TutorialWindow popup)
    {
        while (!IsOver)
            yield return null;
        popup.Close();
    }

    /// <summary>
    /// The lesson plays at normal speed, which is not the player's choice: unless the player picked another speed meanwhile,
    /// the next battle starts at the speed they had before.
    /// </summary>
    private IEnumerator KeepingThePlayersSpeed()
    {
        while (!IsOver)
            yield return null;
        if (_speedBefore != 1 && Session is { hasTimeScale: true, timeScale.value: 1 })
            Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, _speedBefore);
    }

    protected void Take(TutorialManager manager)
    {
        Manager = manager;
        _speedBefore = EcsBattleSessionHelper.StoredBattleSpeed();
        _logic = manager.Session?.SessionLogic as EcsDefaultBattleSessionLogic;
        _contexts = Contexts.sharedInstance;
        _player = _contexts.game.GetGroup(GameMatcher.Player).GetEntities().FirstOrDefault();
        _userBase = _contexts.game.GetGroup(GameMatcher.PlayerBase).GetEntities().FirstOrDefault();
        _curWaves = Session.GetGroup(BattleSessionMatcher.Wave);
    }

    /// <summary>Waves run at once instead of waiting for the first tower, and the battle cannot be restarted.</summary>
    protected IEnumerator FirstStep()
    {
        Session.isTutorial = true;
        Session.ReplaceGameState(GameState.Play);
        yield return null;
    }

    protected void Pause() => _logic?.PauseBattle();

    protected void Resume() => _logic?.ResumeBattle();

    protected void Open()
    {
        CreatePopup();
        Popup?.KeptClearSpots = _putDown.Count > 0 ? PutDownSpots : null;
    }

    // The towers the lesson put down itself: its words speak of them, so its panel keeps off them.
    private readonly List<(GameEntity Tower, int Node)> _putDown = [];

    /// <summary>Half the width of a tower on the canvas, and its height in world units, with a little room around.</summary>
    private const float TowerHalfWidth = 34;
    private const float TowerHeight = 3.4f;

    private IEnumerable<Rect> PutDownSpots()
    {
        if (Manager.Session?.CameraRig?.Camera is not { } camera)
            yield break;
        // Pooled entities come back as others: a sold tower's entity may stand for something else by now.
        foreach (var (tower, node) in _putDown)
        {
            if (!tower.IsEnabled || !tower.isTower || tower is not { hasMapNode: true, hasPosition: true } || tower.mapNode.id != node
                || !camera.IsInFront(tower.position.value))
                continue;
            var foot = camera.WorldToScreenPoint(tower.position.value);
            var head = camera.WorldToScreenPoint(tower.position.value + new Vector3(0, TowerHeight, 0));
            var top = MathF.Min(foot.Y, head.Y);
            yield return new Rect(new Vector2(foot.X - TowerHalfWidth, top), new Vector2(TowerHalfWidth * 2, MathF.Abs(foot.Y - head.Y) + 12));
        }
    }

    protected void Text(string key, TutorialAnchor anchor, string? icon = null) => Popup?.UpdateContent(key, anchor, icon);

    protected void Block(bool state) => Popup?.UpdateBlock(state);

    protected void Clear()
    {
        Popup?.UpdateTextVisivility(false);
        Popup?.ResetWindowParameters();
    }

    protected void Close()
    {
        Popup?.Close();
        Popup = null;
    }

    protected static void Record(string step) => Analytics.RecordTutorialStepAndWriteToRegistry(step);

    protected IEnumerator Tap()
    {
        while (Popup is { IsDestroyed: false, Tap: false })
            yield return null;
    }

    /// <summary>Plays the story and goes on once its window is gone; a key that names no story goes on at once.</summary>
    protected IEnumerator Story(string key)
    {
        yield return PlayersHand.Resting(_contexts);
        var story = StoryWindowHelper.ShowStory(Manager.Hud, key);
        while (story is { IsDestroyed: false, Shown: true })
            yield return null;
    }

    // The waits between steps end only once the player's hand rests, so the next word never takes a click meant for
    // the field.
    protected IEnumerator Waves(int count)
    {
        while (_curWaves.Count < count)
            yield return null;
        yield return PlayersHand.Resting(_contexts);
    }

    protected IEnumerator Wait(float seconds)
    {
        yield return TutorialManager.WaitSeconds(seconds);
        yield return PlayersHand.Resting(_contexts);
    }

    protected IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
        yield return PlayersHand.Resting(_contexts);
    }

    protected Node? Node(int index) => Manager.GetNode(index);

    protected GameEntity? Spawn(EntityKey key, int node)
    {
        if (Cards.CreateEntityCard(key.ToString(), 1) is not { } card || TutorialManager.SpawnEntity(_contexts, card, node) is not { } tower)
            return null;
        _putDown.Add((tower, node));
        Popup?.KeptClearSpots = PutDownSpots;
        return tower;
    }

    protected IEnumerator Select(EntityKey key, int node) => Manager.SelectCard(Popup, key.ToString(), node);

    protected IEnumerator Place(EntityKey key, int node) => Manager.PlaceCardAtNode(Popup, key.ToString(), node);

    protected void Deselect(EntityKey key) => Manager.DeselectCard(key.ToString());

    protected void GoldFor(EntityKey key) => Manager.GiveGoldToPlayCard(Popup, EcsBattleSessionHelper.GetDeckCard(_contexts.game, key));

    protected IEnumerator Use(EntityKey key, int node, string first, string second, string third) =>
        Manager.UseCardAtNodeWithAnalyticsEvents(Popup, key, node, [first, second, third]);

    protected void Highlight(string element, bool arrow = false) =>
        Manager.HighlightUIElement(Popup, element, true, arrow, TutorialManager.HighlightOrder);

    protected void Unhighlight(string element) =>
        Manager.HighlightUIElement(Popup, element, false, false, TutorialManager.HighlightOrder);

    protected IEnumerator Click(string element) =>
        Manager.WaitTillTargetButtonClicked(Popup, Manager.GetElement(element), invisible: true);

    protected IEnumerator ClickNode(int node)
    {
        if (Popup is null)
            yield break;
        Popup.TargetSize = new Vector2(TutorialManager.NodeButtonSize, TutorialManager.NodeButtonSize);
        // The pointer sits just above the ring: any higher and it would lie over the counters along the top.
        yield return Manager.WaitTillTargetButtonClickedAtNode(Popup, node, useArrow: true, animateArrow: true, Vector2.Zero);
    }

    protected TowerMenuNovaWindow? TowerMenu(GameEntity? tower) =>
        tower is null ? null : TowerMenuNovaWindowHelper.ShowTowerMenuNova(Hud, Manager.Session, _contexts, tower.id.value);

    protected void CloseTowerMenu(TowerMenuNovaWindow? menu)
    {
        if (menu is { IsDestroyed: false, Shown: true })
            menu.Close();
    }

    protected void Hide(string element)
    {
        if (Hud is not null && Manager.GetElement(element) is { } control)
            HiddenControls.Of(Hud).Hide(control);
    }

    protected void Show(string element)
    {
        if (Hud is not null && Manager.GetElement(element) is { } control)
            HiddenControls.Of(Hud).Show(control);
    }

    protected static void UnpauseView(GameEntity? entity)
    {
        if (entity is { hasViewInstance: true } && entity.viewInstance.value is GameEntityView view)
            view.PauseController?.SetPause(false);
    }

    protected void AddCoins(int coins)
    {
        if (_player is { hasCoins: true } player)
            player.ReplaceCoins(player.coins.value + coins);
    }

    protected GameEntity? Tower(int node) => Manager.GetTowerAtNode(node);

    /// <summary>The towers of a kind that stand on the field, the lesson's own among them.</summary>
    protected int Count(EntityKey kind) =>
        _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode, GameMatcher.EntityKey)).GetEntities()
            .Count(tower => !tower.isCard && tower.entityKey.value == kind && tower.isAlive);

    /// <summary>
    /// Whether a step that asks for a tower of the kind is still to be played: a player who has already built as many as
    /// the step would leave standing has done what it asks.
    /// </summary>
    protected bool Needs(EntityKey kind, int standing) => Count(kind) < standing;

    /// <summary>
    /// The pad a step builds on: the one the lesson had in mind while it is free, else the free pad nearest to it, so a
    /// pad the player took on their own never stops a lesson; none when every pad is taken.
    /// </summary>
    protected int? PadFor(int planned)
    {
        if (!_contexts.game.hasMapManager)
            return null;
        var map = _contexts.game.mapManager.value;
        if (map.GetNode(planned) is not { } wanted)
            return null;
        if (map.CanBuild(planned))
            return planned;
        return map.Nodes.Where(node => node.IsBuildable && !node.IsPathable && map.CanBuild(node.Index))
            .OrderBy(node => Vector3.Distance(node.Position, wanted.Position)).Select(node => (int?)node.Index).FirstOrDefault();
    }

    /// <summary>A tower of the kind that the player has not raised yet, the one on the given node first.</summary>
    protected GameEntity? UnraisedTower(EntityKey kind, int preferred)
    {
        if (Tower(preferred) is { hasEntityKey: true } there && there.entityKey.value == kind && !IsRaised(there))
            return there;
        return _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode, GameMatcher.EntityKey)).GetEntities()
            .FirstOrDefault(tower => !tower.isCard && tower.isAlive && tower.entityKey.value == kind && !IsRaised(tower));
    }

    protected static bool IsRaised(GameEntity tower) => tower is { hasGrade: true, grade.value: >= 1 };

    /// <summary>The towers on the field that have been raised at least once.</summary>
    protected int Raised() =>
        _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)).GetEntities().Count(tower => !tower.isCard && IsRaised(tower));

    /// <summary>The tower menu can sell nothing without a price.</summary>
    protected void KeepUnsold(int node)
    {
        if (Tower(node) is { hasPrice: true } tower)
            tower.RemovePrice();
    }

    /// <summary>Points at the open tower menu's upgrade button, with a word on what it does, and waits for the press.</summary>
    protected IEnumerator PressUpgrade()
    {
        Highlight("TowerUpgradeButton", arrow: true);
        Text(PressUpgradeText, TutorialAnchor.Top);
        yield return Click("TowerUpgradeButton");
    }

    /// <summary>Points at a tower, opens its menu and has the player press upgrade, as a press would.</summary>
    protected IEnumerator UpgradeLesson(GameEntity tower, string text, string? pointerStep)
    {
        Record("ts3_frame11_TowerUpgradeLabel");
        var node = tower.mapNode.id;
        Pause();
        Text(text, TutorialAnchor.Bottom);
        AddCoins(50);
        yield return ClickNode(node);
        if (pointerStep is not null)
            Record(pointerStep);
        Clear();
        var menu = TowerMenu(tower);
        yield return null;
        yield return PressUpgrade();
        Clear();
        Unhighlight("TowerUpgradeButton");
        if (tower is not null)
            Manager.CreateCardUpgradeCommand(tower);
        Resume();
        CloseTowerMenu(menu);
    }
}
