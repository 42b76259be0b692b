namespace RirazOvuviru;

/// <summary>One weighted table of the loot: its items are card keys or the keys of further groups.</summary>
public class RandomGroup
{
    public string Key = "";
    public RandomGroupType Type;
    public RandomGroupItem[] Items = [];
}

/// <summary>One row of a group. Each number may be scaled by a progress series, named as its key, at the loot level.</summary>
public class RandomGroupItem
{
    /// <summary>The card or the group that the item yields.</summary>
    public string Key = "";

    /// <summary>The item's weight.</summary>
    public KeyFloat Chance;

    /// <summary>A card's amount; a multiplier for a One or Set group; the number of picks for a Subset group.</summary>
    public KeyFloat AmountMin;

    public KeyFloat AmountMax;

    /// <summary>What previews show for the item, a card or a group; an item without one is left out of previews.</summary>
    public string DescriptionKey = "";

    /// <summary>Whether <see cref="Key"/> names a group; worked out when the tables are taken in, never read from them.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsRandomGroup;
}
