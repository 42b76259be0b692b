namespace RirazOvuviru;

public sealed partial class CardFillWindow : ITemplate
{
    private CardFillInfoView _fillView = null!;

    /// <summary>A banner across the foot of the screen that lets clicks through to the window under it, except on itself.</summary>
    public Element Layout()
    {
        _fillView = CardFillInfoView.Create();
        var root = new Element("CardFill").Fill();
        root.AddChild(_fillView.RectTransform.At(Anchor.Bottom, 0, -24));
        return root;
    }
}
