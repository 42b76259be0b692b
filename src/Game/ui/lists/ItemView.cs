namespace RirazOvuviru;

/// <summary>Shows one item of a list and reports clicks on it.</summary>
public abstract class ItemView<TItem> : SceneComponent where TItem : class
{
    public event Action<ItemView<TItem>>? ClickEvent;

    public Element RectTransform => (Element)Owner;

    public abstract bool Selected { get; set; }

    public abstract TItem? Item { get; }

    public abstract void Show(TItem item);

    /// <summary>Bound to the view's button.</summary>
    public void RaiseClickEvent() => ClickEvent?.Invoke(this);
}
