/*
 * Ties a window to the layer that shows it; UIGraphicElement reads Shown and listens to Closed to
 * drop its registration with the manager.
 */
namespace RirazOvuviru;

public interface IUIWindow
{
    Element RectTransform { get; }

    IUIWindowContext? Context { get; }

    UIWindowsManager? Manager { get; }

    IUIWindowsLayer? Layer { get; }

    event Action<IUIWindow>? Showed;

    event Action<IUIWindow>? Closed;

    bool Shown { get; }

    /// <summary>Called by a layer only, once per window.</summary>
    void Show(IUIWindowsLayer layer, IUIWindowContext context);

    void Close();
}
