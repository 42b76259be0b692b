/*
 * Moves the battle pass between a running season and a pause, with the phase kept in the profile's
 * saved state. Start must run first, since Update does nothing until it has; after that Update
 * works only when the resource or timer version has changed. UpdateTimersData looks both timers
 * up, and UpdateBattlePassStatus takes a missing timer as the end of its phase: Complete pays and
 * closes the season, Activate opens the next one. Premium tiers open separately, when CheckPremium
 * sees the shop item turn bought.
 */
namespace RirazOvuviru;

/// <summary>
/// The battle pass: a season of tiers as long as "BattlePassActivityTimer", then a pause as long as
/// "BattlePassRechargeTimer". Free tiers open with the season; premium tiers once the premium item is bought in it.
/// </summary>
public sealed class BattlePassQuestsProcessor : ActivityQuestsProcessor
{
    private const string ActivityTimerKey = "BattlePassActivityTimer";
    private const string RechargeTimerKey = "BattlePassRechargeTimer";
    private const string PremiumItemKey = "BattlePassPremium";

    private readonly BattlePassState _state;
    private bool _isInit;
    /// <summary>
    /// Null when no timer runs under the key, which UpdateBattlePassStatus reads as the season
    /// being over.
    /// </summary>
    private IGameTimer? _activityTimer;
    private IGameTimer? _rechargeTimer;
    /// <summary>
    /// The purchase state last seen; CheckPremium acts only when the shop differs from it.
    /// </summary>
    private bool _isPremium;
    private int _timersVersion = -1;
    private int _resourcesVersion = -1;

    /// <summary>
    /// A missing state is created inside the profile's data, so later status changes are written
    /// straight into what is saved.
    /// </summary>
    public BattlePassQuestsProcessor(PlayerProfile profile, PlayerQuestManager questManager, PlayerResourceType resourceType, Quest[] quests)
        : base(profile, questManager, resourceType, quests) =>
        _state = profile.Data.BattlePass ??= new BattlePassState();

    public BattlePassStatus Status => _state.Status;

    // A table without tiers has no season to run, so no timers are started for it.
    public override void Start()
    {
        if (_quests.Length == 0)
            return;
        UpdateTimersData();
        // Read before the status step, so that a pass bought in an earlier session is not taken
        // for a new purchase, which would set the premium tiers' progress back to 0.
        _isPremium = IsPremiumBought();
        _isInit = true;
        UpdateBattlePassStatus();
    }

    public override void Update()
    {
        if (!_isInit || (_profile.Resources.Version == _resourcesVersion && _profile.Timers.Version == _timersVersion))
            return;
        (_resourcesVersion, _timersVersion) = (_profile.Resources.Version, _profile.Timers.Version);
        // The versions were stored before this work, so if it raises either of them itself, the
        // next Update makes one more pass.
        UpdateTimersData();
        UpdateBattlePassStatus();
    }

    /// <summary>
    /// Pays and closes the current season, then opens a new one at once; Activate removes the pause
    /// timer that Complete has just set.
    /// </summary>
    public override void Reset()
    {
        Complete();
        Activate();
    }

    public void UpdateTimersData()
    {
        _activityTimer = _profile.Timers.GetUniqueTimerByKey(ActivityTimerKey);
        _rechargeTimer = _profile.Timers.GetUniqueTimerByKey(RechargeTimerKey);
    }

    public void UpdateBattlePassStatus()
    {
        // Every branch tests the status as it was on entry. A season that Complete ends here is
        // therefore not reopened in the same call, even when no pause timer could be set.
        var status = _state.Status;
        if (status == BattlePassStatus.None)
            Activate();
        if (status.HasFlag(BattlePassStatus.Active) && _activityTimer is null)
            Complete();
        if (status.HasFlag(BattlePassStatus.Active))
            CheckPremium();
        if ((status.HasFlag(BattlePassStatus.Passed) || status.HasFlag(BattlePassStatus.Recharging)) && _rechargeTimer is null)
            Activate();
    }

    /// <summary>
    /// Opens a season from zero points with the free tiers only; the premium category waits for
    /// CheckPremium.
    /// </summary>
    public void Activate()
    {
        foreach (var quest in _quests.Where(quest => quest.Category == QuestCategory.BattlePass))
            _questManager.ActivateQuest(quest);
        // The old timers go first, so that the season's timer is not set beside one left under the
        // same key.
        RemoveTimers();
        _activityTimer = _profile.Timers.SetTimer(ActivityTimerKey, -1);
        _profile.Resources[_resourceType] = 0;
        _state.Status = BattlePassStatus.Active;
        _profile.UpVersion();
        if (_profile.Shop.GetItem(PremiumItemKey) is null)
            Log.Error($"No battlepass premium shop item with key {PremiumItemKey}");
        _profile.Shop.ActivateShopItem(PremiumItemKey);
        // Cleared so that a purchase in this season shows up as a change in CheckPremium.
        _isPremium = false;
    }

    public void Complete()
    {
        // All tiers are claimed before the first is deactivated, so unclaimed rewards are paid
        // while the tiers still hold their status.
        foreach (var quest in _quests)
            _questManager.ClaimReward(quest.Key, silent: true);
        foreach (var quest in _quests)
            _questManager.DeactivateQuest(quest);
        RemoveTimers();
        _activityTimer = null;
        _rechargeTimer = _profile.Timers.SetTimer(RechargeTimerKey, -1);
        // Without a pause timer the status becomes Passed, and the next status check opens a new
        // season straight away.
        _state.Status = _rechargeTimer is null ? BattlePassStatus.Passed : BattlePassStatus.Recharging;
        _profile.Shop.DeactivateShopItem(PremiumItemKey);
        _profile.Resources[_resourceType] = 0;
        _profile.UpVersion();
    }

    /// <summary>Starts the real-money purchase of the premium pass.</summary>
    /// <param name="purchaseCallback">Called with (success, error text) when the purchase has ended.</param>
    /// <returns>False when the purchase cannot start.</returns>
    public bool BuyPremium(Action<bool, string?>? purchaseCallback)
    {
        Log.Message("starts battle pass premium purchase");
        if (!_state.Status.HasFlag(BattlePassStatus.Active))
        {
            Log.Message("You can buy premium only when battlepass is active");
            return false;
        }

        if (_profile.Shop.GetItem(PremiumItemKey) is not { } item)
        {
            Log.Message("No shop item " + PremiumItemKey);
            return false;
        }

        if (IsBought(item))
        {
            Log.Message("User already has " + PremiumItemKey);
            return false;
        }

        if (Core.NetworkManager is not { } network || Core.CoroutineStarter is not { } runner)
        {
            Log.Warning("No one to take the payment for " + PremiumItemKey);
            return false;
        }

        // Returning true means only that the payment has started; the outcome arrives later
        // through the callback.
        runner.StartRoutine(network.ProcessPurchaseRequestCoroutine(item, answer =>
        {
            Log.Message("BattleBass premium purchase result: " + answer.Status);
            // The purchase counts as a success only if the shop hands over at least one entry. The
            // status step then opens the premium tiers before the callback runs, without waiting
            // for a version change.
            var success = _profile.Shop.Buy(answer.Key, usePriceShare: false, priceShare: 1, addToCollection: true, answer) is { Length: > 0 };
            if (success)
                UpdateBattlePassStatus();
            // The second argument names why nothing was bought, so that the caller can tell a refusal from a failure.
            purchaseCallback?.Invoke(success, success ? null : answer.Status.ToString());
        }));
        return true;
    }

    public int GetUnclaimedCount() => _quests.Count(quest => quest.Status is QuestStatus.Completed or QuestStatus.NewCompleted);

    /// <summary>Pays every completed tier; a tier whose loot drew nothing adds no card.</summary>
    public List<ICard> ClaimAllCompletedQuests()
    {
        var cards = new List<ICard>();
        // The filter runs lazily, so each tier's status is tested right before its own claim.
        foreach (var quest in _quests.Where(quest => quest.Status is QuestStatus.Completed or QuestStatus.NewCompleted))
            cards.AddRange(_questManager.ClaimReward(quest.Key, silent: true) ?? []);
        return cards;
    }

    /// <summary>
    /// Reads as 0 outside a season.
    /// </summary>
    public int GetBattlepassProgress() => _state.Status == BattlePassStatus.Active ? _profile.Resources[_resourceType] : 0;

    private static bool IsBought(ShopItem item) => (item.Status & ShopItemStatus.Bought) != 0;

    // A shop without the item counts as not bought: the premium tiers stay closed, and nothing else breaks.
    private bool IsPremiumBought() => _profile.Shop.GetItem(PremiumItemKey) is { } item && IsBought(item);

    /// <summary>
    /// Opens the premium tiers on the step from not bought to bought. The step back only updates
    /// the remembered flag.
    /// </summary>
    private void CheckPremium()
    {
        if (_profile.Shop.GetItem(PremiumItemKey) is { } item)
            Log.Message($"Premium item status: {item.Status}");
        var bought = IsPremiumBought();
        if (bought == _isPremium)
            return;
        _isPremium = bought;
        if (!bought)
            return;

        Log.Message("Open premium quests");
        // Points earned before the purchase count too: bought at 120 points, each premium tier
        // starts from 0 and is advanced by 120. Without the reset to 0 they would be added to old
        // progress.
        var points = _profile.Resources[_resourceType];
        foreach (var quest in _quests.Where(quest => quest.Category == QuestCategory.BattlePassPremium))
        {
            _questManager.ActivateQuest(quest);
            quest.Progress = 0;
            _questManager.ProgressQuest(quest, points);
        }

        _questManager.UpdateVersion();
        _profile.UpVersion();
    }

    /// <summary>
    /// Forgets only the pause timer. The activity field keeps its old reference, so a caller must
    /// overwrite it, as Activate does, or null it, as Complete does.
    /// </summary>
    private void RemoveTimers()
    {
        if (_activityTimer is not null)
            _profile.Timers.RemoveTimer(_activityTimer.Id);
        if (_rechargeTimer is not null)
            _profile.Timers.RemoveTimer(_rechargeTimer.Id);
        _rechargeTimer = null;
    }
}
