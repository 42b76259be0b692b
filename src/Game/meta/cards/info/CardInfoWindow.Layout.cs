/*
 * Builds the window's tree, a click-to-close backdrop with the card view, and fills _view and
 * _root, which OnShow uses, so Layout has to run first.
 */
namespace RirazOvuviru;

public sealed partial class CardInfoWindow : ITemplate
{
    private CardInfoView _view = null!;
    private Element _root = null!;

    public Element Layout()
    {
        var backdrop = new Image(Theme.Dim) { Name = "Backdrop" }.Fill().Catching();
        backdrop.PointerClick = _ => OnMissClick();
        var panel = CardInfoView.Create(out _view);
        _view.CloseEvent += Close;
        _root = new Element("Dialog").Fill().Holding(backdrop, panel);
        _root.AddComponent(new Appear(panel, backdrop));
        return _root;
    }
}
