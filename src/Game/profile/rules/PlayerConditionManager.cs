/*
 * Keeps the live state of the conditions and turns changes in it into recorded keys and triggers.
 * Report methods rerun the tests of one kind and only flag that something changed; Update then
 * compares each condition with its record, adds or removes the key and invokes FulfilledCondition
 * for a new one. Queries read the records and not the tests, so a change shows only after the next
 * Update. Saved conditions are recorded in the profile data, the others in a list that lasts as
 * long as this object.
 */
namespace RirazOvuviru;

/// <summary>
/// The player's live copy of every condition. Features report changes; the tests of the affected kinds are run
/// again, and the next pass records what became fulfilled and drops what stopped holding.
/// </summary>
public sealed class PlayerConditionManager
{
    public const string HasAvailableTalents = "HasAvailableTalents";
    public const string CampaignStageWin = "CampaignStageWin";

    private static readonly ConditionItemType[] CardTypes = [ConditionItemType.CardsLevel];
    private static readonly ConditionItemType[] PurchaseTypes = [ConditionItemType.PurchasedItem];
    private static readonly ConditionItemType[] StoryTypes = [ConditionItemType.StoryLevelWon];
    /// <summary>
    /// Both kinds read the same registry, so one new entry can make the first hold and the second
    /// fail.
    /// </summary>
    private static readonly ConditionItemType[] TriggerTypes = [ConditionItemType.HasRecordedTrigger, ConditionItemType.HasNoRecordedTrigger];
    private static readonly ConditionItemType[] LevelTypes = [ConditionItemType.ProfileLevel];
    /// <summary>
    /// HasResource and HasEvolutionCandidate have no list here: they are tested in a full check, or
    /// when a caller passes them to UpdateConditionsByType.
    /// </summary>
    private static readonly ConditionItemType[] RuntimeTypes = [ConditionItemType.RuntimeCustom];

    private readonly PlayerProfile _playerProfile;
    private readonly PlayerProfileData _data;
    private readonly Dictionary<string, Condition> _conditionByKey = [];
    /// <summary>
    /// Holds the same item objects as the conditions do, so a test rerun by kind shows at once in
    /// IsMet.
    /// </summary>
    private readonly Dictionary<ConditionItemType, List<ConditionItem>> _conditionItemsByType = [];
    private readonly Condition[] _conditions;
    /// <summary>
    /// Holds both the keys set by features and the recorded keys of conditions that are not saved.
    /// The two share one set of names, so a RuntimeCustom test can read either.
    /// </summary>
    private readonly List<string> _runtimeCustomConditions = [];
    private bool _conditionsStatusUpdated;
    private bool _fullcheck;

    public PlayerConditionManager(PlayerProfile playerProfile)
    {
        (_playerProfile, _data) = (playerProfile, playerProfile.Data);
        var live = new List<Condition>();
        foreach (var setting in Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)?.GetConditions() ?? [])
        {
            // The first row of a key is kept. Its items alone enter the index by type, so no test
            // runs for a condition that is left out.
            if (_conditionByKey.ContainsKey(setting.Key))
            {
                Log.Error($"The condition '{setting.Key}' is in the table twice; the later row is left out.");
                continue;
            }

            var condition = LiveCopy(setting);
            live.Add(condition);
            _conditionByKey[condition.Key] = condition;
            foreach (var item in condition.Items!)
                _conditionItemsByType.AddToList(item.Type, item);
        }

        _conditions = [.. live];
        // Nothing is tested here; the first Update runs every test.
        _fullcheck = true;
    }

    /// <summary>Raised whenever the conditions were looked at again; observers compare it with what they saw.</summary>
    public int Version { get; set; }

    /// <summary>
    /// Creates the saved list on first use, so a profile without one can be read and written alike.
    /// </summary>
    private List<string> Fulfilled => _data.FulfilledConditions ??= [];

    /// <summary>True for an empty key and for one the table lacks.</summary>
    public bool IsConditionFulfilled(string? conditionKey)
    {
        if (string.IsNullOrEmpty(conditionKey) || ConditionsSettings.GetConditionSettings(conditionKey) is not { } condition)
            return true;
        // The key asked for is the condition's own, but the record holds its RecordedKey, which
        // other conditions may share.
        return condition.SaveToProfile ? Fulfilled.Contains(condition.RecordedKey) : _runtimeCustomConditions.Contains(condition.RecordedKey);
    }

    public bool IsRuntimeCustomConditionFulfilled(string recordedKey) => _runtimeCustomConditions.Contains(recordedKey);

    /// <summary>Does not test anything again.</summary>
    public void SetRuntimeCustomCondition(string recordedKey, bool state)
    {
        // Keeps a key in the list at most once, so that a single Remove is enough to clear it.
        if (state && !_runtimeCustomConditions.Contains(recordedKey))
            _runtimeCustomConditions.Add(recordedKey);
        else if (!state)
            _runtimeCustomConditions.Remove(recordedKey);
    }

    public void OnCardLevelUpped(ICard? card) => UpdateConditionsByType(_playerProfile, CardTypes);

    public void OnItemPurchased(object? shopItem) => UpdateConditionsByType(_playerProfile, PurchaseTypes);

    public void OnStoryLevelWon(object? level) => UpdateConditionsByType(_playerProfile, StoryTypes);

    public void OnTriggerCompleted() => UpdateConditionsByType(_playerProfile, TriggerTypes);

    public void OnPlayerLevelUpped() => UpdateConditionsByType(_playerProfile, LevelTypes);

    public void OnAvailableTalentsState(bool state)
    {
        // The key must be set before the tests run, because RuntimeCustom tests read this list.
        SetRuntimeCustomCondition(HasAvailableTalents, state);
        UpdateConditionsByType(_playerProfile, RuntimeTypes);
    }

    public void UpdateConditionsByType(PlayerProfile profile, ConditionItemType[]? conditionItemTypes)
    {
        foreach (var type in conditionItemTypes ?? [])
        {
            foreach (var item in _conditionItemsByType.GetValueOrDefault(type) ?? [])
            {
                item.UpdateState(profile);
                // Accumulated with |= so that an unchanged item does not hide a changed one before
                // it. The flag also outlasts a test that flips and flips back before the next
                // Update.
                _conditionsStatusUpdated |= item.IsDirty;
            }
        }
    }

    /// <summary>
    /// The array is new but its items are the live ones; an unknown key gives null.
    /// </summary>
    public ConditionItem[]? GetConditionItems(string key) => _conditionByKey.GetValueOrDefault(key)?.Items?.ToArray();

    /// <summary>Forgets what was recorded and tests everything again at once.</summary>
    public void ResetConditions(bool keepRuntimeConditions)
    {
        // Conditions that still hold are recorded again by the Update below, and their triggers
        // are invoked again. Unsaved ones do so only if the runtime list is cleared too.
        Fulfilled.Clear();
        if (!keepRuntimeConditions)
            _runtimeCustomConditions.Clear();
        _fullcheck = true;
        Update();
    }

    /// <summary>Once a frame, first of the profile's managers; does nothing while no test changed.</summary>
    public void Update()
    {
        if (!_conditionsStatusUpdated && !_fullcheck)
            return;
        if (_fullcheck)
        {
            _fullcheck = false;
            foreach (var condition in _conditions)
                condition.Check(_playerProfile);
            // Counts the full check itself, so the version rises even with an empty table. With 3
            // conditions a full check adds 4 in all and a later pass adds 3.
            Version++;
        }

        // Cleared before the loop, so a change reported while triggers are being invoked stays
        // flagged for the next Update.
        _conditionsStatusUpdated = false;
        // Conditions may share a recorded key: it stays while any of them holds.
        var held = _conditions.Where(condition => condition.IsMet).Select(condition => (condition.SaveToProfile, condition.RecordedKey)).ToHashSet();
        foreach (var condition in _conditions)
        {
            var records = condition.SaveToProfile ? Fulfilled : _runtimeCustomConditions;
            // The trigger goes with the adding of the key. A key already in the saved profile
            // invokes none, and two met conditions sharing a key invoke one.
            if (condition.IsMet && !records.Contains(condition.RecordedKey))
            {
                records.Add(condition.RecordedKey);
                _playerProfile.TriggerManager.InvokeTrigger(TriggerType.FulfilledCondition, condition.RecordedKey);
            }
            else if (!condition.IsMet && !held.Contains((condition.SaveToProfile, condition.RecordedKey)))
            {
                records.Remove(condition.RecordedKey);
            }

            Version++;
            // A test may return without writing, as CardLevelCondition does below its level, and
            // would then carry an old IsDirty into the next report.
            condition.CleanConditionItems();
            _playerProfile.UpVersion();
        }
    }

    /// <summary>
    /// Builds fresh items so that test results never land in the shared table, and turns missing
    /// Items into an empty list, which the constructor relies on.
    /// </summary>
    private static Condition LiveCopy(Condition setting) => new()
    {
        Key = setting.Key,
        RecordedKey = setting.RecordedKey,
        SaveToProfile = setting.SaveToProfile,
        Items = setting.Items?.ConvertAll(item => ConditionItem.Create(item.Type, item.StringParam, item.FloatParam)) ?? [],
    };
}
