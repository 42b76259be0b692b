namespace RirazOvuviru;

/// <summary>A queued reward over its saved state.</summary>
public sealed class Reward : IReward
{
    public Reward()
    {
    }

    public Reward(RewardType type) => State = new RewardState { Type = type };

    public RewardState State { get; set; } = new();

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

    public int Level => State.Level;

    public ICard[] GetCards() => RewardCards.FromStates(State.Cards);
}

/// <summary>Rewards made on the spot and shown at once, never saved.</summary>
public sealed class ImmediateReward(ICard[] cards, RewardType type) : IReward
{
    public RewardType Type { get; } = type;
    public int Level { get; set; }
    public RewardState? State { get; set; }

    public string Key
    {
        get => State?.Key ?? "";
        set => State?.Key = value;
    }

    public RewardStatus Status
    {
        get => State?.Status ?? RewardStatus.None;
        set => State?.Status = value;
    }

    public ICard[] GetCards() => cards;
}

internal static class RewardCards
{
    /// <summary>
    /// A card whose key the catalogue no longer knows is left out, so nothing absent is granted or shown; its state stays
    /// as it was saved.
    /// </summary>
    public static ICard[] FromStates(List<CardState>? states)
    {
        var cards = new List<ICard>();
        foreach (var state in states ?? [])
        {
            if (Cards.CreateCard(state.Key, state.Amount) is { } card)
                cards.Add(card);
            else
                Log.Warning($"Skipped the reward card {state.Key}: the catalogue has no such card");
        }
        return [.. cards];
    }
}
