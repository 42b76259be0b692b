namespace RirazOvuviru;

/// <summary>One tile per card, each from the template of its kind, in a container; shows one list in its life.</summary>
public sealed class CardsWidget(CardTypePrefabData cardTypePrefabData, Element container) : SceneComponent
{
    public List<CardView> CardViews { get; } = [];

    public void ShowCards(IEnumerable<ICard> cards) => CardTiles.Fill(cardTypePrefabData, container, CardViews, cards);
}

/// <summary>The same in a grid of at most four columns, as narrow as the cards are few.</summary>
public sealed class CardGridViewWidget(CardTypePrefabData cardTypePrefabData, GridLayout container) : SceneComponent
{
    public const int MaxColumns = 4;

    public List<CardView> CardViews { get; } = [];

    public void ShowCards(IReadOnlyCollection<ICard> cards)
    {
        container.Columns = Math.Min(cards.Count, MaxColumns);
        CardTiles.Fill(cardTypePrefabData, container, CardViews, cards);
    }
}

/// <summary>What the card widgets share.</summary>
public static class CardTiles
{
    public static void Fill(CardTypePrefabData data, Element container, List<CardView> views, IEnumerable<ICard> cards)
    {
        foreach (var card in cards)
        {
            var view = data.GetPrefab(card.CardType)();
            container.AddChild(view.Owner);
            views.Add(view);
            view.Show(card);
        }
    }
}
