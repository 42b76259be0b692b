using SkiaSharp;
using Svg.Skia;

namespace RirazOvuviru.Desktop;

/// <summary>Boxes and drawings as pixels, each painted once for a size and dropped when it has not been shown for a while.</summary>
/// <param name="gpu">
/// Where the pictures are drawn from. Each is painted on the processor and handed over at once, so that the painted
/// pixels are not held beside the card's own copy of them; without it they stay as painted.
/// </param>
internal sealed class SpriteCache(GRContext? gpu = null) : IDisposable
{
    private const int FramesKeptUnused = 300;

    private readonly Dictionary<(object Source, Vector2 Pixels, float Scale), Entry> _images = [];
    private readonly Dictionary<string, SKSvg> _drawings = [];
    private int _frame;

    /// <summary>The box with its shadow, which adds <paramref name="margin"/> pixels all round.</summary>
    public SKImage GetBox(Box box, Vector2 size, float scale, out float margin)
    {
        var pixels = Vector2.Round(size * scale);
        margin = MathF.Ceiling(BoxPainter.Overhang(box) * scale);
        return Find((box, pixels, scale)) ?? Add((box, pixels, scale), PaintBox(box, pixels, scale, margin));
    }

    // Every kind of element and paint that the game's drawings use, so that reading it readies all of the reader.
    private const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" width="64" height="64">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFE680"/><stop offset="1" stop-color="#E09A1E"/></linearGradient></defs>
          <g transform="translate(2 2) scale(0.9)" fill="#ffffff"><circle cx="32" cy="26" r="20" fill="url(#g)" opacity="0.35"/>
          <path d="M32 8 a16 16 0 0 1 10 28 c-3 3 -4 6 -4 9 h-12 L8 30 q0 -18 24 -18z" fill="none" stroke="#b07a10" stroke-width="2.5" stroke-linejoin="round" stroke-linecap="round" stroke-opacity="0.5"/>
          <rect x="25" y="46" width="14" height="5" rx="2" fill="#c9d3e8" fill-opacity="0.3"/><ellipse cx="27" cy="18" rx="4" ry="6"/>
          <polygon points="64,10 112,44 94,112"/><polyline points="1,1 5,5"/><line x1="0" y1="0" x2="4" y2="4" stroke="#000"/></g>
        </svg>
        """;

    /// <summary>
    /// Reads a drawing on a worker at once: the first drawing read otherwise pays for readying the whole SVG reader, a
    /// tenth of a second of the first screen that shows one.
    /// </summary>
    public static Task Prepare() => Task.Run(() => SKSvg.CreateFromSvg(Sampler).Dispose());

    public SKImage GetDrawing(string svg, Vector2 pixelSize)
    {
        var pixels = Vector2.Round(pixelSize);
        var drawing = Parse(svg);
        return Find((drawing, pixels, 1)) ?? Add((drawing, pixels, 1), PaintDrawing(drawing.Picture, pixels));
    }

    public Vector2 NaturalSize(string svg) => Parse(svg).Picture?.CullRect is { } box ? new Vector2(box.Width, box.Height) : Vector2.One;

    /// <param name="forgetUnshown">Drops at once what this frame did not show, as when another scene's view has begun.</param>
    public void EndFrame(bool forgetUnshown = false)
    {
        var shown = _frame;
        if (++_frame % 60 != 0 && !forgetUnshown)
            return;
        foreach (var (key, entry) in _images)
        {
            if ((forgetUnshown ? entry.LastShown < shown : _frame - entry.LastShown > FramesKeptUnused) && _images.Remove(key))
            {
                entry.Image.Dispose();
                GraphicsResources.CountImage(-1);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _images.Values)
            entry.Image.Dispose();
        GraphicsResources.CountImage(-_images.Count);
        _images.Clear();
        foreach (var drawing in _drawings.Values)
            drawing.Dispose();
    }

    private SKImage PaintBox(Box box, Vector2 pixels, float scale, float margin) => Paint(pixels + new Vector2(margin * 2), canvas =>
    {
        canvas.Translate(margin, margin);
        canvas.Scale(scale);
        BoxPainter.Paint(canvas, box, SKRect.Create(pixels.X / scale, pixels.Y / scale));
    });

    private SKImage PaintDrawing(SKPicture? picture, Vector2 pixels) => Paint(pixels, canvas =>
    {
        if (picture is null)
            return;
        canvas.Scale(pixels.X / picture.CullRect.Width, pixels.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    });

    private SKImage Paint(Vector2 pixels, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Clamp((int)pixels.X, 1, 8192), Math.Clamp((int)pixels.Y, 1, 8192)));
        paint(surface.Canvas);
        return GpuImages.HandOver(surface.Snapshot(), gpu, mipmapped: false);
    }

    private SKSvg Parse(string svg)
    {
        if (!_drawings.TryGetValue(svg, out var drawing))
            _drawings[svg] = drawing = SKSvg.CreateFromSvg(svg);
        return drawing;
    }

    private SKImage? Find((object, Vector2, float) key)
    {
        var entry = _images.GetValueOrDefault(key);
        entry?.LastShown = _frame;
        return entry?.Image;
    }

    private SKImage Add((object, Vector2, float) key, SKImage image)
    {
        _images[key] = new Entry(image) { LastShown = _frame };
        GraphicsResources.CountImage(1);
        return image;
    }

    private sealed record Entry(SKImage Image)
    {
        public int LastShown { get; set; }
    }
}
