namespace RirazOvuviru;

/// <summary>One player level: row n of the table is level n.</summary>
public sealed class PlayerLevelSetting
{
    /// <summary>The experience needed to leave this level; above 0.</summary>
    public int MaxExp;

    /// <summary>The loot key of the reward for reaching this level; may be empty.</summary>
    public string RewardKey = "";

    public float RewardCoef = 1;

    /// <summary>The highest card level allowed at this level.</summary>
    public int MaxCardLevel;

    public string DescriptionImage = "";
    public string DescriptionKey = "";

    /// <summary>Registry keys that reaching this level opens.</summary>
    public string[]? Opens;
}
