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

    /// <summary>The city is built by its own scene; until a player may go there the game never calls this.</summary>
    public IEnumerator MoveToCity(Action? afterLoadCallBack)
    {
        ChapterStarting = true;
        yield return MetaScenes.ShowLoadingScreen();
        afterLoadCallBack?.Invoke();
        if (!MetaScenes.IsLoaded("City"))
            yield return MetaScenes.LoadingChapter("City");
        if (MetaScenes.Get("City") is { } city)
            Scenes.Active = city;
        else
            Log.Error("Error with City loading");
        yield return MetaScenes.HideLoadingScreen();
        ChapterStarting = false;
        State = MetaState.City;
    }

    /// <summary>The tower's window is not in this build; the loading screen still comes down.</summary>
    public IEnumerator MoveToTower(string grindKey, Action? afterLoadCallBack)
    {
        ChapterStarting = true;
        yield return MetaScenes.ShowLoadingScreen();
        afterLoadCallBack?.Invoke();
        Log.Error("There is no endless tower window for " + grindKey);
        yield return MetaScenes.HideLoadingScreen();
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
