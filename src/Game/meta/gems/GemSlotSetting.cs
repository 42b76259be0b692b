namespace RirazOvuviru;

/// <summary>One gem slot of a kind of card, and how far the card must have come to use it.</summary>
public class GemSlotSetting
{
    public GemType SlotType;
    public int MinLevel;
    public int MinEvolution;
}
