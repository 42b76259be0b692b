/*
 * Joins a read-only table row with the player's progress record, so both read as one object. The
 * setters write straight into that record and raise no version; PlayerQuestManager does so after
 * its own changes, and puts the record in the profile's list on first activation. The condition
 * checks decide whether an event's parameters suit the quest.
 */
namespace RirazOvuviru;

/// <summary>A row of the quest table joined with the player's progress on it.</summary>
public sealed class Quest(QuestSetting setting, QuestState state) : IQuest
{
    public QuestSetting Setting { get; } = setting;

    /// <summary>Once <see cref="Saved"/>, the very record in the profile's list.</summary>
    public QuestState State { get; } = state;

    /// <summary>Whether <see cref="State"/> is in the profile's list.</summary>
    public bool Saved { get; set; }

    public string Key => Setting.Key;
    public QuestCategory Category => Setting.Category;
    public string[]? ConditionParams => Setting.ConditionParams;
    public Rarity Rarity => Setting.Rarity;
    public string SlotKey => Setting.SlotKey;
    public string DescriptionKey => Setting.DescriptionKey;

    public int Progress
    {
        get => State.Progress;
        set => State.Progress = value;
    }

    public int MaxProgress => Setting.MaxProgress;

    /// <summary>
    /// Setting this leaves PlayerQuestManager's cached active quests untouched, so the caller must
    /// drop them too, as UpdateVersion does.
    /// </summary>
    public QuestStatus Status
    {
        get => State.Status;
        set => State.Status = value;
    }

    /// <summary>
    /// An active quest gets 500 per rarity step, less its percentage done: rarity value 1 at 3 of 4
    /// gives 1000 - 75 = 925. A zero MaxProgress skips the division.
    /// </summary>
    public int Priority => Category == QuestCategory.Special ? 0 : Status switch
    {
        QuestStatus.Completed => 1,
        QuestStatus.Active => (int)Rarity * 500 + 500 - (MaxProgress == 0 ? 0 : Progress * 100 / MaxProgress),
        QuestStatus.RewardClaimed => 2000,
        _ => 10000,
    };

    public string TimerKey => Setting.Timer;
    public string RewardKey => Setting.RewardKey;
    public float RewardAmountCoef => Setting.RewardAmountCoef;
    public string RewardIcon => Setting.RewardIcon;
    public bool IsChest => Setting.IsChest;
    public string ChestPrefab => Setting.ChestPrefab;
    public bool ShowAtQuestPanel => Setting.ShowAtQuestPanel;
    public string ActivationKey => Setting.ActivationKey;
    public QuestCondition QuestCondition => Setting.Condition;

    public string? GetConditionParam(int index) => ConditionParams is { } all && index >= 0 && index < all.Length ? all[index] : null;

    public bool CheckConditionParamsFitAny(string? param) =>
        ConditionParams is null or [] || ConditionParams.Any(entry => string.Equals(entry, param, StringComparison.Ordinal));

    /// <summary>
    /// Each listed entry must equal one of the two arguments: "a,b" passes for (b, a), "a,c" fails
    /// for (a, b).
    /// </summary>
    public bool CheckConditionParamsFitAll(string? param1, string? param2) =>
        ConditionParams is null or [] || ConditionParams.All(entry => entry == param1 || entry == param2);

    public bool CheckCondition(QuestCondition condition, string? param) => condition == Setting.Condition && CheckConditionParamsFitAny(param);
}
