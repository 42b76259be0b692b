using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

public sealed partial class MetagameManager
{
    /// <summary>Opens the chapter window, which hides the loading screen and clears <see cref="ChapterStarting"/> once its map is up.</summary>
    public IEnumerator MoveToChapter(string? chapterKey)
    {
        ChapterStarting = true;
        yield return MetaScenes.ShowLoadingScreen();
        ChapterWindowHelper.ShowChapter(_hud, this, chapterKey, null);
        State = MetaState.Map;
    }

    /// <summary>Loads the town beside the main scene; its controller opens the city window and hides the loading screen.</summary>
    public IEnumerator MoveToCity(Action? afterLoadCallBack)
    {
        ChapterStarting = true;
        yield return MetaScenes.ShowLoadingScreen();
        afterLoadCallBack?.Invoke();
        if (!MetaScenes.IsLoaded(CityLandscape.SceneName))
            yield return MetaScenes.LoadingChapter(CityLandscape.SceneName);
        var city = MetaScenes.Get(CityLandscape.SceneName);
        if (city is null)
            Log.Error("Error with City loading");
        else
        {
            Scenes.Active = city;
            if (city.Roots.Select(root => root.GetComponent<CitySceneController>()).FirstOrDefault(found => found is not null) is { } controller)
                yield return controller.Init(this, _hud);
        }

        yield return MetaScenes.HideLoadingScreen();
        ChapterStarting = false;
        State = MetaState.City;
    }

    /// <summary>Opens the endless tower's window, which swaps the town for the tower's lift and hides the loading screen.</summary>
    public IEnumerator MoveToTower(string grindKey, Action? afterLoadCallBack)
    {
        ChapterStarting = true;
        yield return MetaScenes.ShowLoadingScreen();
        afterLoadCallBack?.Invoke();
        TowerLevelWindowHelper.ShowEndlessTower(_hud, this, grindKey);
        ResourcesWindowHelper.ShowResources(_hud, this);
        State = MetaState.Tower;
    }

    /// <summary>Builds the battle's set-up from the level and hands it to whoever loads battles.</summary>
    public void EnterBattle(IMapLevel level, bool canSelectDeck)
    {
        var profile = Core.PlayerProfile!;
        profile.Map.LastChapterKey = level.ChapterKey;
        profile.Map.LastChapterPoint = level.ChapterPoint;
        var session = CreateSessionProfile(level, canSelectDeck, profile.Talents);
        if (BattleLoader is { } load)
            load(new EcsDefaultBattleSessionLogic(), session);
        else
            Log.Error("No battle loader for " + level.Key);
    }

    /// <summary>Leaves for the dungeon run saved in the profile; the key names the dungeon the city offers, and the run decides.</summary>
    public void EnterDungeon(string dungeonKey) => SceneAssistant.LoadDungeon(Dungeon.DungeonSessionProfile.FromProfile(Core.PlayerProfile));

    /// <summary>Set by the scene changes: loads a battle for its logic and set-up under the loading screen.</summary>
    public static Action<EcsDefaultBattleSessionLogic, BattleSessionProfile>? BattleLoader { get; set; }

    public static BattleSessionProfile CreateSessionProfile(IMapLevel level, bool canSelectDeck, PlayerTalents talents)
    {
        var coinsCoef = talents.GetBonusCoef(TalentType.CallNextWaveReward);
        return new BattleSessionProfile
        {
            CanSelectDeck = canSelectDeck,
            LevelKey = level.Key,
            MapLevelType = level.Type,
            GrindLevelSettingsKey = level is GrindLevel grind ? grind.LevelSetting.Key : "",
            DifficultyLevel = level.Difficulty,
            // The coins grow with the early-call talent, not with the talent named after them.
            StartCoins = (int)(level.StartCoins * coinsCoef),
            StartLives = level.StartLives,
            Scenario = level.GetScenario(),
            Map = level.Map,
            CallNextWaveRewardPerSecond = coinsCoef,
            UpkeepCoef = talents.GetReductionCoef(TalentType.Upkeep),
            Talents = talents.Params,
        };
    }
}
