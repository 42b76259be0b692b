namespace RirazOvuviru;

/// <summary>A reward as the loot window shows it.</summary>
public interface IReward
{
    string Key { get; }
    RewardType Type { get; }
    RewardStatus Status { get; }
    int Level { get; }
    ICard[] GetCards();
}
