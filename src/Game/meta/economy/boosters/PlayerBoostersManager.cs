namespace RirazOvuviru;

/// <summary>
/// The player's boosters, saved with the profile, with at most one active booster of each type. A booster that is
/// switched off is gone with its saved state; activating its key again starts afresh.
/// </summary>
public sealed class PlayerBoostersManager : IEnumerable<IBooster>
{
    private readonly PlayerProfile _profile;
    private readonly PlayerProfileData _data;
    private readonly List<Booster> _boosters = [];

    public PlayerBoostersManager(PlayerProfile profile)
    {
        (_profile, _data) = (profile, profile.Data);
        Init();
        Version++;
    }

    public Dictionary<BoosterType, Booster> ActiveBoosters { get; } = [];

    public int Version { get; private set; }

    /// <summary>What the shop runs when boosters change; none until the shop is made.</summary>
    public Action? ShopRefresh { get; set; }

    private List<BoosterState> Saved => _data.Boosters!;

    public IEnumerator<IBooster> GetEnumerator() => _boosters.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <param name="error">"SingleBoosterRequirement" when a booster of that type is already active.</param>
    public bool TryActivate(string key, out string? error)
    {
        error = null;
        var booster = _boosters.FirstOrDefault(booster => booster.Key == key && !booster.IsActive);
        if (booster is null)
        {
            if (BoostersSettings.GetBoosterSetting(key) is not { } setting)
            {
                error = "NoBoosterSetting";
                Log.Error("No booster setting " + key);
                return false;
            }

            booster = Create(setting, new BoosterState { Key = setting.Key });
            Saved.Add(booster.State);
            booster.Saved = true;
            _boosters.Add(booster);
            _profile.UpVersion();
        }

        return TryActivate(booster, out error);
    }

    public void Deactivate(string key)
    {
        if (_boosters.FirstOrDefault(booster => booster.Key == key && booster.IsActive) is { } booster
            && ActiveBoosters.GetValueOrDefault(booster.BoosterType) is { } active)
            Deactivate(active);
    }

    /// <summary>Once a frame: a booster ends when its time has run out or its budget is spent.</summary>
    public void Update()
    {
        foreach (var booster in ActiveBoosters.Values.ToList())
        {
            if ((booster.Duration > 0 && booster.TimeLeft <= TimeSpan.Zero) || booster.State.Progress >= 1)
                Deactivate(booster);
        }
    }

    public bool IsAnyActive(BoosterType type) => ActiveBoosters.ContainsKey(type);

    public T? GetActiveBooster<T>(BoosterType type) where T : class, IBooster => ActiveBoosters.GetValueOrDefault(type) as T;

    public bool HasBooster(string key) => _boosters.Any(booster => booster.Key == key);

    private void Init()
    {
        _data.Boosters ??= [];
        _boosters.Clear();
        ActiveBoosters.Clear();
        for (var index = 0; index < Saved.Count;)
        {
            var state = Saved[index];
            if (BoostersSettings.GetBoosterSetting(state.Key) is not { } setting)
            {
                Saved.RemoveAt(index);
                _profile.UpVersion();
                continue;
            }

            var booster = Create(setting, state);
            booster.Saved = true;
            _boosters.Add(booster);
            index++;
            // Only a state saved as active comes back as the active booster of its type.
            if (!state.Active)
                continue;
            if (ActiveBoosters.GetValueOrDefault(setting.Type) is { } active)
            {
                state.Active = false;
                _profile.UpVersion();
                Log.Error("Only one booster of a type can be active. " + active.Key + " is already active");
            }
            else
            {
                ActiveBoosters[setting.Type] = booster;
            }
        }
        Update();
    }

    private bool TryActivate(Booster booster, out string? error)
    {
        error = null;
        if (ActiveBoosters.ContainsKey(booster.BoosterType))
        {
            error = "SingleBoosterRequirement";
            return false;
        }

        ActiveBoosters[booster.BoosterType] = booster;
        booster.State.Active = true;
        booster.State.EndTime = booster.Duration >= 1
            ? BinaryDate.FromUtc(GameTime.UtcNow.AddHours(booster.Duration))
            : DateTime.MaxValue.ToBinary();
        if (!booster.Saved)
        {
            Saved.Add(booster.State);
            booster.Saved = true;
        }

        Version++;
        RefreshShop();
        _profile.UpVersion();
        return true;
    }

    private void Deactivate(Booster booster)
    {
        booster.State.Active = false;
        booster.State.EndTime = 0;
        ActiveBoosters.Remove(booster.BoosterType);
        if (booster.Saved)
        {
            Saved.Remove(booster.State);
            booster.Saved = false;
        }

        _boosters.Remove(booster);
        Version++;
        RefreshShop();
        _profile.UpVersion();
    }

    // Shop items may hang on a booster, so the shop looks at its items again; there may be no shop yet.
    private void RefreshShop() => ShopRefresh?.Invoke();

    private Booster Create(BoosterSetting setting, BoosterState state) =>
        setting.Type == BoosterType.XP ? new XPBooster(_profile, setting, state) : new Booster(setting, state);
}
