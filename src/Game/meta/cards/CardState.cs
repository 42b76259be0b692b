namespace RirazOvuviru;

/// <summary>One card the player owns, as saved.</summary>
public class CardState
{
    public string Key = "";
    public int Amount;
    /// <summary>Absent until the card's progress is first written.</summary>
    public CardParams? Params;
    public CardStatus Status;

    /// <summary>A row of its own, for a card that belongs to no profile; its status is none.</summary>
    public CardState Clone() => new() { Key = Key, Amount = Amount, Params = Params?.Clone() };
}

/// <summary>A card's progress, as saved.</summary>
public class CardParams
{
    /// <summary>The deck slot; -1 when the card is in no deck.</summary>
    public int SlotIndex = -1;

    public int Progress;
    public int Level;
    public int EvolvLevel;

    /// <summary>Gem keys per slot, as documents kept them before gems had ids; empty since.</summary>
    public string[]? Slots;

    /// <summary>The gem id in each slot; an id that names no gem, such as 0 or -1, is an empty slot.</summary>
    public int[]? Gems;

    /// <summary>The old gem keys are not copied, and an empty gem list becomes none.</summary>
    public CardParams Clone() => new()
    {
        SlotIndex = SlotIndex,
        Progress = Progress,
        Level = Level,
        EvolvLevel = EvolvLevel,
        Gems = Gems is { Length: > 0 } ids ? [.. ids] : null,
    };
}
