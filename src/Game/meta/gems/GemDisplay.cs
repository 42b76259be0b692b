namespace RirazOvuviru;

/// <summary>Free, untouched gems of one key and grade, shown as one stack. A group outlives its last gem, at count 0.</summary>
public class GemGroup
{
    public string Key = "";
    public int Grade;
    public int Count;

    /// <summary>How many of the stack the forge has picked to fuse.</summary>
    public int SelectedCount;

    public CardSetting? CardSetting;
}

/// <summary>What one gem slot view shows.</summary>
public class GemSlot
{
    public IGemCard? GemCard;
    public int Index;
    public GemSlotSetting Setting = new();

    /// <summary>Whether the card has come far enough to use the slot.</summary>
    public bool Available;
}

/// <summary>One cell of the gem grid: a single gem or a stack.</summary>
public class GemViewData
{
    public bool IsGroup;
    public IGemCard? Card;
    public GemGroup? Group;

    public string Key => (IsGroup ? Group?.Key : Card?.Key) ?? "";

    public Rarity Rarity => IsGroup ? Group?.CardSetting?.Rarity ?? Rarity.Common : Card?.Rarity ?? Rarity.Common;

    public int Grade => IsGroup ? Group?.Grade ?? 0 : Card?.Grade ?? 0;

    public void SetCard(IGemCard card) => (IsGroup, Card, Group) = (false, card, null);

    public void SetGroup(GemGroup group) => (IsGroup, Card, Group) = (true, null, group);
}
