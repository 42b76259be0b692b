namespace RirazOvuviru;

/// <summary>
/// The base of every window. A layer creates it switched off, shows it once with a context of its own class and
/// frees it after it has closed.
/// </summary>
public abstract class UIWindow<TContext> : SceneComponent, IUIWindow where TContext : class
{
    private bool _closing;

    public event Action<IUIWindow>? Showed;

    public event Action<IUIWindow>? Closed;

    public Element RectTransform => (Element)Owner;

    public bool Shown { get; private set; }

    public TContext? Context { get; private set; }

    IUIWindowContext? IUIWindow.Context => Context as IUIWindowContext;

    public IUIWindowsLayer? Layer { get; private set; }

    public UIWindowsManager? Manager => Layer?.Manager;

    public virtual void Show(IUIWindowsLayer layer, IUIWindowContext context)
    {
        Layer = layer;
        Context = context as TContext;
        // Parts that wake now find the layer, the context and so the manager already set.
        Owner.Active = true;
        OnShow();
        Shown = true;
        Showed?.Invoke(this);
    }

    /// <summary>Closes the window; a second call, or one made while it is closing, does nothing.</summary>
    public virtual void Close()
    {
        // A close callback that closes this window again, its layer or the whole manager must not run it twice.
        if (!Shown || _closing)
            return;
        _closing = true;
        try
        {
            OnClose();
            Closed?.Invoke(this);
            Closed = null;
            Owner.Active = false;
        }
        finally
        {
            Shown = false;
            Layer = null;
            Context = null;
            _closing = false;
        }
    }

    /// <summary>For back buttons: on the Main layer it returns to the window before, elsewhere it closes.</summary>
    public virtual void BackOrClose()
    {
        if (Layer is UIStackLayer stack)
            stack.Back();
        else
            Close();
    }

    protected virtual void OnShow() { }

    protected virtual void OnClose() { }
}
