/*
 * Builds the gem dialog: a full-size backdrop that closes the window when clicked, with the gem
 * panel held after it.
 */
namespace RirazOvuviru;

public sealed partial class GemInfoWindow : ITemplate
{
    /// <summary>
    /// Null until Layout runs, so Layout must come before OnShow or GemInfo is used.
    /// </summary>
    private GemUpgradeInfoView _gemInfo = null!;

    public Element Layout()
    {
        var backdrop = new Image(Theme.Dim) { Name = "Backdrop" }.Fill().Catching();
        backdrop.PointerClick = _ => OnMissClick();
        var panel = GemUpgradeInfoView.Create(out _gemInfo);
        _gemInfo.CloseButton.Active = true;
        _gemInfo.CloseEvent += Close;
        var root = new Element("Dialog").Fill().Holding(backdrop, panel);
        root.AddComponent(new Appear(panel, backdrop));
        return root;
    }
}
