namespace RirazOvuviru;

public sealed partial class CardInfoNovaWindow : ITemplate
{
    private Element _body = null!;

    /// <summary>A dimmed backdrop that closes the window, so nothing reaches the field meanwhile; the panel comes on first show.</summary>
    public Element Layout()
    {
        var backdrop = new Image(Theme.Dim) { Name = "Backdrop" }.Fill().Catching();
        backdrop.PointerClick = _ => OnMissClick();
        _body = new Element("Body").Fill();
        return new Element("CardInfo").Fill().Holding(backdrop, _body).With(new Appear(_body, backdrop));
    }
}
