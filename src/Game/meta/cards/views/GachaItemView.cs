namespace RirazOvuviru;

/// <summary>What carries keyed widgets for a window to animate.</summary>
public interface IWidgetsHolder
{
    UniversalWidget[] Widgets { get; set; }
}

/// <summary>
/// A card of the random box, drawn by its parameter views so that a spin redraws only what changed; it carries the
/// widgets that the box's window animates ("SpinEffect", "WonState", "SlotComment").
/// </summary>
public sealed class GachaItemView(CardParameterView[] parameterViews, UniversalWidget[] widgets)
    : CardItemView, IInfoEventHolder<ItemView<ICard>>, IWidgetsHolder
{
    private ICard? _item;
    private bool _isInteractable = true;

    public event Action<ItemView<ICard>>? InfoClickEvent;

    /// <summary>Raised with the new state when <see cref="IsInteractable"/> changes.</summary>
    public event Action<bool>? OnInteractabilityChanged;

    public override bool Selected { get; set; }

    public override ICard? Item => _item;

    public UniversalWidget[] Widgets { get; set; } = widgets;

    public bool IsInteractable
    {
        get => _isInteractable;
        set
        {
            if (_isInteractable == value)
                return;
            _isInteractable = value;
            OnInteractabilityChanged?.Invoke(value);
        }
    }

    public override void Show(ICard item)
    {
        _item = item;
        foreach (var view in parameterViews)
        {
            if (view.RequireUpdate(item))
                view.UpdateView(item);
        }
    }

    /// <summary>Bound to the view's information button.</summary>
    public void RaiseInfoClickEvent() => InfoClickEvent?.Invoke(this);

    // A fresh item waits, unpressable, until its window lets it be chosen.
    protected override void OnCreated()
    {
        _isInteractable = false;
        OnInteractabilityChanged?.Invoke(false);
    }
}
