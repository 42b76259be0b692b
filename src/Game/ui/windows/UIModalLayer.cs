namespace RirazOvuviru;

/// <summary>A layer whose windows stack up: each new one opens over those already open, which stay open beneath it.</summary>
public sealed class UIModalLayer : IUIWindowsLayer
{
    private readonly List<IUIWindow> _windows = [];
    private readonly Element _pivot;

    public UIModalLayer(UIWindowsManager manager, Element pivot)
    {
        (Manager, _pivot) = (manager, pivot);
        _pivot.Active = false;
    }

    public UIWindowsManager Manager { get; }

    /// <summary>A window kept above every newcomer; none unless <see cref="SetMopMost"/> names one.</summary>
    public IUIWindow? TopMost { get; private set; }

    public IUIWindow? Current => _windows.Count > 0 ? _windows[^1] : null;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<IUIWindow> Windows => _windows;

    public IUIWindow? ShowWindow(IUIWindowContext context)
    {
        if (!Manager.CanCreate(context))
            return null;
        _pivot.Active = true;
        if (Manager.CreateWindow(context, _pivot) is not { } window)
            return null;
        window.Closed += OnClosed;
        if (TopMost is not null)
            _windows.Insert(_windows.Count - 1, window);
        else
            _windows.Add(window);
        RefreshWindows();
        window.Show(this, context);
        return window;
    }

    public void Close()
    {
        // A window's close callback may open or close others: work through the windows as they were.
        foreach (var window in _windows.ToArray())
        {
            window.Closed -= OnClosed;
            window.Close();
            Manager.FreeWindow(window);
            _windows.Remove(window);
        }

        TopMost = null;
    }

    public bool SetMopMost(IUIWindow? window)
    {
        if (window is null)
        {
            TopMost = null;
            return true;
        }

        if (window == TopMost)
            return true;
        if (!_windows.Remove(window))
            return false;
        _windows.Add(window);
        RefreshWindows();
        TopMost = window;
        return true;
    }

    private void RefreshWindows()
    {
        // Each to the end in list order, so that the drawing order follows the list whatever else the pivot holds.
        if (_windows.Count < 2)
            return;
        foreach (var window in _windows)
            window.RectTransform.SiblingIndex = int.MaxValue;
    }

    private void OnClosed(IUIWindow window)
    {
        window.Closed -= OnClosed;
        if (window == TopMost)
            TopMost = null;
        if (!_windows.Remove(window))
            return;
        Manager.FreeWindow(window);
        RefreshWindows();
    }
}
