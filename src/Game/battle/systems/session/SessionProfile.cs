namespace RirazOvuviru.ecs;

/// <summary>A deck with the card the player holds; choosing the held card again changes nothing.</summary>
public sealed class SessionProfile(ICard[] deck)
{
    private ICard? _selectedCard;

    public event Action? SelectedCardChanged;

    public ICard[] Deck { get; } = deck;

    public ICard? SelectedCard
    {
        get => _selectedCard;
        set
        {
            if (ReferenceEquals(_selectedCard, value))
                return;
            _selectedCard = value;
            SelectedCardChanged?.Invoke();
        }
    }
}
