namespace RirazOvuviru;

public interface IRandomBoxItem
{
    string Key { get; }
    int Amount { get; }
    bool IsWon { get; }
    bool IsClaimed { get; }
    bool IsRare { get; }
    RandomBoxCategory Category { get; }
    int Index { get; }
    string Comment { get; }
}

/// <summary>A slot's current card, over its saved state and its slot row.</summary>
public sealed class RandomBoxItem(RandomBoxItemState state, RandomBoxSlotSetting slot) : IRandomBoxItem
{
    public RandomBoxItemState State { get; } = state;
    public string Key => State.CardKey;
    public int Amount => State.Amount;
    public bool IsWon => State.IsWon;
    public bool IsClaimed => State.IsClaimed;
    public bool IsRare => Category == RandomBoxCategory.Rare;
    public RandomBoxCategory Category => slot.Category;
    public int Index => slot.Index;
    public string Comment => slot.Comment;
    public float WinChance => slot.WinChance;
}

/// <summary>One box of the player: its row and its saved state, which is the profile's own.</summary>
public sealed class RandomBox(RandomBoxSetting setting, RandomBoxState state)
{
    public List<RandomBoxItem> CurrentSlots { get; } = [];
    public RandomBoxSetting Setting { get; } = setting;
    public RandomBoxState State { get; } = state;
    public string Key => Setting.Key;
    public int Spins => State.Spins;
    public PlayerResourceType TicketType => Setting.TicketType;
}
