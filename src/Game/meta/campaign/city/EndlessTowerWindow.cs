using RirazOvuviru.Client;
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// The endless tower: the floor to climb and the next, the floor's reward and enemies, the lift in which the strongest
/// of them stand, a fight button and a win-key button that climbs without a battle.
/// </summary>
public sealed partial class EndlessTowerWindow : UIWindow<EndlessTowerWindowContext>
{
    public const string LiftScene = TowerLiftScene.SceneName;

    private readonly int _creepShortListAmount = 5;
    private IMapLevel? _level;
    private GrindLevel? _grind;
    private PlayerProfile _profile = null!;
    private List<ICard> _enemies = [];

    /// <summary>Once the lift stands and the loading screen is gone.</summary>
    public bool IsReady { get; private set; }

    public int Floor { get; private set; }

    public IReadOnlyList<ICard> Enemies => _enemies;

    /// <summary>The enemies placed in the lift, by place.</summary>
    public IReadOnlyList<(ICard Card, SceneObject Point)> Showcase => _showcase;

    private readonly List<(ICard Card, SceneObject Point)> _showcase = [];

    private MetagameManager Metagame => Context!.Metagame;

    private static SceneHandle? _lift;

    static EndlessTowerWindow() => ProcessState.OnReset(() => _lift = null);

    /// <summary>Unloads the lift's scene, if it is loaded; a second call does nothing.</summary>
    public static void UnloadLift()
    {
        if (_lift is { } lift)
            Scenes.Unload(lift);
        _lift = null;
    }

    protected override void OnCreated() => _lootPreview.OnCardPreview += OnRewardClick;

    protected override void OnShow()
    {
        _profile = Core.PlayerProfile!;
        IsReady = false;
        StartRoutine(ShowWindowCoroutine());
    }

    protected override void OnClose()
    {
        _enterButton.Clicked -= OnEnterClick;
        UnloadLift();
    }

    private IEnumerator ShowWindowCoroutine()
    {
        ChapterWindowHelper.GetChapter(Manager)?.Close();
        CityWindowHelper.GetCity(Manager)?.Close();
        MainWindowHelper.GetMain(Manager)?.Close();
        yield return MetaScenes.UnloadingChapter();
        if (_lift is not { Scene.IsLoaded: true })
            _lift = Scenes.Load(LiftScene, additive: true);
        while (!MetaScenes.IsLoaded(LiftScene))
            yield return null;
        if (MetaScenes.Get(LiftScene) is { } lift)
            Scenes.Active = lift;

        Floor = (int)MathF.Round(_profile.DynamicVariables.GetFloat(DynamicVariablesManager.EndlessTowerLevel, 1), MidpointRounding.ToEven);
        var levelUp = Prefs.GetInt(PlayerStoryMap.EndlessTowerUpKey, 0) > 0 || Floor == 0;
        _level = _profile.Map.GetLevel(Context!.LevelKey);
        if (_level is null)
        {
            Log.Error("There is no endless tower " + Context.LevelKey);
            yield return MetaScenes.HideLoadingScreen();
            Metagame.ChapterStarting = false;
            yield break;
        }

        _levelName.Text = Floor.ToString(CultureInfo.InvariantCulture);
        _difficulty.Text = _level.Difficulty.ToString(CultureInfo.InvariantCulture);
        _nextFloorName.Text = (Floor + 1).ToString(CultureInfo.InvariantCulture);
        _nextFloorDifficulty.Text = _level.Difficulty.ToString(CultureInfo.InvariantCulture);
        _grind = (GrindLevel)_level;
        var (rewardKey, chestKey) = LootSettings.GetEndlessTowerRewardKey(Floor);
        ShowGrindParams(_level, Floor, rewardKey, chestKey);
        _enterButton.Clicked += OnEnterClick;
        var keyCard = Cards.GetCardSetting(_grind.GrindCategorySetting.WinKeyType);
        _winButton.Active = _keysHeld.Active = keyCard is not null;
        if (keyCard is not null)
        {
            var held = _profile.Resources[keyCard.ResourceType];
            _winKeyIcon.Sprite = GameArt.Cards[keyCard.Icon];
            _keysHeld.Text = Localization.LocalizeFormat("UI/Briefing/KeysHeld", held) ?? "";
            _winButton.Interactable = held >= 1;
        }
        _enemies = EnemyPreview();
        var controller = Scenes.Find(TowerLiftSceneController.ObjectName)?.GetComponent<TowerLiftSceneController>();
        PlaceShowcase(controller);
        if (levelUp)
        {
            controller?.Animator?.SetBool(TowerLiftSceneController.LevelUpParameter, true);
            Prefs.SetInt(PlayerStoryMap.EndlessTowerUpKey, 0);
            yield return MetaScenes.HideLoadingScreen();
        }
        else
        {
            yield return Wait.Seconds(0.5f);
            yield return MetaScenes.HideLoadingScreen();
        }

        Metagame.ChapterStarting = false;
        IsReady = true;
        StartRoutine(_profile.TriggerManager.ProcessTrigger(TriggerType.OpenWindow, "EndlessTower"));
    }

    /// <summary>The floor's reward, shown as the chest it comes in when the floor names one.</summary>
    private void ShowGrindParams(IMapLevel level, int floor, string? rewardKey, string? chestKey)
    {
        _rewardRow.Active = false;
        if (_profile.LootManager.GeneratePreviewCard(level.Difficulty, rewardKey, 1) is not { } row)
            return;
        if (!string.IsNullOrEmpty(chestKey) && Cards.GetCardSetting(chestKey) is { } chest)
        {
            var setting = chest.Clone();
            setting.LootKey = rewardKey;
            row.Key = chestKey;
            row.Card = new Card(new CardState { Key = chestKey }, setting);
        }

        _lootPreview.Show([row], baseView: false, showChances: true);
        _rewardRow.Active = true;
    }

    /// <summary>A chest shows what it may hold at this floor; any other card its own page.</summary>
    private void OnRewardClick(ICard card)
    {
        if (card.CardType == CardType.LootBox)
            BuyChestWindowHelper.ShowChestContent(Manager, card, null, Floor);
        else
            CardInfoWindowHelper.ShowCardInfo(Manager, card);
    }

    /// <summary>Each kind of enemy of the floor once, in the order they first come, at the strength they come at.</summary>
    private List<ICard> EnemyPreview()
    {
        var scenario = _level!.GetScenario();
        var entries = (scenario?.Waves ?? []).SelectMany(wave => wave.Items ?? []).DistinctBy(item => item.EntityKey);
        var cards = new List<ICard>();
        var levels = new List<int>();
        foreach (var entry in entries)
        {
            // The floor is fought in the campaign's battle, which scales a creep's level by its wave's coefficient
            // alone (the scenario's difficulty coefficient is the older engine's).
            var level = (int)MathF.Round(entry.LevelCoef * _level.Difficulty, MidpointRounding.ToEven);
            if (Cards.CreateEntityCard(entry.EntityKey.ToString(), level) is not { } card)
                continue;
            // The card stops at its rarity's top level; the floor's creeps do not, and the label says what comes.
            cards.Add(card);
            levels.Add(level);
        }

        ShowEnemies(cards, levels);
        return cards;
    }

    /// <summary>The strongest five, by the reward they give, stand in the lift in a random order.</summary>
    private void PlaceShowcase(TowerLiftSceneController? controller)
    {
        _showcase.Clear();
        if (controller is null)
            return;
        var ranked = _enemies.OrderBy(card => card.GetModifiers(_profile.Talents)?.Reward ?? 0).Reverse().Take(_creepShortListAmount).ToList();
        RandomHelper.Shuffle(ranked);
        for (var b = 0; b < controller.CreepPoints.Length && b < ranked.Count; b++)
        {
            var card = ranked[ranked.Count - 1 - b];
            var point = controller.CreepPoints[b];
            if (GameArt.Model(card.EntityKey) is not { } figure)
            {
                Log.Error("No boss prefab found for " + card.EntityKey);
                continue;
            }

            point.AddChild(figure);
            (figure.LocalPosition, figure.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
            _showcase.Add((card, point));
        }
    }

    public void OnEnterClick()
    {
        _grind = _level as GrindLevel;
        if (_grind is null)
            return;
        if (_grind is { IsRecharging: true, RechargeTimer: { } timer } && _profile.Shop.GetItem(timer.Key) is not null)
        {
            BuyTimerWindowHelper.ShowBuyTimer(Manager, timer, null);
            return;
        }

        StartLevel();
    }

    private void StartLevel()
    {
        if (_level is null)
            return;
        if (ConfigClient.USER_GRADE == UserGrade.Guest && Core.GuestSetting?.MaxStoryKey == _level.Key)
        {
            MessageWindowHelper.ShowMessage(Manager, Localization.Localize("Warning") ?? "", Localization.Localize("Guest/Warning/StoryLimit") ?? "");
            return;
        }

        Metagame.EnterBattle(_level, true);
        Close();
    }

    /// <summary>Back to the town; the lift goes once the town has loaded.</summary>
    public void ReturnToChapter() =>
        Core.CoroutineStarter?.StartRoutine(Metagame.MoveToCity(() =>
        {
            UnloadLift();
            Close();
        }));

    public IEnumerator DelayedWinClick()
    {
        yield return null;
        OnWinClick();
    }

    public void OnWinClick()
    {
        if (_level is null || !_profile.AutoWin(_level.Key, out var reward))
            return;
        var manager = Manager;
        var metagame = Metagame;
        var key = _level.Key;
        Close();
        // The victory has no battle to leave, and this window took the town and the lift down with it: its Continue
        // climbs back into the tower, on the floor just won, instead of leaving the player on an empty screen.
        if (GameVictoryWindowHelper.ShowModalGameVictory(manager, null, reward, true) is { } victory)
            victory.Closed += _ => Core.CoroutineStarter?.StartRoutine(metagame.MoveToTower(key, null));
        else
            Core.CoroutineStarter?.StartRoutine(metagame.MoveToTower(key, null));
    }
}
