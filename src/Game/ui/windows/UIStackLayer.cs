namespace RirazOvuviru;

/// <summary>The Main layer: one window at a time, with a history of the contexts of the windows left behind.</summary>
public sealed class UIStackLayer : IUIWindowsLayer
{
    private readonly Stack<IUIWindowContext> _stack = new();
    private readonly Element _pivot;

    public UIStackLayer(UIWindowsManager manager, Element pivot)
    {
        (Manager, _pivot) = (manager, pivot);
        _pivot.Active = false;
    }

    public UIWindowsManager Manager { get; }

    public IUIWindow? Current { get; private set; }

    public int HistoryCount => _stack.Count;

    public IUIWindow? ShowWindow(IUIWindowContext context)
    {
        if (!Manager.CanCreate(context))
            return null;
        if (Current is { } left)
        {
            _stack.Push(left.Context ?? context);
            Leave(left);
        }

        return Enter(context);
    }

    /// <summary>Closes the current window and rebuilds the one before it from its context, if there is one.</summary>
    public IUIWindow? Back()
    {
        if (Current is { } current)
            Leave(current);
        return _stack.TryPop(out var previous) ? Enter(previous) : null;
    }

    public void Close() => Current?.Close();

    private IUIWindow? Enter(IUIWindowContext context)
    {
        _pivot.Active = true;
        if (Manager.CreateWindow(context, _pivot) is not { } window)
            return null;
        Current = window;
        window.Closed += OnClosed;
        window.Show(this, context);
        return window;
    }

    private void Leave(IUIWindow window)
    {
        window.Closed -= OnClosed;
        window.Close();
        Manager.FreeWindow(window);
        Current = null;
    }

    // The window closed itself: the history goes with it.
    private void OnClosed(IUIWindow window)
    {
        window.Closed -= OnClosed;
        if (window != Current)
            return;
        Current = null;
        Manager.FreeWindow(window);
        _pivot.Active = false;
        _stack.Clear();
    }
}
