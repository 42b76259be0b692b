using System.Diagnostics.CodeAnalysis;

namespace RirazOvuviru.Engine;

/// <summary>Text, with size and colour tags. In too small a rectangle it wraps if it may, and shrinks if it must.</summary>
public class Label(string text = "") : Element
{
    // Sizes that have been through a layout come back a hair off.
    private const float Slack = 0.5f;

    private TextLayout? _unwrapped;
    private (float Width, TextLayout Layout)? _wrapped;
    private (Vector2 Room, TextLayout Layout)? _fitted;

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = text;

    public float FontSize { get; set => Change(ref field, value); } = 20;

    /// <summary>How far the text may shrink to fit.</summary>
    public float MinFontSize { get; set => Change(ref field, value); } = 14;

    public FontWeight Weight { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); }

    public Color Color { get; set; } = Color.White;

    public Color ShadowColor { get; set; }

    /// <summary>A stroke round the letters, for text that stands on the field.</summary>
    public Color OutlineColor { get; set; }

    /// <summary>Where the text sits in the rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The lines as they are shown in the present rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var room = Size - Padding.Total;
            if (_fitted?.Room != room)
                _fitted = (room, Fit(room));
            return _fitted.Value.Layout;
        }
    }

    /// <summary>The text is too long for its rectangle even at its smallest.</summary>
    public bool Overflows => !Fits(Layout, Size - Padding.Total);

    private TextLayout Unwrapped => _unwrapped ??= Break(FontSize, float.PositiveInfinity);

    public Label Colored(Color color)
    {
        Color = color;
        return this;
    }

    public Label Aligned(Vector2 alignment)
    {
        Alignment = alignment;
        return this;
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        if (!Wraps || Unwrapped.Size.X <= availableWidth + Slack)
            return Unwrapped.Size with { X = MathF.Min(Unwrapped.Size.X, availableWidth) };
        if (_wrapped?.Width != availableWidth)
            _wrapped = (availableWidth, Break(FontSize, availableWidth));
        return _wrapped.Value.Layout.Size;
    }

    // A line's box is taller than its letters, so a little of it may stick out.
    private static bool Fits(TextLayout layout, Vector2 room) => layout.Size.X <= room.X + Slack && layout.Size.Y <= room.Y + 4;

    private TextLayout Fit(Vector2 room)
    {
        var layout = Unwrapped;
        for (var size = FontSize; !Fits(layout, room) && size >= MathF.Min(MinFontSize, FontSize); size--)
            layout = Break(size, Wraps ? room.X + Slack : float.PositiveInfinity);
        return layout;
    }

    private TextLayout Break(float size, float width) => new(RichText.Parse(Text, FontSize), Weight, size, width);

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        (_unwrapped, _wrapped, _fitted) = (null, null, null);
    }
}
