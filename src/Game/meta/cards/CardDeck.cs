namespace RirazOvuviru;

/// <summary>The cards of one deck, as screens pass them around.</summary>
public record CardDeck(DeckType Category, Card?[] Cards);

/// <summary>What the upgrade confirmation shows: the card before and after the change.</summary>
public class CardChangeConfirmationContext
{
    public enum ChangeType
    {
        None = 0,
        LevelUp = 1,
        Evolution = 2,
        SetGem = 3,
        EjectGem = 4,
    }

    public ChangeType UpgradeType;
    public ICard? OldCard;
    public ICard? NewCard;
    public IGemCard? Gem;
    public int SlotIndex;
    public bool ResetStatus = true;
}
