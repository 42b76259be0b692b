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

    protected override void OnDisabled() => Unregister();

    protected override void OnDestroyed() => Unregister();

    private void Register()
    {
        if (!_isAdded && Window?.Manager is { } manager)
            _isAdded = manager.AddGraphicElement(Key, this);
    }

    private void Unregister()
    {
        if (_isAdded && Window?.Manager is { } manager && manager.RemoveGraphicElement(Key))
            _isAdded = false;
    }
}
