namespace RirazOvuviru;

/// <summary>One evolution level, by rarity: how high a card may level in it, and the price of leaving it. The first is 1.</summary>
public class CardEvolvSetting
{
    public int EvolvLevel;
    public int[] MaxLevels = [];

    /// <summary>Soft currency.</summary>
    public int[] EvolvPrices = [];

    public int[] EvolvEssences = [];

    /// <returns>-1 when the row has no entry for the rarity; likewise the two below.</returns>
    public int GetMaxLevel(Rarity rarity) => Entry(MaxLevels, rarity);

    public int GetEvolvPrice(Rarity rarity) => Entry(EvolvPrices, rarity);

    public int GetEvolvEssences(Rarity rarity) => Entry(EvolvEssences, rarity);

    private static int Entry(int[] values, Rarity rarity) => (int)rarity >= 0 && (int)rarity < values.Length ? values[(int)rarity] : -1;
}
