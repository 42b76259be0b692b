namespace RirazOvuviru;

/// <summary>
/// One talent of the tree. Its key also names its place in the tree, its texts ("/Name"), its icon (key + "Icon") and its
/// battle spells (key + "_" + rank).
/// </summary>
public class TalentSetting
{
    public string Key = "";
    public TalentType Type;

    /// <summary>Rank 1 first; the length is the talent's top rank.</summary>
    public TalentRankSetting[] Ranks = [];

    public TalentRarity Rarity;
}

public class TalentRankSetting
{
    /// <summary>The talent's whole effect at this rank, not a step over the rank below; mostly a percentage.</summary>
    public float Param;

    /// <summary>Formatted with <see cref="Param"/> as {0}.</summary>
    public string DescriptionKey = "";

    public PlayerResourceType PriceCurrency;
    public int PriceValue;

    /// <summary>The talents that reaching this rank opens.</summary>
    public string[]? OpenTalents;
}

/// <summary>Only picks the node's look.</summary>
public enum TalentRarity
{
    None = 0,
    Ordinary = 1,
    Epic = 2,
}
