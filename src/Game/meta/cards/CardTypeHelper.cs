/*
 * Answers what a kind of card can do, edits the bits of a card's status and finds the deck a card
 * fits. All of it is stateless: the status methods return a new value, which the caller has to
 * store. Cards builds its own checks on the kind tests and adds the state of the single card, such
 * as its level.
 */
namespace RirazOvuviru;

/// <summary>What each kind of card can do.</summary>
public static class CardTypeHelper
{
    /// <summary>
    /// Judges the kind alone; Cards.HasLevel also wants the card assembled.
    /// </summary>
    public static bool HasLevel(CardType type) => IsEntity(type);

    public static bool HasEvolution(CardType type) => IsEntity(type);

    public static bool IsEntity(CardType type) => type is CardType.Creep or CardType.Tower or CardType.Magic or CardType.Rune or CardType.Totem;

    /// <summary>Towers and spells are gathered as shards, assembled, and taken into battle in a deck.</summary>
    public static bool HasShards(CardType type) => type is CardType.Tower or CardType.Magic;

    public static bool HasAssemble(CardType type) => HasShards(type);

    public static bool CanBeInDeck(CardType type) => HasShards(type);

    public static bool IsResource(CardType type) =>
        type is CardType.Currency or CardType.Dust or CardType.Key or CardType.Essence or CardType.Exp;

    public static bool IsGem(CardType type) => type == CardType.Gem;

    public static bool IsLoot(CardType type) => type is CardType.LootBox or CardType.LootPack;
}

public static class CardStatusHelper
{
    /// <summary>
    /// True only when all bits of the flag are set, so Active | CanBeUpgraded needs both, and None
    /// passes for any status.
    /// </summary>
    public static bool HasFlag(CardStatus status, CardStatus flag) => (status & flag) == flag;

    public static CardStatus SetFlag(CardStatus status, CardStatus flag) => status | flag;

    public static CardStatus UnsetFlag(CardStatus status, CardStatus flag) => status & ~flag;

    public static bool HasBeenSeen(CardStatus status) => HasFlag(status, CardStatus.RequireNotification);

    public static CardStatus MakeSeen(CardStatus status) => SetFlag(status, CardStatus.RequireNotification);

    public static CardStatus MakeUnseen(CardStatus status) => status ^ CardStatus.RequireNotification;
}

public static class DeckTypeHelper
{
    /// <summary>The deck that can take the card; only assembled towers and spells fit one.</summary>
    public static DeckType GetDeckType(ICard card) => card switch
    {
        { Assembled: true, CardType: CardType.Tower } => DeckType.Towers,
        { Assembled: true, CardType: CardType.Magic } => DeckType.Magic,
        _ => DeckType.Unknown,
    };

    /// <summary>
    /// A card that fits no deck maps to Unknown, so asking with Unknown answers true for it.
    /// </summary>
    public static bool CanUse(DeckType deckType, ICard card) => GetDeckType(card) == deckType;
}
