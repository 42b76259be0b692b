/*
 * Joins a queued box's saved state with its settings row. Key, status and cards are read from the
 * state, so PlayerRewardsManager alters the saved data by altering the box, while the loot key
 * comes from the settings. TimerId also keeps a parsed copy in memory.
 */
namespace RirazOvuviru;

public interface IMysteryBoxReward : IReward
{
    /// <summary>The open timer's id; -1 without one.</summary>
    int TimerId { get; }

    string RewardKey { get; }
}

/// <summary>A mystery box in the queue, over its saved state; it keeps its open timer's id as text.</summary>
public sealed class MysteryBoxReward(RewardState state, MysteryBoxSetting setting) : IMysteryBoxReward
{
    private int _timerId = -1;

    public RewardState State { get; } = state;
    public MysteryBoxSetting Setting { get; } = setting;

    public string Key
    {
        get => State.Key;
        set => State.Key = value;
    }

    public RewardType Type => State.Type;

    public RewardStatus Status
    {
        get => State.Status;
        set => State.Status = value;
    }

    public int Level => 0;

    public string RewardKey => Setting.RewardKey;

    public int TimerId
    {
        get
        {
            // A negative value means nothing is parsed yet; text that is no number leaves it at
            // -1, and the next read tries again.
            if (_timerId >= 0)
                return _timerId;
            if (int.TryParse(State.RewardParams, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
                _timerId = id;
            return _timerId;
        }
        set
        {
            _timerId = value;
            State.RewardParams = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public ICard[] GetCards() => RewardCards.FromStates(State.Cards);
}
