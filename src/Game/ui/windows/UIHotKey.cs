namespace RirazOvuviru;

/// <summary>Lets a key press a control of a window, while the window is shown.</summary>
public sealed class UIHotKey(Key keyCode, Element target) : SceneComponent
{
    private IUIWindow? _window;
    private UIHotKeysManager? _registeredWith;

    public Key KeyCode { get; } = keyCode;

    public Element Target { get; } = target;

    protected override void OnCreated() => _window = Owner.GetComponentInParents<IUIWindow>();

    protected override void OnEnabled() => Register();

    protected override void OnStart() => Register();

    protected override void OnDisabled() => Unregister();

    protected override void OnDestroyed() => Unregister();

    private void Register()
    {
        if (_registeredWith is null && _window?.Manager?.HotKeys is { } hotKeys)
        {
            hotKeys.Add(this);
            _registeredWith = hotKeys;
        }
    }

    // The window has already left its manager when it is switched off, so the manager is the one remembered.
    private void Unregister()
    {
        _registeredWith?.Remove(this);
        _registeredWith = null;
    }
}
