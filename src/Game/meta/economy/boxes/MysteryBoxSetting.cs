namespace RirazOvuviru;

/// <summary>A box that opens after a wait; <see cref="RewardKey"/> is the loot it gives.</summary>
public class MysteryBoxSetting
{
    public string Key = "";
    public string RewardKey = "";

    /// <summary>The timer of the wait before the box opens; empty when it opens at once.</summary>
    public string OpenTimerKey = "";

    /// <summary>A condition whose fulfilment gives the box; empty for none.</summary>
    public string ConditionKey = "";
}
