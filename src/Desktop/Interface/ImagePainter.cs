/*
 * Paints one image element: clips it to its filled part, sets up opacity and colouring on a shared
 * paint, then draws the sprite by its kind. Boxes with decorations and SVG drawings come as
 * pictures from the SpriteCache, made for the current pixel scale; plain and bare boxes are filled
 * directly, and portraits come from the delegate. The caller sets the element's matrix and wraps
 * each Paint in Save and Restore, which undoes the clips and the matrix reset made here. EndFrame
 * follows the last image of a frame.
 */
using SkiaSharp;

namespace RirazOvuviru.Desktop;

internal sealed class ImagePainter(Func<Portrait, SKImage?> portraits, GRContext? gpu) : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    /// <summary>
    /// Mipmaps keep a picture smooth when it is drawn much smaller than it is.
    /// </summary>
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SpriteCache _cache = new(gpu);
    private readonly SKPaint _paint = new();

    public void Paint(SKCanvas canvas, Image image, in ShownElement shown)
    {
        var rect = SKRect.Create(image.Size.X, image.Size.Y);
        if (image.FillAmount <= 0 || image.Tint.A <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        if (image.FillAmount < 1)
            ClipToFill(canvas, image, rect);

        using var filter = ColorFilter(image, shown.IsGrey);
        _paint.ColorFilter = filter;
        // The paint carries only opacity; the tint's red, green and blue are applied by the
        // filter.
        _paint.Color = Color.White.WithAlpha(shown.Alpha * image.Tint.A).ToSkia();
        PaintSprite(canvas, image, rect);
        // The filter is disposed on return, so the shared paint lets go of it first.
        _paint.ColorFilter = null;
    }

    /// <summary>
    /// The cache ages its pictures by these calls. Made before the frame's last image, a call with
    /// forgetUnshown would drop pictures still to be drawn.
    /// </summary>
    public void EndFrame(bool forgetUnshown) => _cache.EndFrame(forgetUnshown);

    public void Dispose()
    {
        _cache.Dispose();
        _paint.Dispose();
    }

    private static void ClipToFill(SKCanvas canvas, Image image, SKRect rect)
    {
        if (image.FillDirection != FillDirection.Clockwise)
        {
            // Rightward keeps the left part, the other direction the bottom: at 0.25, a height of
            // 100 shows from 75 down.
            canvas.ClipRect(image.FillDirection == FillDirection.Rightward
                ? rect with { Right = rect.Width * image.FillAmount }
                : rect with { Top = rect.Height * (1 - image.FillAmount) });
            return;
        }

        using var builder = new SKPathBuilder();
        // Longer than the distance from centre to corner, so the arc lies outside the image and
        // only the sector's straight edges cut it.
        var reach = rect.Width + rect.Height;
        builder.MoveTo(rect.MidX, rect.MidY);
        // Starts at twelve o'clock and sweeps clockwise; 0.25 shows the upper right quarter.
        builder.ArcTo(SKRect.Create(rect.MidX - reach, rect.MidY - reach, reach * 2, reach * 2), -90, 360 * image.FillAmount, false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector);
    }

    // Grey first, then the tint, then the overlay, as one matrix.
    private static SKColorFilter? ColorFilter(Image image, bool grey)
    {
        if (!grey && image.Tint.WithAlpha(1) == Color.White && image.Overlay.A <= 0)
            return null;

        // The overlay is blended over the tinted colour: a tint channel of 0.8 under an overlay of
        // 1 at alpha 0.25 keeps 0.6 and adds 0.25, so white becomes 0.85.
        var keep = image.Tint.ToVector4().AsVector3() * (1 - image.Overlay.A);
        var add = image.Overlay.ToVector4().AsVector3() * image.Overlay.A;
        // The weights add up to 0.9, so a greyed white is slightly dimmed.
        var brightness = new Vector3(0.27f, 0.53f, 0.1f);
        Span<float> matrix = stackalloc float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] = keep[row] * (grey ? brightness[column] : row == column ? 1 : 0);
            matrix[row * 5 + 4] = add[row];
        }

        // Row 3, column 3: alpha passes through unchanged.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static SKRect Fit(SKCanvas canvas, ImageFit fit, SKRect rect, Vector2 natural)
    {
        if (fit == ImageFit.Stretch)
            return rect;
        if (fit == ImageFit.Contain)
            return rect.AspectFit(new SKSize(natural.X, natural.Y));
        // The picture covers the whole rectangle and may overhang it, hence the clip: 200 by 100
        // in a square of 100 starts at -50.
        canvas.ClipRect(rect);
        return rect.AspectFill(new SKSize(natural.X, natural.Y));
    }

    private void PaintSprite(SKCanvas canvas, Image image, SKRect rect)
    {
        var scale = Screen.PixelsPerUnit;
        switch (image.Sprite)
        {
            // The order of cases matters, as the general Box case further down would also take
            // plain and bare boxes.
            case Box plain when plain == Box.Plain:
                canvas.DrawRect(rect, _paint);
                break;
            case Box bare when BoxPainter.IsBare(bare):
                // Filled where it stands: as fast as copying a picture of it, and a backdrop's picture would hold megabytes.
                using (var gradient = BoxPainter.Gradient(bare, rect))
                {
                    (_paint.Shader, _paint.IsAntialias) = (gradient, true);
                    // The gradient replaces the paint's white, while its alpha and colour filter
                    // still apply. The shader is taken off afterwards, or the next plain box would
                    // be filled with it.
                    canvas.DrawRect(rect, _paint);
                    (_paint.Shader, _paint.IsAntialias) = (null, false);
                }

                break;
            case Box box:
                var pixels = _cache.GetBox(box, image.Size, scale, out var margin);
                // The picture is in pixels and includes the margin, so both are divided back into
                // canvas units. At scale 2, a margin of 10 pixels starts the picture at -5.
                Draw(canvas, pixels, SKRect.Create(-margin / scale, -margin / scale, pixels.Width / scale, pixels.Height / scale));
                break;
            case Portrait portrait when portraits(portrait) is { } picture:
                canvas.DrawImage(picture, Fit(canvas, image.Fit, rect, new Vector2(picture.Width, picture.Height)), Reduced, _paint);
                break;
            case { Svg: { } svg }:
                var place = Fit(canvas, image.Fit, rect, _cache.NaturalSize(svg));
                // Only the screen's scale counts here, so an element that grows or shrinks by its
                // own transform reuses one picture.
                Draw(canvas, _cache.GetDrawing(svg, new Vector2(place.Width, place.Height) * scale), place);
                break;
        }
    }

    // A picture at rest is laid on whole pixels, which keeps it sharp and is the cheapest way to draw it.
    private void Draw(SKCanvas canvas, SKImage pixels, SKRect place)
    {
        var matrix = canvas.TotalMatrix;
        // Rotated or scaled elements do not match the picture's pixels one to one and need
        // smoothing.
        if (matrix.SkewX != 0 || matrix.ScaleX != Screen.PixelsPerUnit || matrix.ScaleY != Screen.PixelsPerUnit)
        {
            canvas.DrawImage(pixels, place, Smooth, _paint);
            return;
        }

        // The corner is mapped before the matrix is reset; after that, one pixel of the picture is
        // one of the surface.
        var corner = matrix.MapPoint(place.Location);
        canvas.ResetMatrix();
        canvas.DrawImage(pixels, MathF.Round(corner.X), MathF.Round(corner.Y), SKSamplingOptions.Default, _paint);
    }
}
