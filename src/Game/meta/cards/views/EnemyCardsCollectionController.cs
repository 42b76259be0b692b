namespace RirazOvuviru;

/// <summary>A row of enemy icons; a click on one tells which enemy and where its icon is, for the panel that opens.</summary>
public sealed class EnemyCardsCollectionController(Element container)
    : ItemListController<EnemyCardView, ICard>(container, EnemyCardView.Create)
{
    public event Action<ICard, Element>? OnEnemyIconClicked;

    public Element Container { get; } = container;

    /// <summary>Units a side of each icon.</summary>
    public float IconSize { get; set; } = 64;

    /// <summary>What each icon says below itself, or nothing.</summary>
    public Func<ICard, string?>? CaptionOf { get; init; }

    protected override void ShowItem(EnemyCardView view, ICard card) => view.Show(card, IconSize, CaptionOf?.Invoke(card));

    protected override void OnItemViewClick(ItemView<ICard> source)
    {
        base.OnItemViewClick(source);
        if (source.Item is { } card)
            OnEnemyIconClicked?.Invoke(card, source.RectTransform);
    }
}
