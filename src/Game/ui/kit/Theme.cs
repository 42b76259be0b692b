/*
 * Holds the colours, sizes and box styles that the UI is drawn with, built once when the type is
 * initialised. Tone colours go through Top and Bottom into Face, rarity colours through
 * RarityColor into Frame, and the finished boxes wait in private tables that ButtonFace, TabFace,
 * CardFrame and BarFill only look up. Static fields are initialised in the order they are written,
 * so a colour must stay above each box or table that reads it; moved below, it would still hold
 * its default value there. The tables are indexed by enum value, so Tone and Rarity must run from
 * 0 without gaps.
 */
namespace RirazOvuviru;

/// <summary>The look of every window, named once: change the game's look here, not in the windows.</summary>
public static class Theme
{
    // Deep blue panels with a gold edge, as on the battle HUD.
    public static readonly Color PanelTop = Color.Hex(0x2A4A8C);
    public static readonly Color PanelBottom = Color.Hex(0x182B5C);
    public static readonly Color Inset = Color.Hex(0x0F1D40);
    /// <summary>
    /// Panel edges, the slider knob and the borders of the rarest card frames read this. Buttons in
    /// Tone.Gold do not: Top and Bottom hold their own values for that tone, so a change here
    /// leaves those buttons as they are.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xF2C14E);
    public static readonly Color GoldDeep = Color.Hex(0xA8741E);
    public static readonly Color Cream = Color.Hex(0xFFF5DD);
    public static readonly Color Muted = Color.Hex(0xB9C6E4);
    public static readonly Color TextShadow = Color.Black.WithAlpha(0.6f);
    /// <summary>
    /// The alpha of 0.62 lets part of the scene show through Dim.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex(0x060B1A, 0.62f);

    /// <summary>A price that the player cannot pay yet.</summary>
    public static readonly Color NotEnough = Color.Hex(0xFF7A66);

    /// <summary>
    /// Each Top and Bottom pair from here on reaches the screen through the methods Top and Bottom,
    /// so one edit changes square buttons, round buttons and bar fills of that tone together.
    /// </summary>
    public static readonly Color ConfirmTop = Color.Hex(0x7DDA58);
    public static readonly Color ConfirmBottom = Color.Hex(0x2F9A32);
    public static readonly Color DestroyTop = Color.Hex(0xF0675A);
    public static readonly Color DestroyBottom = Color.Hex(0xB52A2A);
    public static readonly Color NeutralTop = Color.Hex(0x5E9BEA);
    public static readonly Color NeutralBottom = Color.Hex(0x2E5DB8);
    /// <summary>
    /// Also the fallback pair for a tone that has no case of its own in Top and Bottom, and the
    /// colours of a tab that is not chosen.
    /// </summary>
    public static readonly Color PlainTop = Color.Hex(0x3A4E7A);
    public static readonly Color PlainBottom = Color.Hex(0x24335A);

    public const float TitleSize = 32;
    public const float HeadingSize = 24;
    public const float BodySize = 20;
    public const float ButtonTextSize = 22;

    /// <summary>No text is drawn smaller.</summary>
    public const float SmallSize = 15;

    public const float ButtonHeight = 64;
    public const float ButtonMinWidth = 180;
    public const float Gap = 16;
    public const float PanelPadding = 30;
    public const float PanelRadius = 20;
    public const float EdgeWidth = 3.5f;

    /// <summary>How long a window takes to ease in, in seconds.</summary>
    public const float AppearSeconds = 0.22f;

    public const FontWeight TitleWeight = FontWeight.Heavy;
    public const FontWeight ButtonWeight = FontWeight.Heavy;
    public const FontWeight BodyWeight = FontWeight.Body;

    public static readonly Box Panel = new(PanelTop, PanelBottom)
    {
        Radius = PanelRadius,
        BorderWidth = EdgeWidth,
        BorderTop = Gold,
        BorderBottom = GoldDeep,
        ShadowColor = Color.Black.WithAlpha(0.55f),
        ShadowBlur = 14,
        ShadowDrop = 6,
    };

    /// <summary>
    /// Both ends are the same colour; only the alpha rises from 0.75 to 0.9, which gives the
    /// shading.
    /// </summary>
    public static readonly Box Well = new(Inset.WithAlpha(0.75f), Inset.WithAlpha(0.9f)) { Radius = 12 };

    public static readonly Box TitleRibbon = new(Color.Hex(0xF7D071), Color.Hex(0xC98E2A))
    {
        Radius = 14,
        BorderWidth = 2.5f,
        BorderTop = Color.Hex(0xFFF0B8),
        BorderBottom = Color.Hex(0x8A5A14),
        Lip = 4,
        ShadowColor = Color.Black.WithAlpha(0.45f),
        ShadowBlur = 6,
        ShadowDrop = 3,
    };

    public static readonly Box Dim = new(Backdrop);

    public static readonly Box BadgeDot = new(Color.Hex(0xFF5A4A), Color.Hex(0xC81E1E))
    {
        Radius = 100,
        BorderWidth = 2.5f,
        BorderTop = Color.White,
        ShadowColor = Color.Black.WithAlpha(0.4f),
        ShadowBlur = 3,
        ShadowDrop = 2,
    };

    public static readonly Box PricePill = new(Color.Hex(0x1B2747, 0.92f), Color.Hex(0x101830, 0.92f)) { Radius = 100 };

    public static readonly Box BarTrack = new(Color.Hex(0x0C1530), Color.Hex(0x18244A))
    {
        Radius = 100,
        BorderWidth = 2,
        BorderTop = GoldDeep,
    };

    /// <summary>
    /// The tone's numeric value is the index: Tone.Gold is 4 and takes the fifth face. Unlike
    /// CardFrame there is no clamping, so a value outside the enum throws.
    /// </summary>
    public static Box ButtonFace(Tone tone, bool round = false) => (round ? RoundFaces : Faces)[(int)tone];

    public static Box TabFace(bool chosen) => chosen ? ChosenTab : IdleTab;

    public static readonly Box Knob = new(Gold.Lighter(0.3f), GoldDeep)
    {
        Radius = 100,
        BorderWidth = 2.5f,
        BorderTop = Color.White,
        BorderBottom = GoldDeep.Darker(0.3f),
        Gloss = 0.4f,
        ShadowColor = Color.Black.WithAlpha(0.5f),
        ShadowBlur = 4,
        ShadowDrop = 2,
    };

    /// <summary>
    /// The last case takes whatever is not named above it, so a rarity added to the enum gets that
    /// colour until it has its own line. Frame derives its whole palette from this result.
    /// </summary>
    public static Color RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Common => Color.Hex(0xA6AEBB),
        Rarity.Rare => Color.Hex(0x3F8EF2),
        Rarity.Epic => Color.Hex(0xA862EE),
        Rarity.Legendary => Color.Hex(0xF28C28),
        _ => Color.Hex(0xF7CF3B),
    };

    /// <summary>A card's frame: the rarer, the thicker and more ornate, so that rarity reads without colour too.</summary>
    public static Box CardFrame(Rarity rarity) => Frames[Math.Clamp((int)rarity, 0, Frames.Length - 1)];

    public static Box BarFill(Tone tone) => Fills[(int)tone];

    private static readonly Box[] Faces = [.. Enum.GetValues<Tone>().Select(tone => Face(tone, 16, 0.3f))];

    /// <summary>
    /// Same as Faces but for the radius, 100 in place of 16. Both tables must cover the same tones,
    /// since ButtonFace uses one index for either.
    /// </summary>
    private static readonly Box[] RoundFaces = [.. Enum.GetValues<Tone>().Select(tone => Face(tone, 100, 0.3f))];

    /// <summary>
    /// Less gloss than the chosen tab, 0.12 against 0.3, so the two differ in shine as well as in
    /// colour.
    /// </summary>
    private static readonly Box IdleTab = Face(Tone.Plain, 14, 0.12f);

    private static readonly Box ChosenTab = Face(Tone.Gold, 14, 0.3f);

    /// <summary>
    /// Bars get the tone's two colours but no border, lip or shadow, which is why they are not made
    /// by Face.
    /// </summary>
    private static readonly Box[] Fills = [.. Enum.GetValues<Tone>().Select(tone =>
        new Box(Top(tone), Bottom(tone)) { Radius = 100, Gloss = 0.35f })];

    /// <summary>
    /// The _Count entry is left out so that the last index, where CardFrame's clamp ends, is a real
    /// rarity.
    /// </summary>
    private static readonly Box[] Frames = [.. Enum.GetValues<Rarity>().Where(rarity => rarity != Rarity._Count).Select(Frame)];

    /// <summary>
    /// Border colours are derived from the tone, lighter than its top and darker than its bottom,
    /// so a new tone needs only its two base colours.
    /// </summary>
    private static Box Face(Tone tone, float radius, float gloss) => new(Top(tone), Bottom(tone))
    {
        Radius = radius,
        BorderWidth = 2.5f,
        BorderTop = Top(tone).Lighter(0.45f),
        BorderBottom = Bottom(tone).Darker(0.45f),
        Gloss = gloss,
        Lip = 5,
        ShadowColor = Color.Black.WithAlpha(0.45f),
        ShadowBlur = 5,
        ShadowDrop = 3,
    };

    /// <summary>
    /// Rank comparisons rely on the enum being ordered from common to rare. Each step adds 1 to the
    /// border width: value 0 gives 3, value 2 gives 5. From Epic up the corners are chamfered, and
    /// from Legendary up the border turns gold and the shadow becomes a glow: the card's own
    /// colour, a wider blur and no drop.
    /// </summary>
    private static Box Frame(Rarity rarity)
    {
        var color = RarityColor(rarity);
        return new Box(color.Lighter(0.25f), color.Darker(0.35f))
        {
            Radius = rarity >= Rarity.Epic ? 10 : 14,
            IsChamfered = rarity >= Rarity.Epic,
            BorderWidth = 3 + (int)rarity,
            BorderTop = rarity >= Rarity.Legendary ? Gold : color.Lighter(0.5f),
            BorderBottom = rarity >= Rarity.Legendary ? GoldDeep : color.Darker(0.5f),
            ShadowColor = rarity >= Rarity.Legendary ? color.WithAlpha(0.8f) : Color.Black.WithAlpha(0.45f),
            ShadowBlur = rarity >= Rarity.Legendary ? 10 : 5,
            ShadowDrop = rarity >= Rarity.Legendary ? 0 : 3,
        };
    }

    private static Color Top(Tone tone) => tone switch
    {
        Tone.Confirm => ConfirmTop,
        Tone.Destroy => DestroyTop,
        Tone.Neutral => NeutralTop,
        Tone.Gold => Color.Hex(0xFFD766),
        _ => PlainTop,
    };

    /// <summary>
    /// Must name the same tones as Top; a tone handled in only one of them would run from its own
    /// colour into the plain one.
    /// </summary>
    private static Color Bottom(Tone tone) => tone switch
    {
        Tone.Confirm => ConfirmBottom,
        Tone.Destroy => DestroyBottom,
        Tone.Neutral => NeutralBottom,
        Tone.Gold => Color.Hex(0xD38F1C),
        _ => PlainBottom,
    };
}
