using SkiaSharp;

namespace RirazOvuviru.Desktop;

/// <summary>The game's typefaces. Unhinted, so that text measured in canvas units has the same width at any window size.</summary>
public sealed class Fonts : ITextMeasurer
{
    private static readonly string[] FileByWeight = ["OpenSans-SemiBold.ttf", "OpenSans-Bold.ttf", "OpenSans-ExtraBold.ttf"];

    private readonly SKFont[] _fonts = [.. FileByWeight.Select(Open)];

    private Fonts() { }

    public static Fonts Shared { get; } = new();

    /// <summary>The font is shared: use it before asking for another.</summary>
    public SKFont Get(FontWeight weight, float size)
    {
        var font = _fonts[(int)weight];
        font.Size = size;
        return font;
    }

    public float Width(ReadOnlySpan<char> text, FontWeight weight, float size) => Get(weight, size).MeasureText(text);

    private static SKFont Open(string file) => new(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file)))
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };
}
