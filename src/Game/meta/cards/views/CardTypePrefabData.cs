namespace RirazOvuviru;

/// <summary>Which tile a card of each kind is shown with; kinds without a row take the default.</summary>
public sealed class CardTypePrefabData(Func<CardView> defaultPrefab, params (CardType CardType, Func<CardView> Prefab)[] data)
{
    public (CardType CardType, Func<CardView> Prefab)[] Data { get; } = data;

    public Func<CardView> GetPrefab(CardType cardType)
    {
        foreach (var row in Data)
        {
            if (row.CardType == cardType)
                return row.Prefab;
        }

        return defaultPrefab;
    }

    /// <summary>Every card on the standard tile.</summary>
    public static CardTypePrefabData Standard { get; } = new(() => CardView.Create());
}

/// <summary>The same choice for plain scene objects.</summary>
public sealed class CardTypeGOData(Func<SceneObject> defaultPrefab, params (CardType CardType, Func<SceneObject> Prefab)[] data)
{
    public (CardType CardType, Func<SceneObject> Prefab)[] Data { get; } = data;

    public Func<SceneObject> GetPrefab(CardType cardType)
    {
        foreach (var row in Data)
        {
            if (row.CardType == cardType)
                return row.Prefab;
        }

        return defaultPrefab;
    }
}
