namespace RirazOvuviru;

/// <summary>
/// The city mines. A mine works while the game is closed: its state is a deadline and a seed, and the loot of a period is
/// drawn again from the seed whenever it is needed, so what the player is shown while mining is what they collect.
/// </summary>
public sealed class PlayerMinesManager
{
    private const int EvaluateEveryFrames = 20;

    // A period ends a tenth of a second late, so it never ends in the frame that starts it.
    private const long DeadlineMargin = 1_000_000;

    private readonly PlayerProfile _profile;
    private readonly PlayerProfileData _data;
    private readonly List<Mine> _mines = [];
    private readonly Dictionary<string, Mine> _byKey = [];
    private readonly List<ICard> _customReward = [];
    private int _seenProfileVersion = -1;
    private int _frames;

    public PlayerMinesManager(PlayerProfile profile)
    {
        (_profile, _data) = (profile, profile.Data);
        _data.Mines ??= [];
        foreach (var saved in _data.MinesCustomReward ?? [])
        {
            if (Cards.CreateCard(saved.Key, saved.Amount) is { } card)
                _customReward.Add(card);
        }

        // From the last: of two states of one mine the later is kept.
        for (var index = Saved.Count - 1; index >= 0; index--)
        {
            var state = Saved[index];
            if (MineSettings.GetSetting(state.Key) is not { } setting || _byKey.ContainsKey(state.Key))
            {
                Saved.RemoveAt(index);
                _profile.UpVersion();
                continue;
            }
            Add(new Mine(setting, state));
        }

        foreach (var setting in MineSettings.GetAllSettings().Where(setting => !_byKey.ContainsKey(setting.Key)))
        {
            var state = new MineState { Key = setting.Key };
            Add(new Mine(setting, state));
            Saved.Add(state);
            Changed();
        }
    }

    public int Version { get; private set; }

    /// <summary>One more group of loot that the next collection adds, once; the city tutorial sets it.</summary>
    public IReadOnlyList<ICard> CustomReward => _customReward;

    /// <summary>Replaces the extra group, saved with the profile, so that a restart before the collection keeps it.</summary>
    public void SetCustomReward(IEnumerable<ICard> cards)
    {
        _customReward.Clear();
        _customReward.AddRange(cards);
        _data.MinesCustomReward = _customReward.Count == 0 ? null : [.. _customReward.Select(card => new CardState { Key = card.Key, Amount = card.Amount })];
        _profile.UpVersion();
    }

    private List<MineState> Saved => _data.Mines!;

    public Mine? GetMine(string? key) => key is null ? null : _byKey.GetValueOrDefault(key);

    public IReadOnlyList<Mine> GetMines() => _mines;

    /// <summary>Once a frame: looks at the mines when the profile changed, and every twentieth frame in any case.</summary>
    public void Update()
    {
        var due = _frames++ % EvaluateEveryFrames == 0;
        if (_profile.Version != _seenProfileVersion)
        {
            _seenProfileVersion = _profile.Version;
            due = true;
        }

        if (due)
            UpdateMines();
    }

    public void UpdateMines()
    {
        foreach (var mine in _mines)
        {
            Evaluate(mine);
            if (mine.Status.Is(MineStatus.Active))
                UpdateRewardProgress(mine);
        }
    }

    public void UpdateRewardProgress(Mine mine)
    {
        var rewards = mine.Setting.RewardSettings;
        if (mine.NextRewardIndex < 0 || mine.NextRewardIndex >= rewards.Length || rewards[mine.NextRewardIndex].TriggerTime > mine.HoursMined)
            return;
        mine.PendingRewards = CalculateMineRewards(mine) ?? [];
        // Unlocked rewards are counted, not the groups they gave: one that gave nothing must not be unlocked again.
        var unlocked = UnlockedRewards(mine);
        mine.NextRewardIndex = unlocked >= rewards.Length ? -1 : unlocked;
        mine.Version++;
        Changed();
    }

    /// <summary>The loot of the rewards unlocked so far in this period, drawn from the period's seed; null for a frozen mine.</summary>
    public List<List<ICard>>? CalculateMineRewards(Mine mine)
    {
        if (mine.Status.Is(MineStatus.InActive))
            return null;
        var hours = mine.HoursMined;
        var seeds = new Random(mine.State.Seed);
        var groups = new List<List<ICard>>();
        foreach (var reward in mine.Setting.RewardSettings)
        {
            if (reward.TriggerTime > hours)
                break;
            // One number per unlocked reward, so a reward's loot stays the same when later ones unlock.
            var random = new Random(seeds.Next());
            if (_profile.LootManager.GenerateLoot(_profile.Progress.DifficultyLevel, reward.RewardKey, 1, random) is { } cards)
                groups.Add([.. cards]);
        }
        return groups;
    }

    /// <summary>Gives the resources mined so far and the unlocked loot, grouped by key, and starts the next period.</summary>
    /// <param name="cards">Receives the cards.</param>
    /// <param name="addToCollection">Whether the cards go into the collection here; otherwise the caller adds them.</param>
    public bool TryCollectMineReward(Mine mine, List<ICard> cards, bool addToCollection)
    {
        if (mine.Status.Is(MineStatus.InActive) || !mine.CanCollectRewards())
            return false;

        var progress = mine.GetMiningProgress();
        foreach (var resource in mine.Setting.ResourceSettings)
        {
            // Rounded first, so that a share of exactly a quarter is not lifted by float dust.
            var amount = (int)Math.Ceiling(Math.Round((double)progress * resource.MaxLifetimeValue, 4));
            if (Cards.CreateCard(resource.ResourceType.ToString(), amount) is { } card)
                cards.Add(card);
        }

        var groups = CalculateMineRewards(mine) ?? [];
        groups.Add([.. _customReward]);
        SetCustomReward([]);
        cards.AddRange(groups.SelectMany(group => group));
        var grouped = Cards.GroupCards(cards);
        cards.Clear();
        cards.AddRange(grouped);
        mine.Version++;

        // The period ends before its cards arrive, so a collection cannot be paid twice.
        mine.Reset();
        if (addToCollection)
        {
            foreach (var card in cards)
                _profile.Collection.AddCard(card);
        }

        Evaluate(mine);
        Changed();
        return true;
    }

    private void Add(Mine mine)
    {
        _mines.Add(mine);
        _byKey[mine.Key] = mine;
        Restore(mine);
    }

    private void Restore(Mine mine)
    {
        Evaluate(mine);
        mine.PendingRewards = CalculateMineRewards(mine) ?? [];
        mine.NextRewardIndex = UnlockedRewards(mine);
        mine.Version++;
    }

    private static int UnlockedRewards(Mine mine)
    {
        if (mine.Status.Is(MineStatus.InActive))
            return 0;
        var hours = mine.HoursMined;
        var count = 0;
        while (count < mine.Setting.RewardSettings.Length && mine.Setting.RewardSettings[count].TriggerTime <= hours)
            count++;
        return count;
    }

    /// <summary>
    /// Moves the mine on as far as the clock allows: after a long absence a mine whose mining and waiting both passed is
    /// collected into the collection by itself and starts again from now.
    /// </summary>
    private void Evaluate(Mine mine)
    {
        if (mine.Status.Is(MineStatus.InActive))
            return;

        if (mine.Status == MineStatus.None)
        {
            if (!_profile.ConditionsManager.IsConditionFulfilled(mine.Setting.LaunchCondition))
                return;
            mine.State.Deadline = GameTime.UtcNow.Ticks + Ticks(mine.Setting.Lifetime) + DeadlineMargin;
            mine.State.Seed = new Random(unchecked((int)GameTime.UtcNow.Ticks)).Next();
            mine.Status = MineStatus.Active;
            Evaluate(mine);
            Changed();
        }

        if (mine.Status.Is(MineStatus.Active) && !mine.Status.Any(MineStatus.VisitNotification | MineStatus.Seen) && mine.CanCollectRewards())
        {
            mine.Status = mine.Status.Add(MineStatus.VisitNotification);
            Changed();
        }

        if (mine.IsDeadlineOver && mine.Status.Is(MineStatus.Active))
        {
            mine.State.Deadline += Ticks(mine.Setting.WaitDuration) + DeadlineMargin;
            mine.Status = mine.Status.Remove(MineStatus.Active).Add(MineStatus.WaitCollection | MineStatus.VisitNotification);
            Evaluate(mine);
            Changed();
        }

        if (mine.IsDeadlineOver && mine.Status.Is(MineStatus.WaitCollection))
            TryCollectMineReward(mine, [], addToCollection: true);
    }

    private static long Ticks(float hours) => TimersStorage.HoursToTicks(Math.Max(0, hours));

    private void Changed()
    {
        Version++;
        _profile.UpVersion();
        _profile.VisualNotifications.TriggerNotification(NotificationTrigger.MineRewardsAvailable);
    }
}
