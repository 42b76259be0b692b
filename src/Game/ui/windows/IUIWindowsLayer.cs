namespace RirazOvuviru;

public interface IUIWindowsLayer
{
    UIWindowsManager Manager { get; }

    /// <summary>The window that counts as the layer's: the top one of a modal layer.</summary>
    IUIWindow? Current { get; }

    IUIWindow? ShowWindow(IUIWindowContext context);

    void Close();
}
