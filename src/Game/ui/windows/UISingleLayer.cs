/*
 * Keeps one window at most under the pivot, which is switched on before a window is created and
 * off when the current one closes by itself. A replaced window is freed in ShowWindow, any other
 * in OnClosed.
 */
namespace RirazOvuviru;

/// <summary>A layer of one window: a new one replaces the old.</summary>
public sealed class UISingleLayer : IUIWindowsLayer
{
    private readonly Element _pivot;

    public UISingleLayer(UIWindowsManager manager, Element pivot)
    {
        (Manager, _pivot) = (manager, pivot);
        _pivot.Active = false;
    }

    public UIWindowsManager Manager { get; }

    public IUIWindow? Current { get; private set; }

    public IUIWindow? ShowWindow(IUIWindowContext context)
    {
        // Checked before the old window goes, so a context without a template leaves it open.
        if (!Manager.CanCreate(context))
            return null;
        if (Current is { } old)
        {
            // Unsubscribed first, or OnClosed would free the window too and this method would free
            // it again.
            old.Closed -= OnClosed;
            old.Close();
            Manager.FreeWindow(old);
            Current = null;
        }

        _pivot.Active = true;
        if (Manager.CreateWindow(context, _pivot) is not { } window)
            return null;
        Current = window;
        window.Closed += OnClosed;
        window.Show(this, context);
        return window;
    }

    public void Close() => Current?.Close();

    private void OnClosed(IUIWindow window)
    {
        window.Closed -= OnClosed;
        if (window != Current)
            return;
        Current = null;
        Manager.FreeWindow(window);
        _pivot.Active = false;
    }
}
