namespace RirazOvuviru;

/// <summary>A queued reward, as saved.</summary>
public class RewardState
{
    public string Key = "";
    public RewardType Type;
    public RewardStatus Status;
    public string RewardParams = "";
    public int Level;
    public List<CardState>? Cards;
}

/// <summary>Saved by number.</summary>
public enum RewardType
{
    None = 0,
    NewCardBonus = 1,
    Chest = 2,
    GachaReward = 3,
    MysteryBox = 4,
}

/// <summary>Saved by number.</summary>
public enum RewardStatus
{
    None = 0,
    Waiting = 1,
    Preparing = 2,
    Ready = 3,
    Claimed = 4,
}
