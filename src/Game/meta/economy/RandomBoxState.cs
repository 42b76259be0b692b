namespace RirazOvuviru;

/// <summary>One random box, as saved.</summary>
public class RandomBoxState
{
    public string Key = "";
    public List<RandomBoxItemState>? ActiveItems;
    public List<RandomBoxRewardState>? Rewards;
    public int Spins;
}

/// <summary>One slot of a random box.</summary>
public class RandomBoxItemState
{
    public string CardKey = "";
    public int Amount;
    public bool IsWon;
    public bool IsClaimed;
    public bool IsActive;
    public int SlotIndex;
}

/// <summary>A card won from a random box and not yet handed out.</summary>
public class RandomBoxRewardState
{
    public string CardKey = "";
    public int Amount;
}
