using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Which generated levels are on offer: the unlocks, the quota by player level, the daily renewal and the timers.</summary>
public sealed partial class PlayerStoryMap
{
    public const string GrindsResetTimerKey = "DailyGrindsResetTimer";

    // Ids run up to this and then start again from the bottom, skipping those still in use.
    private const int HighestGrindId = 1_000_001;

    private static readonly TimeSpan ResetTimeOfDay = TimeSpan.FromHours(12);

    private readonly Dictionary<MapLevelType, List<GrindLevelSetting>> _availableLevelSettings = [];
    private readonly Dictionary<string, List<WavePatternSetting>> _availableWavePatterns = [];
    private readonly List<string> _availableBossGroups = [];
    private readonly List<string> _availableMajorGroups = [];
    private readonly List<string> _availableMinorGroups = [];
    private EntityKey[] _runes = [];
    private IGameTimer? _grindsResetTimer;
    private int _lastGrindLevelId;

    // Without a reset timer in the table, the renewal falls back to this moment, so that it does not run every frame.
    private long _fallbackResetTicks;

    private List<GrindLevelState> SavedGrinds => _data.Grinds!;

    public bool CanCreateGrind(MapLevelType type) => CanCreateGrind(type, GrindsSetting.GetPlayerLevelGrindParams(_playerProfile.Progress.Level));

    public bool CanCreateGrind(MapLevelType type, PlayerLevelGrindParams row)
    {
        if (GrindsSetting.GetGrindSetting(type) is not { } category)
            return false;
        if (category.AvailableAfter != "" && !IsStoryLevelWon(category.AvailableAfter))
            return false;
        if (Array.Find(row.GrindTypeAmounts, entry => entry.MapLevelType == type) is not { } amount)
            return false;
        return CountGrinds(type) < amount.Amount;
    }

    /// <param name="totalClear">Whether every grind is replaced; otherwise only those missing from the quota are added.</param>
    public void RefreshGrinds(bool totalClear)
    {
        if (totalClear)
        {
            foreach (var grind in _currentGrinds.Values)
            {
                RemoveTimerOf(grind.RechargeTimer);
                RemoveTimerOf(grind.HardModeResetTimer);
            }

            SavedGrinds.Clear();
            _currentGrinds.Clear();
        }

        var row = GrindsSetting.GetPlayerLevelGrindParams(_playerProfile.Progress.Level);
        foreach (var entry in row.GrindTypeAmounts)
        {
            var missing = entry.Amount - CountGrinds(entry.MapLevelType);
            for (var i = 0; i < missing; i++)
            {
                if (CanCreateGrind(entry.MapLevelType, row)
                    && GenerateGrindLevel(entry.MapLevelType, DifficultyFor(entry.MapLevelType, load: false), GetLastAccessibleChapterKey(), null, null) is { } grind)
                    AddGrind(grind);
            }
        }

        foreach (var grind in _currentGrinds.Values.ToList())
            RecalculateGrindActivityState(grind);
        _playerProfile.UpVersion();
        GrindsVersion++;
    }

    /// <summary>After a story level's first win: what it unlocks joins the pools, and the offer is topped up.</summary>
    public void RefreshGrindsAfterWinStoryLevel(string levelKey)
    {
        foreach (var setting in GrindsSetting.GetGrindLevels().Where(setting => setting.AvailableAfter == levelKey))
            Unlock(setting);
        foreach (var pattern in GrindsSetting.GetWavePatterns().Where(pattern => pattern.AvailableAfter == levelKey))
            Unlock(pattern);
        RefreshGrinds(false);
    }

    /// <summary>
    /// Renews every grind once a day at 12:00 UTC, and at once when no reset timer runs. While a grind's battle runs the
    /// renewal waits, so that the battle's end still finds its grind.
    /// </summary>
    public void UpdateGrindsResetTimer()
    {
        var now = GameTime.UtcNow;
        if (_grindsResetTimer is not null && _timers.IsTimerActive(_grindsResetTimer.Id))
            return;
        // A reset timer started elsewhere, such as by a developer's tool, counts as well.
        if (_timers.GetUniqueTimerByKey(GrindsResetTimerKey) is { } running && _timers.IsTimerActive(running))
        {
            _grindsResetTimer = running;
            return;
        }

        if (_grindsResetTimer is null && now.Ticks < _fallbackResetTicks)
            return;
        if (_grindInBattle is not null)
            return;

        RefreshGrinds(true);
        var next = now.Date + ResetTimeOfDay;
        if (next < now)
            next = next.AddDays(1);
        if (TimersSettings.GetTimerSetting(GrindsResetTimerKey) is null)
        {
            Log.Warning("No timer " + GrindsResetTimerKey + ": the grinds are renewed at 12:00 UTC of this run only");
            _fallbackResetTicks = next.Ticks;
            return;
        }

        _grindsResetTimer = _timers.SetTimer(GrindsResetTimerKey, (float)(next - now).TotalHours);
    }

    /// <summary>A game event ended: its grind goes; its timers run on.</summary>
    public void RemoveGrind(MapLevelType type)
    {
        if (_currentGrinds.Values.FirstOrDefault(grind => grind.Type == type) is not { } grind)
            return;
        grind.State.Completed = true;
        _currentGrinds.Remove(grind.Key);
        SavedGrinds.Remove(grind.State);
        _playerProfile.UpVersion();
        GrindsVersion++;
    }

    /// <summary>A game event started: its grind is made anew. The callers check the quota.</summary>
    public void ActivateGrind(MapLevelType type)
    {
        RemoveGrind(type);
        if (GenerateGrindLevel(type, DifficultyFor(type, load: false), GetLastAccessibleChapterKey(), null, null) is not { } grind)
            return;
        AddGrind(grind);
        RecalculateGrindActivityState(grind);
        _playerProfile.UpVersion();
        GrindsVersion++;
    }

    private void InitGrinds()
    {
        _runes = [EntityKey.RuneDamage, EntityKey.RuneRange, EntityKey.RuneSpeed];
        foreach (var setting in GrindsSetting.GetGrindLevels().Where(setting => IsUnlocked(setting.AvailableAfter)))
            Unlock(setting);
        foreach (var pattern in GrindsSetting.GetWavePatterns().Where(pattern => IsUnlocked(pattern.AvailableAfter)))
            Unlock(pattern);

        _data.Grinds ??= [];
        var row = GrindsSetting.GetPlayerLevelGrindParams(_playerProfile.Progress.Level);
        _lastGrindLevelId = SavedGrinds.Count > 0 ? SavedGrinds.Max(state => state.Id) : 0;
        if (_lastGrindLevelId >= HighestGrindId)
            _lastGrindLevelId = 1;
        LoadSavedGrinds(row);

        foreach (var entry in row.GrindTypeAmounts)
        {
            for (var i = 0; i < entry.Amount; i++)
            {
                if (CanCreateGrind(entry.MapLevelType, row)
                    && GenerateGrindLevel(entry.MapLevelType, DifficultyFor(entry.MapLevelType, load: true), GetLastAccessibleChapterKey(), null, null) is { } grind)
                {
                    AddGrind(grind);
                    _playerProfile.UpVersion();
                }
            }
        }
    }

    private void LoadSavedGrinds(PlayerLevelGrindParams row)
    {
        foreach (var state in SavedGrinds.ToList())
        {
            var key = state.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A grind whose map file is gone cannot be played, like one whose map row is gone.
            if (GrindsSetting.GetLevelSetting(state.SettingKey) is not { TileMap: not null } setting || GrindsSetting.GetGrindSetting(state.Type) is not { } category
                || !CanCreateGrind(state.Type, row) || _currentGrinds.ContainsKey(key))
            {
                Log.Warning("Remove Grind");
                SavedGrinds.Remove(state);
                _playerProfile.UpVersion();
                continue;
            }

            var grind = new GrindLevel(state, setting, category);
            if (state.RechargeTimerId >= 0)
                grind.RechargeTimer = _timers.GetTimerById(state.RechargeTimerId);
            if (state.HardModeResetTimerId >= 0)
                grind.HardModeResetTimer = _timers.GetTimerById(state.HardModeResetTimerId);
            _currentGrinds[key] = grind;
        }
    }

    /// <summary>
    /// Attaches the grind's running timers. A grind whose recharge timer has just gone is new again; one that was not
    /// recharging is left as it is.
    /// </summary>
    private void RecalculateGrindActivityState(GrindLevel grind)
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.NewGrinds);
        if (grind.CanRecharge)
        {
            var running = grind.State.RechargeTimerId >= 0 ? _timers.GetTimerById(grind.State.RechargeTimerId) : null;
            if (running is not null)
            {
                if (grind.RechargeTimer?.Id != running.Id)
                {
                    grind.RechargeTimer = running;
                    GrindsVersion++;
                    _playerProfile.UpVersion();
                }
            }
            else if (grind.RechargeTimer is not null || grind.State.RechargeTimerId >= 0)
            {
                grind.RechargeTimer = null;
                grind.State.New = true;
                GrindsVersion++;
                _playerProfile.UpVersion();
            }
        }

        var hardMode = grind.State.HardModeResetTimerId >= 0 ? _timers.GetTimerById(grind.State.HardModeResetTimerId) : null;
        if (hardMode is not null && grind.HardModeResetTimer?.Id == hardMode.Id)
            return;
        if (hardMode is null && grind.HardModeResetTimer is null && grind.State.HardModeResetTimerId < 0)
            return;
        grind.HardModeResetTimer = hardMode;
        GrindsVersion++;
        _playerProfile.UpVersion();
    }

    private int CountGrinds(MapLevelType type) => _currentGrinds.Values.Count(grind => grind.Type == type);

    private void AddGrind(GrindLevel grind)
    {
        _currentGrinds[grind.Key] = grind;
        SavedGrinds.Add(grind.State);
    }

    /// <summary>The tower is played at its floor; at load the eternal boss starts at 1.</summary>
    private int DifficultyFor(MapLevelType type, bool load) => type switch
    {
        MapLevelType.EndlessTower => (int)MathF.Round(_playerProfile.DynamicVariables.GetFloat(DynamicVariablesManager.EndlessTowerLevel, 1)),
        MapLevelType.GrindEternalBoss when load => 1,
        _ => _playerProfile.Progress.DifficultyLevel,
    };

    private int NextGrindId()
    {
        do
        {
            _lastGrindLevelId = _lastGrindLevelId >= HighestGrindId ? 1 : _lastGrindLevelId + 1;
        }
        while (SavedGrinds.Any(state => state.Id == _lastGrindLevelId) || _currentGrinds.ContainsKey(_lastGrindLevelId.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        return _lastGrindLevelId;
    }

    private bool IsUnlocked(string? availableAfter) => string.IsNullOrEmpty(availableAfter) || IsStoryLevelWon(availableAfter);

    private void Unlock(GrindLevelSetting setting)
    {
        // A map that names no loadable file cannot be played, so it is never picked.
        if (setting.TileMap is null)
        {
            Log.Warning("The grind map " + setting.Key + " has no map file");
            return;
        }

        ListOf(MapLevelType.None).Add(setting);
        foreach (var type in setting.GrindTypes ?? [])
            ListOf(type).Add(setting);

        List<GrindLevelSetting> ListOf(MapLevelType type)
        {
            if (!_availableLevelSettings.TryGetValue(type, out var list))
                _availableLevelSettings[type] = list = [];
            return list;
        }
    }

    private void Unlock(WavePatternSetting pattern)
    {
        var group = pattern.Group ?? "";
        if (!_availableWavePatterns.TryGetValue(group, out var list))
            _availableWavePatterns[group] = list = [];
        list.Add(pattern);
        (pattern.Type switch
        {
            WaveType.Boss => _availableBossGroups,
            WaveType.Major => _availableMajorGroups,
            _ => _availableMinorGroups,
        }).Add(group);
    }

    private void RemoveTimerOf(IGameTimer? timer)
    {
        if (timer is not null)
            _timers.RemoveTimer(timer.Id);
    }
}
