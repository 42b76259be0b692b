namespace RirazOvuviru;

/// <summary>A control that its window's manager knows by key while the window is shown, so that a tutorial can point at it.</summary>
public sealed class UIGraphicElement(string key) : SceneComponent
{
    private bool _isAdded;

    public string Key { get; } = key;

    /// <summary>Where a tutorial's pointer is placed; the element itself when not set.</summary>
    public Element? ArrowPoint { get; set; }

    public IUIWindow? Window
    {
        get;
        set
        {
            if (field == value)
                return;
            Unregister();
            field = value;
            if (IsRunning)
                Register();
        }
    }

    protected override void OnCreated() => Window ??= Owner.GetComponentInParents<IUIWindow>();

    protected override void OnEnabled() => Register();

    // A control hidden inside a shown window stays known, so that a tutorial can wait for it; its window's close forgets it.
    protected override void OnDisabled()
    {
        if (Window is not { Shown: true })
            Unregister();
    }

    protected override void OnDestroyed() => Unregister();

    private void Register()
    {
        if (_isAdded || Window?.Manager is not { } manager)
            return;
        _isAdded = manager.AddGraphicElement(Key, this);
        if (_isAdded)
            Window.Closed += Forget;
    }

    private void Forget(IUIWindow window) => Unregister();

    private void Unregister()
    {
        if (_isAdded && Window?.Manager is { } manager && manager.RemoveGraphicElement(Key))
            _isAdded = false;
    }
}
