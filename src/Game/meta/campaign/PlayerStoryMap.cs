using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The player's campaign: the chapters and their story levels, the generated levels on offer, the delayed opening of a
/// story level and the daily renewal of the offer. Everything it changes is in the profile's document, so each change
/// raises the profile's version and the profile is saved on the next frame.
/// </summary>
public sealed partial class PlayerStoryMap
{
    public const string CampaignStageWin = "CampaignStageWin";

    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly Dictionary<string, StoryChapter> _chapters = [];
    private readonly Dictionary<string, StoryLevel> _storyLevels = [];
    private readonly Dictionary<string, IMapLevel[]> _storyLevelsByChapters = [];
    private readonly Dictionary<string, GrindLevel> _currentGrinds = [];
    private readonly PlayerTimersManager _timers;
    private int _cachedTimersVersion = -1;

    public PlayerStoryMap(PlayerProfile playerProfile)
    {
        _playerProfile = playerProfile;
        _data = playerProfile.Data;
        _timers = playerProfile.Timers;
        _grindsResetTimer = _timers.GetUniqueTimerByKey(GrindsResetTimerKey);
        InitChapters();
        InitLevels();
        InitGrinds();
        GrindsVersion++;
    }

    /// <summary>The chapter the player last had open; not saved.</summary>
    public string? LastChapterKey { get; set; }

    /// <summary>The point of the level last entered; cleared when a story level becomes accessible. Not saved.</summary>
    public string? LastChapterPoint { get; set; }

    /// <summary>Raised on every change of the grinds on offer or of their timers.</summary>
    public int GrindsVersion { get; set; }

    /// <summary>Raised when a delayed story level opens.</summary>
    public int StoryLevelsVersion { get; set; }

    private List<StoryLevelState> SavedLevels => _data.Levels!;

    public IStoryChapter? GetChapter(string? chapterKey) => chapterKey is null ? null : _chapters.GetValueOrDefault(chapterKey);

    public IStoryChapter? GetLastAccessibleChapter()
    {
        foreach (var key in StoryMapSetting.ChaptersKeys.Reverse())
        {
            if (_chapters.TryGetValue(key, out var chapter) && chapter.Accessible)
                return chapter;
        }

        return null;
    }

    public string? GetLastAccessibleChapterKey() => GetLastAccessibleChapter()?.Key;

    public IStoryChapter? GetNextAccessibleChapter(string? chapterKey) =>
        GetChapter(StoryMapSetting.GetNextChapter(chapterKey)) is { Accessible: true } next ? next : null;

    public IStoryChapter? GetPrevAccessibleChapter(string? chapterKey) =>
        GetChapter(StoryMapSetting.GetPrevChapter(chapterKey)) is { Accessible: true } previous ? previous : null;

    public IMapLevel? GetLevel(string? levelKey) => (IMapLevel?)GetGrind(levelKey) ?? GetStoryLevel(levelKey);

    public GrindLevel? GetGrind(string? levelKey) => levelKey is null ? null : _currentGrinds.GetValueOrDefault(levelKey);

    public StoryLevel? GetStoryLevel(string? levelKey) => levelKey is null ? null : _storyLevels.GetValueOrDefault(levelKey);

    /// <summary>A live view: add or remove no grind while walking it.</summary>
    public IReadOnlyCollection<GrindLevel> GetCurrentGrinds() => _currentGrinds.Values;

    public bool IsStoryLevelWon(string? levelKey) => GetStoryLevel(levelKey) is { WinsCount: > 0 };

    /// <summary>Built on the first request for a chapter and kept for the rest of the run.</summary>
    public IMapLevel[] GetLevelsForChapter(string? chapterKey)
    {
        if (chapterKey is null)
            return [];
        if (!_storyLevelsByChapters.TryGetValue(chapterKey, out var levels))
        {
            levels = [.. (StoryMapSetting.GetLevelsForChapter(chapterKey) ?? []).Select(setting => GetStoryLevel(setting.Key)).OfType<IMapLevel>()];
            _storyLevelsByChapters[chapterKey] = levels;
        }

        return levels;
    }

    /// <summary>One level per point: where two share a point, the one of the higher type number shows, else the first.</summary>
    public Dictionary<string, IMapLevel> GetLevelsForChapterPoints(string? chapterKey, Func<IMapLevel, bool> filter)
    {
        var byPoint = new Dictionary<string, IMapLevel>();
        foreach (var level in GetLevelsForChapter(chapterKey).Where(filter))
        {
            if (!byPoint.TryGetValue(level.ChapterPoint, out var shown) || shown.Type < level.Type)
                byPoint[level.ChapterPoint] = level;
        }

        return byPoint;
    }

    public bool HasActiveGrind(MapLevelType type) => _currentGrinds.Values.Any(grind => grind.Type == type);

    public void SetLevelNotNew(string? levelKey)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.NewGrinds);
        if (GetGrind(levelKey) is { New: true } grind)
        {
            grind.State.New = false;
            GrindsVersion++;
            _playerProfile.UpVersion();
        }

        if (GetStoryLevel(levelKey) is { New: true } level)
        {
            Save(level);
            level.State.New = false;
            _playerProfile.UpVersion();
        }
    }

    public void SetChapterNotNew(string? chapterKey)
    {
        if (chapterKey is null || !_chapters.TryGetValue(chapterKey, out var chapter) || !chapter.Status.HasFlag(StoryChapterStatus.New))
            return;
        chapter.State.Status &= ~StoryChapterStatus.New;
        _playerProfile.UpVersion();
    }

    /// <summary>The step is taken even when its loot draws nothing, so a broken loot key cannot block the steps after it.</summary>
    /// <returns>The cards added to the collection; null when the chapter cannot claim.</returns>
    public ICard[]? ClaimChapterStepReward(IStoryChapter? chapter)
    {
        if (chapter is null || !chapter.CanClaimStepReward() || !_chapters.TryGetValue(chapter.Key, out var own))
            return null;
        var cards = _playerProfile.LootManager.GenerateLoot(_playerProfile.Progress.DifficultyLevel, own.StepRewardKey, own.StepRewardCoef, random: null) ?? [];
        foreach (var card in cards)
            _playerProfile.Collection.AddCard(card);
        own.State.Step++;
        _playerProfile.UpVersion();
        return cards;
    }

    /// <summary>Puts a story level's state into the saved list the first time it changes.</summary>
    /// <returns>Whether it was not saved before.</returns>
    public bool Save(StoryLevel level)
    {
        if (level.Saved)
            return false;
        SavedLevels.Add(level.State);
        level.Saved = true;
        return true;
    }

    /// <summary>Once a frame, after the timers: so a timer that ran out this frame is already gone.</summary>
    public void UpdateMapTimers()
    {
        if (_timers.Version != _cachedTimersVersion)
        {
            _cachedTimersVersion = _timers.Version;
            foreach (var grind in _currentGrinds.Values.Where(grind => grind.CanRecharge).ToList())
                RecalculateGrindActivityState(grind);
        }

        if (_data.TimedLevelKey != "" && GameTime.UtcNow.Ticks >= _data.NextLevelOpenTicks)
        {
            GetStoryLevel(_data.TimedLevelKey)?.IsTimed = false;
            StoryLevelsVersion++;
            _data.TimedLevelKey = "";
            _data.NextLevelOpenTicks = 0;
            _playerProfile.UpVersion();
        }

        UpdateGrindsResetTimer();
    }

    private void InitChapters()
    {
        _data.Chapters ??= [];
        foreach (var state in _data.Chapters)
        {
            // A chapter gone from the campaign keeps its record, unread, in case it comes back.
            if (StoryMapSetting.GetChapterSetting(state.Key) is { } setting && !_chapters.ContainsKey(state.Key))
                _chapters[state.Key] = new StoryChapter(state, setting);
        }

        foreach (var key in StoryMapSetting.ChaptersKeys.Where(key => !_chapters.ContainsKey(key)))
        {
            var state = new StoryChapterState { Key = key };
            _data.Chapters.Add(state);
            _chapters[key] = new StoryChapter(state, StoryMapSetting.GetChapterSetting(key)!);
        }
    }

    private void InitLevels()
    {
        _data.Levels ??= [];
        // Without any story map, as when its table could not be read, nothing is dropped: the progress waits for the map.
        var mapLoaded = StoryMapSetting.LevelsKeys.Count > 0;
        foreach (var state in _data.Levels.ToList())
        {
            if (StoryMapSetting.GetLevelSetting(state.Key) is not { } setting || _storyLevels.ContainsKey(state.Key))
            {
                if (mapLoaded)
                    _data.Levels.Remove(state);
                continue;
            }

            _storyLevels[state.Key] = new StoryLevel(state, setting) { Saved = true, IsTimed = state.Key == _data.TimedLevelKey };
        }

        foreach (var key in StoryMapSetting.LevelsKeys.Where(key => !_storyLevels.ContainsKey(key)))
            _storyLevels[key] = new StoryLevel(new StoryLevelState { Key = key }, StoryMapSetting.GetLevelSetting(key)!);
    }
}
