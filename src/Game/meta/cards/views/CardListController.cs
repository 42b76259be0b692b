namespace RirazOvuviru;

/// <summary>A list of card tiles, all in one mode; a long press on a tile asks for the card's information.</summary>
public sealed class CardListController(Element rectTransform, Func<CardView> itemViewPrefab, CardView.Mode viewMode, params Element[] containers)
    : ItemListController<CardView, ICard>(rectTransform, itemViewPrefab, containers)
{
    public CardView.Mode ViewMode { get; } = viewMode;

    public event Action<ICard?>? ItemInfoClickEvent;

    protected override void OnCreateItem(CardView view) => view.InfoClickEvent += OnItemInfoClick;

    protected override void OnDestroyItem(CardView view) => view.InfoClickEvent -= OnItemInfoClick;

    protected override void ShowItem(CardView view, ICard item) => view.Show(item, ViewMode);

    private void OnItemInfoClick(CardView view) => ItemInfoClickEvent?.Invoke(view.Item);
}

/// <summary>A list of light card items; those that can ask for information are heard.</summary>
public sealed class CardItemsListController(Element rectTransform, Func<CardItemView> itemViewPrefab, params Element[] containers)
    : ItemListController<CardItemView, ICard>(rectTransform, itemViewPrefab, containers)
{
    public event Action<ICard?>? ItemInfoClickEvent;

    protected override void OnCreateItem(CardItemView view)
    {
        if (view is IInfoEventHolder<ItemView<ICard>> holder)
            holder.InfoClickEvent += OnItemInfoClick;
    }

    protected override void OnDestroyItem(CardItemView view)
    {
        if (view is IInfoEventHolder<ItemView<ICard>> holder)
            holder.InfoClickEvent -= OnItemInfoClick;
    }

    private void OnItemInfoClick(ItemView<ICard> view) => ItemInfoClickEvent?.Invoke(view.Item);
}
