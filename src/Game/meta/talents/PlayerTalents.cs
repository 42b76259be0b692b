namespace RirazOvuviru;

/// <summary>
/// The player's talent tree: one talent per row of the table, opened as ranks are bought, with the sum of the bought
/// strengths per talent type. Everything else reads the bonuses through <see cref="Params"/> and the coefficients.
/// </summary>
public sealed class PlayerTalents : IEnumerable<ITalent>
{
    private readonly PlayerProfile _profile;
    private readonly List<TalentState> _saved;
    private readonly Dictionary<string, Talent> _talents = [];
    private readonly List<Talent> _active = [];
    private int _cachedResourcesVersion = -1;
    private float[]? _params;

    public PlayerTalents(PlayerProfile profile)
    {
        _profile = profile;
        _saved = profile.Data.Talents ??= [];
        LoadSavedTalents();
        foreach (var setting in TalentsSettings.GetAllTalentSettings().Where(setting => !_talents.ContainsKey(setting.Key)))
            _talents[setting.Key] = new Talent(setting, new TalentState { Key = setting.Key, Rank = -1 });
        OpenStartTalents();
        OpenAtLoad();
        Version++;
    }

    /// <summary>Moves with every change of ranks or saved rows; cards rebuild their numbers when it has moved.</summary>
    public int Version { get; set; }

    /// <summary>The sums of the current ranks' strengths, by <see cref="TalentType"/>.</summary>
    public float[] Params => _params ??= SumParams();

    public float GetParam(TalentType type) => Params[(int)type];

    public float GetBonusCoef(TalentType type) => 1 + GetParam(type) / 100;

    public float GetReductionCoef(TalentType type) => Math.Max(0, 1 - GetParam(type) / 100);

    public bool CanUpTalent(string key) => _talents.GetValueOrDefault(key) is { } talent && CanUpTalent(talent);

    public bool CanUpTalent(Talent talent) => talent.Opened && talent.Rank < talent.MaxRank;

    public bool IsEnoughForUpTalent(ITalent talent) =>
        _profile.Resources[talent.GetPriceCurrency(talent.Rank + 1)] >= talent.GetPriceValue(talent.Rank + 1);

    /// <summary>Buys the next rank; false, with nothing paid, for a missing, closed or full talent or a price not held.</summary>
    public bool UpTalent(string key)
    {
        if (_talents.GetValueOrDefault(key) is not { } talent || !CanUpTalent(talent))
            return false;
        var rank = talent.Rank + 1;
        var (currency, price) = (talent.GetPriceCurrency(rank), talent.GetPriceValue(rank));
        if (_profile.Resources[currency] < price)
            return false;

        _profile.Resources[currency] -= price;
        talent.Rank = rank;
        CheckAvailableTalents();
        Analytics.RecordTalentUp(new TalentPurchaseStats(talent.Key, rank, new(_profile), default, _profile.Stats));
        Open(talent.GetOpenTalents(rank));
        if (rank == 1)
            _active.Add(talent);
        _params = null;
        Save(talent);
        Version++;
        _profile.UpVersion();
        _profile.QuestManager?.TalentBought(talent);
        return true;
    }

    public void Start() => CheckAvailableTalents();

    /// <summary>Marks the talents that the player can now afford for the badge, once per stretch of affordability.</summary>
    public void Update()
    {
        if (_profile.Resources.Version == _cachedResourcesVersion)
            return;
        _cachedResourcesVersion = _profile.Resources.Version;
        var changed = false;
        foreach (var talent in _talents.Values.Where(CanUpTalent))
        {
            var before = talent.State.Status;
            if (IsEnoughForUpTalent(talent))
            {
                if (!TalentStatusHelpers.Any(talent.State.Status, TalentStatus.VisualNotification | TalentStatus.Seen))
                    talent.State.Status = TalentStatusHelpers.SetVisualNotification(talent.State.Status);
            }
            else
            {
                talent.State.Status = TalentStatusHelpers.Remove(talent.State.Status, TalentStatus.VisualNotification | TalentStatus.Seen);
            }

            changed |= talent.State.Status != before;
        }

        // The talents' badge counts the talents marked here, so it hears of every change of a mark.
        if (changed)
            _profile.VisualNotifications.TriggerNotification(NotificationTrigger.TalentsGeneralNotification);
    }

    public IEnumerator<ITalent> GetEnumerator() => _talents.Values.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    // A saved row whose talent has left the table goes with it.
    private void LoadSavedTalents()
    {
        for (var index = 0; index < _saved.Count;)
        {
            var state = _saved[index];
            if (TalentsSettings.GetTalentSetting(state.Key) is not { } setting)
            {
                _saved.RemoveAt(index);
                continue;
            }

            var talent = new Talent(setting, state) { Saved = true };
            _talents[state.Key] = talent;
            if (talent.Rank >= 1)
                _active.Add(talent);
            index++;
        }
    }

    // Start talents are opened anew at every start; their row is saved only once they are bought.
    private void OpenStartTalents()
    {
        foreach (var key in TalentsSettings.GetStartTalents())
        {
            if (_talents.GetValueOrDefault(key) is { Opened: false } talent)
            {
                talent.Rank = 0;
                _profile.UpVersion();
            }
        }
    }

    private void OpenAtLoad()
    {
        foreach (var talent in _talents.Values.ToList())
        {
            // The table may have lost ranks since the talent was bought.
            if (talent.Rank > talent.MaxRank)
            {
                talent.Rank = talent.MaxRank;
                _profile.UpVersion();
            }

            for (var rank = 1; rank <= talent.Rank; rank++)
                Open(talent.GetOpenTalents(rank));
        }
    }

    private void Open(string[]? keys)
    {
        foreach (var key in keys ?? [])
        {
            if (_talents.GetValueOrDefault(key) is not { Opened: false } talent)
                continue;
            talent.Rank = 0;
            if (!talent.Saved)
            {
                Save(talent);
                Version++;
            }
            _profile.UpVersion();
        }
    }

    private void Save(Talent talent)
    {
        if (talent.Saved)
            return;
        _saved.Add(talent.State);
        talent.Saved = true;
    }

    private float[] SumParams()
    {
        var sums = new float[(int)TalentType._Count];
        foreach (var talent in _active.Where(talent => talent.Type is >= 0 and < TalentType._Count))
            sums[(int)talent.Type] += talent.GetParam(talent.Rank);
        return sums;
    }

    private void CheckAvailableTalents()
    {
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.TalentsGeneralNotification);
        var available = TalentsSettings.GetAllTalentSettings()
            .Any(setting => _talents.GetValueOrDefault(setting.Key) is not { } talent || talent.Rank < talent.MaxRank);
        Log.Message($"Has available talents: {available}");
        _profile.ConditionsManager.OnAvailableTalentsState(available);
    }
}
