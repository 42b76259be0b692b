/*
 * Gives readers a quest's settings and its current progress without any setter, so changes have to
 * go through the concrete quest.
 */
namespace RirazOvuviru;

/// <summary>A quest as views, panels, challenges and tutorials see it.</summary>
public interface IQuest
{
    string Key { get; }
    QuestCategory Category { get; }
    string[]? ConditionParams { get; }
    Rarity Rarity { get; }
    string SlotKey { get; }
    string DescriptionKey { get; }
    int Progress { get; }
    int MaxProgress { get; }
    QuestStatus Status { get; }

    /// <summary>Smaller sorts first.</summary>
    int Priority { get; }

    /// <summary>
    /// Processors take this from the first quest of their line and use it for the whole line.
    /// </summary>
    string TimerKey { get; }
    string RewardKey { get; }
    float RewardAmountCoef { get; }
    string RewardIcon { get; }
    bool IsChest { get; }
    string ChestPrefab { get; }
    string? GetConditionParam(int index);
    bool ShowAtQuestPanel { get; }
    /// <summary>
    /// Must pass the manager's IsActivationKeyValid before a main or periodic quest is opened.
    /// </summary>
    string ActivationKey { get; }
    QuestCondition QuestCondition { get; }
}
