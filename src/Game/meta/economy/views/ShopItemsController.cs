namespace RirazOvuviru;

/// <summary>A list of shop items that also passes on the buy clicks of its views.</summary>
public sealed class ShopItemsController(Element rectTransform, Func<ShopItemView> itemViewPrefab, params Element[] containers)
    : ItemListController<ShopItemView, IShopItem>(rectTransform, itemViewPrefab, containers)
{
    public event Action<IShopItem>? ItemBuyClickEvent;

    protected override void OnCreateItem(ShopItemView view) => view.ClickBuyEvent += OnBuyClick;

    protected override void OnDestroyItem(ShopItemView view) => view.ClickBuyEvent -= OnBuyClick;

    private void OnBuyClick(ShopItemView view)
    {
        if (view.Item is { } item)
            ItemBuyClickEvent?.Invoke(item);
    }
}
