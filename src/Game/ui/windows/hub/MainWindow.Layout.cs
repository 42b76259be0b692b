/*
 * Builds the hub's root, which holds only the version label; OnShow writes its text, so Layout has
 * to run before the window is shown.
 */
namespace RirazOvuviru;

public sealed partial class MainWindow : ITemplate
{
    private Label _versionLabel = null!;

    public Label VersionLabel => _versionLabel;

    public Element Layout()
    {
        _versionLabel = Kit.Caption().At(Anchor.BottomLeft, 14, -10);
        _versionLabel.IgnoresInput = true;
        var hub = new Element("Hub").Fill().Holding(_versionLabel);
        hub.AddComponent(new UIVisibilityControl(hub));
        return hub;
    }
}
