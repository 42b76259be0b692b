using RirazOvuviru.Engine;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>How a battle's start and end reach the campaign.</summary>
public sealed partial class PlayerStoryMap
{
    /// <summary>Set to 1 when the tower rises a floor; the tower's screen plays its lift and sets it back to 0.</summary>
    public const string EndlessTowerUpKey = "EndlessTowerUp";

    // The grind whose battle is running; the daily renewal waits until it has ended, so that its win still finds it.
    private string? _grindInBattle;

    /// <summary>The loot of a league gain that leaves the player lower on the board than ever after a gain.</summary>
    public static readonly ConfigString UserUpReward = new("Pvp/UserUpReward", "");

    /// <summary>The stars of a result: all lives kept is 3, more than half is 2, any is 1.</summary>
    public static int GetStars(GameResult result) =>
        result.Lives >= result.StartLives ? 3
        : result.Lives > result.StartLives / 2 ? 2
        : result.Lives >= 1 ? 1
        : 0;

    /// <returns>False when the key names neither a current grind nor a story level.</returns>
    public bool StartGame(BattleSessionProfile session, bool restart)
    {
        if (GetGrind(session.LevelKey) is { } grind)
        {
            _grindInBattle = grind.Key;
            _playerProfile.QuestManager.StartLevel(grind.Type.ToString());
            _playerProfile.QuestManager.StartLevelType(grind.Type);
            _playerProfile.QuestManager.StartHardMode(grind.Type.ToString(), session.HardnessLevel);
            Analytics.RecordGrindStart(new GrindStartAnalyticsData
            {
                DefaultStats = new DefaultStats(_playerProfile),
                sessionStartStats = new BattleStartStats(grind.Key, restart, grind.LevelSetting.Key, session.HardnessLevel, session.MapLevelType),
                ProfileStats = ProfileStats,
            });
            return true;
        }

        if (GetStoryLevel(session.LevelKey) is not { } level)
            return false;
        _grindInBattle = null;
        level.State.New = false;
        level.State.GamesCount++;
        Save(level);
        _playerProfile.QuestManager.StartLevel(level.Key);
        _playerProfile.UpVersion();
        Analytics.RecordBattleStart(new LevelStartAnalyticsData
        {
            DefaultStats = new DefaultStats(_playerProfile),
            sessionStartStats = new BattleStartStats(level.Key, restart, null, 0, MapLevelType.None),
            ProfileStats = ProfileStats,
        });
        return true;
    }

    /// <summary>Turns a victory into stars, unlocks, loot and, for a grind, its replacement. The loot is already collected.</summary>
    public GameReward WinLevel(GameResult result)
    {
        if (GetGrind(result.LevelKey) is { } grind)
            return WinGrind(grind, result);
        if (GetStoryLevel(result.LevelKey) is { } level)
            return WinStoryLevel(level, result);

        // Neither: the cards are shown, never granted.
        var reward = new GameReward { CurrentStars = GetStars(result) };
        if (StoryMapSetting.GetLevelSetting(result.LevelKey) is { DefaultLoot.Length: > 0 } setting)
            reward.Loot = _playerProfile.LootManager.GenerateLoot(_playerProfile.Progress.DifficultyLevel, setting.DefaultLoot, 1, random: null);
        return reward;
    }

    public void LoseLevel(GameResult result)
    {
        if (GetGrind(result.LevelKey) is { } grind)
        {
            _grindInBattle = null;
            grind.State.New = false;
            Analytics.RecordGrindSessionFail(new GrindCompleteAnalyticsData
            {
                DefaultStats = new DefaultStats(_playerProfile),
                IsAutoWin = result.Auto,
                battleEndStats = new BattleEndStats(result.LevelKey, grind.LevelSetting.Key, result.WavesCount, 0, false, 0, grind.Type),
                ProfileStats = ProfileStats,
            });
            _playerProfile.UpVersion();
            return;
        }

        if (GetStoryLevel(result.LevelKey) is not { } level)
            return;
        Save(level);
        level.State.LosesCount++;
        level.State.New = false;
        Analytics.RecordSessionFail(new LevelCompleteAnalyticsData
        {
            DefaultStats = new DefaultStats(_playerProfile),
            battleEndStats = new BattleEndStats(result.LevelKey, null, result.WavesCount, 0, false, 0, level.Type),
            ProfileStats = ProfileStats,
        });
        _playerProfile.UpVersion();
    }

    /// <summary>
    /// A battle left without a result, as when the player quits it. The daily renewal, held back while a grind's battle
    /// runs, may then go ahead.
    /// </summary>
    public void LeaveBattle() => _grindInBattle = null;

    /// <summary>Keeps the id even when no such timer runs, so that the timer found later is attached.</summary>
    public bool SetHardModeTimer(string? levelKey, int timerId)
    {
        Log.Message($"Try set hard mode timer {timerId} for {levelKey}");
        if (GetGrind(levelKey) is not { } grind)
            return false;
        grind.HardModeResetTimer = _timers.GetTimerById(timerId);
        grind.State.HardModeResetTimerId = timerId;
        GrindsVersion++;
        _playerProfile.UpVersion();
        Log.Message($"Success set hard mode timer {timerId} for {levelKey}");
        return true;
    }

    /// <returns>False for an unknown chapter or one already won.</returns>
    public bool WinChapter(string? chapterKey)
    {
        if (chapterKey is null || !_chapters.TryGetValue(chapterKey, out var chapter) || chapter.Status.HasFlag(StoryChapterStatus.Won))
            return false;
        chapter.State.Status |= StoryChapterStatus.New | StoryChapterStatus.Won;
        _playerProfile.UpVersion();
        Analytics.RecordChapterWon(new ChapterWinAnalyticsData { ChapterKey = chapterKey, DefaultStats = new DefaultStats(_playerProfile), ProfileStats = ProfileStats });
        return true;
    }

    private ProfileStats ProfileStats => new(_playerProfile.Progress.MaxStoryLevel, _playerProfile.Progress.Level);

    private GameReward WinGrind(GrindLevel grind, GameResult result)
    {
        _grindInBattle = null;
        // Before the grind is replaced, so that its quests still find its kind.
        _playerProfile.QuestManager.WinGrindLevel(result);
        var reward = new GameReward { CurrentStars = GetStars(result) };
        grind.State.Completed = true;
        var drawn = DrawGrindLoot(grind, result, reward.CurrentStars);
        if (grind.Type == MapLevelType.EndlessTower)
            UpEndlessTowerLevel();

        var loot = FilterGrindLoot(drawn);
        reward.Loot = [.. loot];
        foreach (var card in loot)
            _playerProfile.Collection.AddCard(card);

        Analytics.RecordGrindSessionSuccess(new GrindCompleteAnalyticsData
        {
            DefaultStats = new DefaultStats(_playerProfile),
            GrindId = result.LevelKey,
            IsAutoWin = result.Auto,
            battleEndStats = new BattleEndStats(result.LevelKey, grind.LevelSetting.Key, result.WavesCount, reward.CurrentStars, true,
                result.HardnessLevel, grind.Type),
            ProfileStats = ProfileStats,
        });

        _data.Grinds!.Remove(grind.State);
        _currentGrinds.Remove(grind.Key);
        ReplaceGrind(grind);
        GrindsVersion++;
        _playerProfile.UpVersion();
        return reward;
    }

    private Card[] DrawGrindLoot(GrindLevel grind, GameResult result, int stars)
    {
        var loot = _playerProfile.LootManager;
        var level = LootOf(grind);
        if (result.HardnessLevel >= 0)
            return loot.GenerateHardModeReward(level, GrindsSetting.GetHardMode(grind.Type, result.HardnessLevel)?.RewardKey);
        return grind.Type == MapLevelType.EndlessTower
            ? loot.GenerateEndlessTowerLevelReward(level, stars)
            : loot.GenerateGrindLevelReward(level, stars, result.HardnessLevel);
    }

    /// <summary>
    /// A mystery box stays only while a new box may be made. League points count only in a running league, where each
    /// gain is scored at once; a gain that leaves the player lower on the board than after any earlier gain brings the
    /// rank bonus, placed just before the points.
    /// </summary>
    private List<Card> FilterGrindLoot(Card[] drawn)
    {
        var loot = drawn.ToList();
        for (var i = drawn.Length - 1; i >= 0; i--)
        {
            var card = drawn[i];
            if (card.CardType == CardType.MysteryBox)
            {
                if (!_playerProfile.RewardsManager.CanCreateMysteryBoxRewardFromLootDrop(card.Setting.Key))
                    loot.RemoveAt(i);
                continue;
            }

            if (!IsLeaguePoint(card))
                continue;
            var pvp = _playerProfile.PvpManager;
            if (pvp.CurrentPvp is not { ActivityState: LocalPvpManager.ActivityState.Active } league)
            {
                loot.RemoveAt(i);
                continue;
            }

            var before = league.State.Mup;
            pvp.AddUserScore(league.GetClientUser()?.Name, card.Amount);
            if (league.GetClientUserRank() > before
                && _playerProfile.LootManager.GenerateLoot(_playerProfile.Progress.DifficultyLevel, UserUpReward.GetValue(), 1, random: null) is { Length: > 0 } bonus)
                loot.InsertRange(i, bonus);
        }

        return loot;
    }

    private static bool IsLeaguePoint(Card card) => CardTypeHelper.IsResource(card.CardType) && card.ResourceType == PlayerResourceType.PvpPoint;

    public static GrindLevelLoot LootOf(GrindLevel grind)
    {
        var category = grind.GrindCategorySetting;
        return new GrindLevelLoot(grind.Type, grind.Difficulty, grind.State.ShardsKey, grind.State.ShardsAmount, category.LootKey,
            category.LootAmountCoef, category.KeyReward, category.KeyRewardChance, category.KeysAmountCoef, category.ThreeStarsReward);
    }

    /// <summary>The replacement keeps the won grind's key and its recharge, and its hard-mode reset timer when of its category.</summary>
    private void ReplaceGrind(GrindLevel won)
    {
        if (!CanCreateGrind(won.Type))
            return;
        var (id, rechargeId, hardModeId) = (won.Id, won.State.RechargeTimerId, won.State.HardModeResetTimerId);
        if (GenerateGrindLevel(won.Type, DifficultyFor(won.Type, load: false), GetLastAccessibleChapterKey(), null, null) is not { } grind)
            return;

        if (grind.CanRecharge)
        {
            grind.RechargeTimer = (rechargeId >= 0 ? _timers.GetTimerById(rechargeId) : null)
                ?? _timers.SetTimer(grind.GrindCategorySetting.RechargeTimerKey, -1);
        }

        if (hardModeId >= 0 && _timers.GetTimerById(hardModeId) is { } hardModeTimer && hardModeTimer.Key == grind.GrindCategorySetting.HardModeResetTimerKey)
            grind.State.HardModeResetTimerId = hardModeId;

        grind.State.Id = id;
        Log.Message("Added grind " + grind.Key);
        AddGrind(grind);
    }

    private GameReward WinStoryLevel(StoryLevel level, GameResult result)
    {
        _grindInBattle = null;
        Save(level);
        var reward = new GameReward { OldStars = level.Stars };
        level.State.WinsCount++;
        var stars = GetStars(result);
        if (stars >= 1)
            SetStars(level, stars);
        reward.CurrentStars = level.Stars;
        level.State.New = false;
        if (level.Setting.WinChapter)
            WinChapter(level.ChapterKey);
        TryActivateNextLevel(level);

        var setting = level.Setting;
        var loot = _playerProfile.LootManager.GenerateReward(
            new StoryLevelLoot(level.Type, level.Difficulty, level.WinsCount, level.Stars, setting.DefaultLoot, setting.FirstLoot,
                setting.TwoStarsReward, setting.ThreeStarsReward),
            Math.Max(0, reward.CurrentStars - reward.OldStars));
        reward.Loot = loot;
        foreach (var card in loot)
            _playerProfile.Collection.AddCard(card);

        _playerProfile.ConditionsManager.SetRuntimeCustomCondition(CampaignStageWin, true);
        var record = new LevelCompleteAnalyticsData
        {
            DefaultStats = new DefaultStats(_playerProfile),
            battleEndStats = new BattleEndStats(result.LevelKey, null, result.WavesCount, stars, true, 0, level.Type),
            ProfileStats = ProfileStats,
        };

        if (level.WinsCount == 1)
        {
            _playerProfile.Progress.AfterWinStoryLevel(level.Key, level.WinsCount, level.Difficulty);
            RefreshGrindsAfterWinStoryLevel(level.Key);
            _playerProfile.ConditionsManager.OnStoryLevelWon(level);
            _playerProfile.GameEvents.AfterWinStoryLevel(level);
        }

        _playerProfile.QuestManager.WinStoryLevel(result);

        Analytics.RecordSessionSuccess(record);
        _playerProfile.UpVersion();
        if (level.Type == MapLevelType.StoryEndless)
            ForgetLevel(level);
        return reward;
    }

    private void SetStars(StoryLevel level, int stars)
    {
        var oldStars = level.Stars;
        if (oldStars >= stars)
            return;
        level.State.Stars = stars;
        if (stars >= 3)
            level.State.Сompleted = true;
        if (_chapters.TryGetValue(level.ChapterKey, out var chapter))
            chapter.State.Stars = Math.Min(chapter.State.Stars + stars - oldStars, chapter.MaxStars);
        Save(level);
    }

    private bool TryActivateNextLevel(StoryLevel level)
    {
        if (GetStoryLevel(level.Setting.NextLevel.Key) is not { Accessible: false } next)
            return false;
        Save(next);
        next.State.Accessible = true;
        next.State.New = true;
        next.State.DifficultyUp = level.Setting.NextLevel.Value + level.State.DifficultyUp;
        LastChapterPoint = null;
        if (_chapters.TryGetValue(next.ChapterKey, out var chapter) && !chapter.Accessible)
            chapter.State.Status = StoryChapterStatus.NewAccessible;
        TryActivateLevelTimer(next);
        return true;
    }

    /// <summary>
    /// Only one opening waits at a time. A later one takes the place of an earlier, which then opens at once rather than
    /// stay locked with no deadline to open it.
    /// </summary>
    private bool TryActivateLevelTimer(StoryLevel? level)
    {
        if (level is null || level.OpenDelay <= 0)
            return false;
        if (_data.TimedLevelKey != level.Key && GetStoryLevel(_data.TimedLevelKey) is { } earlier)
        {
            earlier.IsTimed = false;
            StoryLevelsVersion++;
        }

        level.IsTimed = true;
        _data.NextLevelOpenTicks = GameTime.UtcNow.Ticks + level.OpenDelay;
        _data.TimedLevelKey = level.Key;
        _playerProfile.UpVersion();
        return true;
    }

    /// <summary>The endless level starts afresh after each win and waits until its preceding level is won again.</summary>
    private void ForgetLevel(StoryLevel level)
    {
        SavedLevels.Remove(level.State);
        level.Saved = false;
        level.State = new StoryLevelState { Key = level.Key };
    }

    private void UpEndlessTowerLevel()
    {
        var variables = _playerProfile.DynamicVariables;
        variables.SetFloat(DynamicVariablesManager.EndlessTowerLevel, variables.GetFloat(DynamicVariablesManager.EndlessTowerLevel, 1) + 1);
        Prefs.SetInt(EndlessTowerUpKey, 1);
    }
}
