namespace RirazOvuviru;

public static partial class Kit
{
    public static readonly Vector2 CardSize = new(132, 176);

    /// <summary>
    /// A full-screen window of the Main layer: a title across the top, a back button that answers Escape and the content
    /// below. Main windows pass their <c>BackOrClose</c>, so that back returns to the screen before.
    /// </summary>
    public static Element Page(string titleKey, Action onBack, Element content)
    {
        var back = IconButton("Back", onBack, Tone.Neutral, 60).At(Anchor.TopLeft, 20, 16).HotKey(Key.Escape);
        var title = Ribbon(Title(titleKey)).At(Anchor.Top, 0, 16);
        var body = content.Fill();
        body.Margin = new Insets(24, 100, 24, 24);
        var shade = new Image(PageShade).Fill().Catching();
        shade.PointerClick = _ => { };
        var root = new Element("Page").Fill().Holding(shade, body, title, back);
        root.AddComponent(new Appear(body, shade));
        return root;
    }

    // A page is a screen of its own: nothing of the town behind it shows through among its tabs and rows.
    private static readonly Box PageShade = new(Color.Hex(0x0C1733), Color.Hex(0x060B1A));
}
