namespace RirazOvuviru;

/// <summary>
/// Rewards that wait in a saved queue until the main menu is free to show them, newest first, and the queue of mystery
/// boxes. Both keep their states in the profile's one list of rewards, mixed, in the order they were made.
/// </summary>
public sealed partial class PlayerRewardsManager
{
    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly List<Reward> _rewards = [];
    private readonly Queue<MysteryBoxReward> _mysteryBoxes = new();
    private Dictionary<string, string>? _nonActiveMysteryConditions;
    private int _cachedProfileVersion = -1;
    private int _cachedTimersVersion = -1;
    private int _cachedConditionsVersion = -1;

    public PlayerRewardsManager(PlayerProfile playerProfile)
    {
        (_playerProfile, _data) = (playerProfile, playerProfile.Data);
        Init();
    }

    public int Version { get; private set; }

    private List<RewardState> Saved => _data.Rewards!;

    public void Init()
    {
        _rewards.Clear();
        _mysteryBoxes.Clear();
        _data.Rewards ??= [];
        for (var index = 0; index < Saved.Count;)
        {
            var state = Saved[index];
            if (state.Type != RewardType.MysteryBox)
            {
                _rewards.Add(new Reward { State = state });
                index++;
                continue;
            }

            if (RewardsSettings.GetMysteryBoxSetting(state.Key) is not { } setting || state.Status == RewardStatus.Claimed)
            {
                Saved.RemoveAt(index);
                continue;
            }

            _mysteryBoxes.Enqueue(new MysteryBoxReward(state, setting));
            index++;
        }
    }

    /// <summary>Queues shards that raise a newly assembled card toward the level that the player's level allows.</summary>
    public void CreateRewardForNewCard(ICard card)
    {
        if (!Cards.HasLevel(card))
            return;
        var level = _playerProfile.Progress.Level;
        var target = RewardsSettings.GetTargetLevelForNewCard(level, card);
        if (target < 1)
            return;
        // What the card already holds toward its next level is not taken off.
        var shards = Cards.CountShardsRequiredForLevel(card, target, minusCurLvlProgress: true);
        if (shards <= 0)
            return;

        var reward = new Reward(RewardType.NewCardBonus);
        reward.State.Level = level;
        reward.State.Cards = [new CardState { Key = card.Key, Amount = shards }];
        _rewards.Add(reward);
        Saved.Add(reward.State);
        Changed();
    }

    /// <summary>Whether a queued reward waits; mystery boxes do not count.</summary>
    public bool HasRewards() => _rewards.Count > 0;

    /// <summary>Takes the newest reward off the queue and, when asked, gives its cards to the collection.</summary>
    /// <returns>The reward, or null when none waits.</returns>
    public IReward? DequeueReward(bool consume)
    {
        if (_rewards.Count == 0)
            return null;
        var reward = _rewards[^1];
        _rewards.RemoveAt(_rewards.Count - 1);
        // Mystery boxes may lie between queued rewards, so the state is found by identity, not by place.
        Saved.Remove(reward.State);
        _playerProfile.UpVersion();
        Version++;
        if (consume)
        {
            foreach (var card in reward.GetCards())
                _playerProfile.Collection.AddCard(card);
        }
        return reward;
    }

    /// <summary>Once a frame, and only when the profile has changed: opens the head box and gives boxes whose condition came true.</summary>
    public void Update()
    {
        if (_playerProfile.Version == _cachedProfileVersion)
            return;
        _cachedProfileVersion = _playerProfile.Version;
        if (_playerProfile.Timers.Version != _cachedTimersVersion)
        {
            _cachedTimersVersion = _playerProfile.Timers.Version;
            CheckPeekMysteryBoxReadiness();
        }

        if (_playerProfile.ConditionsManager.Version != _cachedConditionsVersion)
        {
            _cachedConditionsVersion = _playerProfile.ConditionsManager.Version;
            CheckMysteryBoxConditions();
        }
    }

    private void Changed()
    {
        Version++;
        _playerProfile.UpVersion();
    }
}
