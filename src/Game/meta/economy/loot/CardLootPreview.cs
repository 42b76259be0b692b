namespace RirazOvuviru;

/// <summary>One row of what some loot can give, without drawing it.</summary>
public class CardLootPreview
{
    public string Key = "";

    /// <summary>Filled by the screens that show the row.</summary>
    public ICard? Card;

    public int AmountMin;
    public int AmountMax;

    /// <summary>The product of the weights on the way to the row, not a normalised probability.</summary>
    public float Chance;
}
