namespace RirazOvuviru;

/// <summary>One row of the quest table; read-only once loaded.</summary>
public class QuestSetting
{
    public string Key = "";

    /// <summary>The timer that bounds the period; read from the first quest of a periodic or activity line.</summary>
    public string Timer = "";

    public Rarity Rarity;
    public string SlotKey = "";
    public QuestCategory Category;

    /// <summary>Empty, another quest's key, or an unlock condition's key.</summary>
    public string ActivationKey = "";

    public QuestCondition Condition;

    /// <summary>The accepted event parameters; none accepts any.</summary>
    public string[]? ConditionParams;

    /// <summary>For activity and battle pass quests, the point threshold.</summary>
    public int MaxProgress;

    public string DescriptionKey = "";
    public string RewardKey = "";
    public string RewardIcon = "";
    public float RewardAmountCoef = 1;
    public bool IsChest;
    public string ChestPrefab = "";
    public bool ShowAtQuestPanel;
}

/// <summary>The slot kinds that one quest line draws from each period.</summary>
public class QuestsGenerationGroup
{
    public string Key = "";
    public QuestsGenerationSubGroup[]? SubGroups;
}

public class QuestsGenerationSubGroup
{
    public Rarity Rarity;

    /// <summary>A kind listed twice has two chances to be drawn.</summary>
    public string[] Slots = [];
}
