namespace RirazOvuviru;

public sealed partial class CardInfoWindow : ITemplate
{
    private CardInfoView _view = null!;

    public Element Layout()
    {
        var backdrop = new Image(Theme.Dim) { Name = "Backdrop" }.Fill().Catching();
        backdrop.PointerClick = _ => OnMissClick();
        var panel = CardInfoView.Create(out _view);
        _view.CloseEvent += Close;
        var root = new Element("Dialog").Fill().Holding(backdrop, panel);
        root.AddComponent(new Appear(panel, backdrop));
        return root;
    }
}
