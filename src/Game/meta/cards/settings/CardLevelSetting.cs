namespace RirazOvuviru;

/// <summary>What it takes to leave one card level, by rarity. Level 0 is the assembly from shards.</summary>
public class CardLevelSetting
{
    public int Level;
    public int[] Shards = [];
    public CardLevelUpPrice[] Prices = [];

    /// <returns>-1 when the row has no entry for the rarity.</returns>
    public int GetShards(Rarity rarity) => (int)rarity >= 0 && (int)rarity < Shards.Length ? Shards[(int)rarity] : -1;

    public CardLevelUpPrice? GetPrice(Rarity rarity) => (int)rarity >= 0 && (int)rarity < Prices.Length ? Prices[(int)rarity] : null;
}

/// <summary>The resources that raise a card by one level.</summary>
public class CardLevelUpPrice
{
    public PlayerResource[]? Resources;

    public bool HasPrice() => Resources is { Length: > 0 };

    /// <summary>New records, so that a discount worked on them never reaches the table.</summary>
    public PlayerResource[] Clone() => [.. (Resources ?? []).Select(resource => new PlayerResource(resource.Type, resource.Value))];
}
