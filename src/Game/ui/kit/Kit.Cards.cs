namespace RirazOvuviru;

public static partial class Kit
{
    public static readonly Vector2 CardSize = new(132, 176);

    /// <summary>
    /// A card as it stands in a deck or a reward: the art in a frame of its rarity, its name on a band below the art,
    /// its level in the corner and, when it has one, its price at the foot.
    /// </summary>
    public static Image CardTile(string nameKey, Rarity rarity, Sprite? art, int? level = null, Element? price = null)
    {
        var foot = price is null ? 8 : 40;
        var picture = new Image(art) { Fit = ImageFit.Contain, Name = "Art" }.Fill();
        picture.Margin = new Insets(8, 8, 8, foot + 26);
        var name = Text(nameKey, Theme.SmallSize + 1, FontWeight.Heavy).Fill();
        name.Name = "Name";
        var band = new Image(NameBand) { IgnoresInput = true }.Sized(CardSize.X - 14, 26).At(Anchor.Bottom, 0, -foot).Holding(name);
        var tile = new Image(Theme.CardFrame(rarity)) { Name = nameKey }.Sized(CardSize.X, CardSize.Y);
        tile.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(6), picture, band);
        if (level is { } grade)
            tile.AddChild(LevelDot(grade).Straddling(Anchor.TopLeft, 12, 12));
        if (price is not null)
            tile.AddChild(price.At(Anchor.Bottom, 0, -7));
        return tile;
    }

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

    private static Image LevelDot(int level)
    {
        var label = Text(level.ToString(), Theme.SmallSize + 3, FontWeight.Heavy);
        return new Image(LevelBox).Sized(34, 34).Holding(label);
    }

    private static readonly Box NameBand = new(Color.Hex(0x0A1126, 0.55f), Color.Hex(0x0A1126, 0.8f)) { Radius = 8 };

    private static readonly Box PageShade = new(Color.Hex(0x0C1733, 0.78f), Color.Hex(0x060B1A, 0.9f));

    private static readonly Box LevelBox = new(Color.Hex(0x2A3558), Color.Hex(0x141A33))
    {
        Radius = 100,
        BorderWidth = 2.5f,
        BorderTop = Theme.Cream,
        ShadowColor = Color.Black.WithAlpha(0.5f),
        ShadowBlur = 3,
        ShadowDrop = 2,
    };
}
