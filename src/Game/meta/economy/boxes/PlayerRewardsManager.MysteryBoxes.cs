namespace RirazOvuviru;

/// <summary>
/// Mystery boxes wait in a queue, and only the head box counts down its open timer. Every new box starts or restarts the
/// cooldown, and loot may carry a new box only while the cooldown is over and no box waits.
/// </summary>
public sealed partial class PlayerRewardsManager
{
    /// <summary>The timer kind of the cooldown.</summary>
    public static readonly ConfigString Cooldown = new("Reward/MysteryBox/Cooldown", "MysteryBoxCooldownTimer");

    /// <summary>The chest that the loot window shows when a box opens.</summary>
    public static readonly ConfigString Chest = new("Reward/MysteryBox/Chest", "ChestMysteryBox");

    private static string CooldownTimerKey => Cooldown;

    /// <param name="key">Any box: the rule is the same for all.</param>
    public bool CanCreateMysteryBoxRewardFromLootDrop(string? key) =>
        _playerProfile.Timers.GetUniqueTimerByKey(CooldownTimerKey) is null && _mysteryBoxes.Count == 0;

    public IMysteryBoxReward? GetCurrentMysteryBox() => _mysteryBoxes.TryPeek(out var box) ? box : null;

    public void CreateMysteryBoxReward(string? key)
    {
        if (RewardsSettings.GetMysteryBoxSetting(key) is not { } setting)
            return;

        var state = new RewardState { Key = setting.Key, Type = RewardType.MysteryBox, Cards = [] };
        var box = new MysteryBoxReward(state, setting);
        if (_mysteryBoxes.Count > 0)
            state.Status = RewardStatus.Waiting;
        else
            StartOpening(box);

        RestartCooldown();
        _mysteryBoxes.Enqueue(box);
        Version++;
        Saved.Add(state);
        _playerProfile.UpVersion();
    }

    /// <summary>Draws the head box's loot into the collection and takes the box off the queue.</summary>
    /// <returns>The claimed box; null when no box is ready or its loot gives nothing, and then nothing changes.</returns>
    public IMysteryBoxReward? ClaimCurrentMysteryBox()
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.MysteryBoxReady);
        if (!_mysteryBoxes.TryPeek(out var box))
            return null;
        if (box.Status != RewardStatus.Ready)
        {
            Log.Error("Reward is not ready. It is " + box.Status);
            return null;
        }

        var cards = _playerProfile.LootManager.GenerateLoot(_playerProfile.Progress.Level, box.RewardKey, 1, random: null);
        if (cards is not { Length: > 0 })
        {
            Log.Error($"The mystery box {box.Key} gives nothing from {box.RewardKey}; it stays to be claimed");
            return null;
        }

        // The box leaves the queue and the saved list before its cards arrive, so nothing can grant it twice.
        _mysteryBoxes.Dequeue();
        Saved.Remove(box.State);
        box.Status = RewardStatus.Claimed;
        box.State.Cards = [.. cards.Select(card => new CardState { Key = card.Key, Amount = card.Amount })];
        foreach (var card in cards)
            _playerProfile.Collection.AddCard(card);
        Changed();

        if (_mysteryBoxes.TryPeek(out var next) && next.Status == RewardStatus.Waiting)
        {
            StartOpening(next);
            Changed();
        }
        return box;
    }

    // Without an open timer the box is ready at once; with one that cannot be started it is ready too, as nothing
    // would ever open it.
    private void StartOpening(MysteryBoxReward box)
    {
        if (box.Setting.OpenTimerKey == "")
        {
            box.Status = RewardStatus.Ready;
            return;
        }

        if (_playerProfile.Timers.SetTimer(box.Setting.OpenTimerKey, -1) is { } timer)
        {
            box.Status = RewardStatus.Preparing;
            box.TimerId = timer.Id;
        }
        else
        {
            box.Status = RewardStatus.Ready;
        }
    }

    private void RestartCooldown()
    {
        var key = CooldownTimerKey;
        if (key == "")
            return;
        if (_playerProfile.Timers.GetUniqueTimerByKey(key) is { } running)
            _playerProfile.Timers.RestartTimer(running.Id);
        else
            _playerProfile.Timers.SetTimer(key, -1);
    }

    private void CheckPeekMysteryBoxReadiness()
    {
        _playerProfile.VisualNotifications.TriggerNotification(NotificationTrigger.MysteryBoxReady);
        if (!_mysteryBoxes.TryPeek(out var box) || box.Status != RewardStatus.Preparing)
            return;
        if (_playerProfile.Timers.IsTimerActive(box.TimerId))
            return;
        box.Status = RewardStatus.Ready;
        Changed();
    }

    // Built once per start: a box whose condition already holds then is never given by this road.
    private void CheckMysteryBoxConditions()
    {
        var conditions = _playerProfile.ConditionsManager;
        _nonActiveMysteryConditions ??= RewardsSettings.GetMysteryBoxSettings()
            .Where(setting => setting.ConditionKey != "" && !conditions.IsConditionFulfilled(setting.ConditionKey))
            .GroupBy(setting => setting.Key)
            .ToDictionary(group => group.Key, group => group.First().ConditionKey);

        var fulfilled = RewardsSettings.GetMysteryBoxSettings()
            .Select(setting => setting.Key)
            .Distinct()
            .Where(key => _nonActiveMysteryConditions.TryGetValue(key, out var condition) && conditions.IsConditionFulfilled(condition))
            .ToList();
        foreach (var key in fulfilled)
        {
            _nonActiveMysteryConditions.Remove(key);
            CreateMysteryBoxReward(key);
        }
    }
}
