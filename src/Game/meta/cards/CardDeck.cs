namespace RirazOvuviru;

/// <summary>The cards of one deck, as screens pass them around.</summary>
public record CardDeck(DeckType Category, Card?[] Cards);
