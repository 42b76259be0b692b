namespace RirazOvuviru;

/// <summary>
/// Named countdowns with UTC deadlines, saved with the profile. Nobody is called when a timer ends: features ask whether
/// it is still active, or watch <see cref="Version"/>.
/// </summary>
public sealed class PlayerTimersManager
{
    private const int HighestLoadedId = 100_000;

    private readonly PlayerProfile _profile;
    private readonly PlayerProfileData _data;

    // By deadline; no two running timers share a deadline tick.
    private readonly SortedDictionary<long, GameTimer> _timers = [];
    private int _lastId;

    public PlayerTimersManager(PlayerProfile profile)
    {
        _profile = profile;
        _data = profile.Data;
        _lastId = Math.Clamp(_data.Timers is { Count: > 0 } saved ? saved.Max(state => state.Id) : 1, 1, HighestLoadedId);
        GenerateData();
    }

    public int Version { get; private set; }

    private static long Now => GameTime.UtcNow.Ticks;

    private List<GameTimerState> Saved => _data.Timers!;

    /// <param name="customHours">The duration of a timer whose kind has none.</param>
    /// <returns>The new timer; the running one for a unique kind that already runs; null for an unknown kind.</returns>
    public IGameTimer? SetTimer(string? key, float customHours)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (TimersSettings.GetTimerSetting(key) is not { } setting)
        {
            Log.Error("No timer " + key + " settings");
            return null;
        }

        if (setting.IsUnique && GetUniqueTimerByKey(key) is { } running)
        {
            Log.Error("Timer " + key + " is already present");
            return running;
        }

        var duration = setting.Duration > 0 ? setting.Duration : TimersStorage.HoursToTicks(customHours);
        var state = new GameTimerState { Id = NextId(), Key = key, Deadline = FreeDeadline(Now + duration) };
        var timer = new GameTimer(setting, state);
        _timers.Add(state.Deadline, timer);
        Saved.Add(state);
        Changed();
        return timer;
    }

    public IGameTimer? SetCustomTimer(float hours) => SetTimer(TimersSettings.CustomKey, hours);

    public void RestartTimer(int id)
    {
        if (Find(id) is { } timer)
            SetTimerDeadline(timer, Now + timer.Duration);
    }

    public void SetTimerDeadline(int id, long deadline) => SetTimerDeadline(Find(id), deadline);

    /// <summary>Removes the earliest timer of the kind and zeroes its deadline, so that anyone holding it sees it ended.</summary>
    public void RemoveTimer(string key)
    {
        if (_timers.Values.FirstOrDefault(timer => timer.Key == key) is not { } timer)
            return;
        _timers.Remove(timer.Deadline);
        timer.State.Deadline = 0;
        Saved.Remove(timer.State);
        Changed();
    }

    /// <summary>Removes the timer; its deadline stays as it was.</summary>
    public void RemoveTimer(int id)
    {
        if (Find(id) is not { } timer)
            return;
        _timers.Remove(timer.Deadline);
        Saved.Remove(timer.State);
        Changed();
    }

    public IGameTimer? GetUniqueTimerByKey(string? key) => _timers.Values.FirstOrDefault(timer => timer.Key == key);

    public IGameTimer? GetTimerById(int id) => Find(id);

    /// <summary>Judges the deadline alone.</summary>
    public bool IsTimerActive(IGameTimer? timer) => timer is not null && Now < timer.Deadline;

    public bool IsTimerActive(int id) => IsTimerActive(GetTimerById(id));

    public bool IsTimerActive(string key) => IsTimerActive(GetUniqueTimerByKey(key));

    /// <summary>Drops the timers whose deadline has come, earliest first.</summary>
    public void Update()
    {
        if (_timers.Count == 0)
            return;
        var now = Now;
        while (_timers.Count > 0 && _timers.First() is var (deadline, timer) && now >= deadline)
        {
            _timers.Remove(deadline);
            Saved.Remove(timer.State);
            Changed();
        }
    }

    public void ResetTimers()
    {
        Saved.Clear();
        GenerateData();
        Changed();
    }

    private void GenerateData()
    {
        _timers.Clear();
        if (_data.Timers is null)
        {
            _data.Timers = [];
            _profile.UpVersion();
        }

        for (var index = 0; index < Saved.Count;)
        {
            var state = Saved[index];
            if (TimersSettings.GetTimerSetting(state.Key) is not { } setting)
            {
                Saved.RemoveAt(index);
                _profile.UpVersion();
                continue;
            }

            state.Deadline = FreeDeadline(state.Deadline);
            _timers.Add(state.Deadline, new GameTimer(setting, state));
            index++;
        }
    }

    private void SetTimerDeadline(GameTimer? timer, long deadline)
    {
        if (timer is null)
            return;
        // The timer's own deadline counts as taken, so moving it onto itself moves it a tick.
        deadline = FreeDeadline(deadline);
        _timers.Remove(timer.Deadline);
        timer.State.Deadline = deadline;
        _timers.Add(deadline, timer);
        Changed();
    }

    private long FreeDeadline(long deadline)
    {
        while (_timers.ContainsKey(deadline))
            deadline++;
        return deadline;
    }

    // Loaded ids are capped, so a new id may meet one that a saved timer still has: such ids are passed over.
    private int NextId()
    {
        do
            _lastId = _lastId == int.MaxValue ? 1 : _lastId + 1;
        while (_timers.Values.Any(timer => timer.Id == _lastId));
        return _lastId;
    }

    private GameTimer? Find(int id) => _timers.Values.FirstOrDefault(timer => timer.Id == id);

    private void Changed()
    {
        Version++;
        _profile.UpVersion();
    }
}
