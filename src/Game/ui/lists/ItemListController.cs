/*
 * Show pairs items with views by position across all groups, creates the views it lacks and
 * destroys the surplus, then restores the selection by item reference. Clicks arrive through
 * OnItemViewClick. Select only moves the selection; its callers raise SelectedItemChanged
 * afterwards, so listeners already see the new state.
 */
namespace RirazOvuviru;

/// <summary>
/// Fills containers with item views from groups of items, reusing the views it has by position, and keeps one
/// selection. Re-showing a list of the same length creates and destroys nothing.
/// </summary>
public class ItemListController<TView, TItem> : SceneComponent, IEnumerable<TView>
    where TView : ItemView<TItem>
    where TItem : class
{
    private readonly Element _rectTransform;
    private readonly Func<TView> _itemViewPrefab;
    private readonly List<TView> _items = [];
    private TView? _selectedItemView;

    /// <param name="rectTransform">The default container.</param>
    /// <param name="containers">One container per group; groups past its end go to the default container.</param>
    public ItemListController(Element rectTransform, Func<TView> itemViewPrefab, params Element[] containers) =>
        (_rectTransform, _itemViewPrefab, Containers) = (rectTransform, itemViewPrefab, containers);

    public event Action<TItem?>? SelectedItemChanged;

    public event Action<TItem?>? ItemClickEvent;

    public Element[] Containers { get; }

    /// <summary>Select the first view when nothing else is selected after a show.</summary>
    public bool DefaultSelect { get; init; } = true;

    /// <summary>A click on the selected view deselects it.</summary>
    public bool Unselect { get; init; }

    public IReadOnlyList<TView> Views => _items;

    public TView? SelectedItemView => _selectedItemView;

    public TItem? SelectedItem
    {
        get => _selectedItemView?.Item;
        set
        {
            // Matched by reference, so an equal copy is not found, and an item that is not shown
            // leaves the selection alone. Null clears it.
            var target = value is null ? null : _items.Find(view => ReferenceEquals(view.Item, value));
            if (value is not null && target is null)
                return;
            if (target == _selectedItemView)
                return;
            Select(target);
            RaiseSelectChangeEvent();
        }
    }

    /// <summary>
    /// With two containers, groups 0 and 1 get their own and group 2 goes to the default one.
    /// </summary>
    public Element GetContainer(int index) => index < Containers.Length ? Containers[index] : _rectTransform;

    public virtual void Show(params IEnumerable<TItem>[] groups)
    {
        // Read before the views are refilled, because SelectedItem comes from the view, which may
        // soon hold another item.
        var previous = SelectedItem;
        Select(null);

        var j = 0;
        for (var g = 0; g < groups.Length; g++)
        {
            var container = GetContainer(g);
            foreach (var item in groups[g])
            {
                TView view;
                if (j < _items.Count)
                {
                    view = _items[j];
                    // A view can change group between shows: when sizes go from 2 and 2 to 3 and
                    // 1, the view at index 2 moves to the first container.
                    view.RectTransform.SetParent(container);
                }
                else
                {
                    view = _itemViewPrefab();
                    container.AddChild(view.Owner);
                    // Subscribed only on creation, so a reused view does not report a click twice.
                    view.ClickEvent += OnItemViewClick;
                    OnCreateItem(view);
                    _items.Add(view);
                }

                ShowItem(view, item);
                // If the same item appears more than once, the last of its views ends up selected.
                if (ReferenceEquals(item, previous))
                    Select(view);
                j++;
            }
        }

        // With ten views and three items, indexes 3 to 9 are unsubscribed and destroyed here, then
        // dropped from the list below.
        foreach (var surplus in _items.Skip(j).ToList())
        {
            surplus.ClickEvent -= OnItemViewClick;
            OnDestroyItem(surplus);
            surplus.Owner.Active = false;
            surplus.Owner.Destroy();
        }

        _items.RemoveRange(j, _items.Count - j);
        if (DefaultSelect && _selectedItemView is null && _items.Count > 0)
            Select(_items[0]);
        // Items are compared, not views, so a selected item that only changed position raises
        // nothing.
        if (!ReferenceEquals(SelectedItem, previous))
            RaiseSelectChangeEvent();
    }

    public void RaiseSelectChangeEvent() => SelectedItemChanged?.Invoke(SelectedItem);

    public void RaiseItemClickEvent(ItemView<TItem> source) => ItemClickEvent?.Invoke(source.Item);

    public IEnumerator<TView> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void OnCreateItem(TView view) { }

    protected virtual void OnDestroyItem(TView view) { }

    protected virtual void ShowItem(TView view, TItem item) => view.Show(item);

    /// <summary>
    /// The click is raised first, even for the selected view, so its listeners still see the
    /// selection from before the click.
    /// </summary>
    protected virtual void OnItemViewClick(ItemView<TItem> source)
    {
        RaiseItemClickEvent(source);
        if (source != _selectedItemView)
        {
            Select((TView)source);
            RaiseSelectChangeEvent();
        }
        else if (Unselect)
        {
            Select(null);
            RaiseSelectChangeEvent();
        }
    }

    /// <summary>
    /// Clears the old flag before setting the new one, which keeps at most one view marked and also
    /// works when both are the same view.
    /// </summary>
    private void Select(TView? view)
    {
        _selectedItemView?.Selected = false;
        _selectedItemView = view;
        view?.Selected = true;
    }
}
