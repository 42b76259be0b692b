/*
 * Draws a box in layers, each over the one before: shadow, body, lip, gloss and border. Paint
 * picks the layers whose values are above zero; all but the shadow go through Fill, which draws
 * the shape from Outline with a vertical gradient. SpriteCache paints decorated boxes into
 * pictures, with a margin taken from Overhang, while ImagePainter fills bare boxes directly
 * through IsBare and Gradient.
 */
using SkiaSharp;

namespace RirazOvuviru.Desktop;

internal static class BoxPainter
{
    /// <summary>How far the shadow reaches beyond the box.</summary>
    public static float Overhang(Box box) => box.ShadowColor.A > 0 ? box.ShadowBlur * 2.5f + MathF.Abs(box.ShadowDrop) : 0;

    /// <summary>Whether the box is a bare rectangle of one colour or a gradient: no corners, border, lip, gloss or shadow.</summary>
    public static bool IsBare(Box box) =>
        box.Radius <= 0 && box.BorderWidth <= 0 && box.Lip <= 0 && box.Gloss <= 0 && box.ShadowColor.A <= 0;

    /// <summary>The fill of a box from its top to its bottom.</summary>
    public static SKShader Gradient(Box box, SKRect rect) => Gradient(rect, box.Top, box.Bottom);

    public static void Paint(SKCanvas canvas, Box box, SKRect rect)
    {
        if (box.ShadowColor.A > 0)
            PaintShadow(canvas, box, rect);
        // The body ends under the middle of the border, whose stroke then covers its edge.
        Fill(canvas, box, rect, box.BorderWidth / 2, box.Top, box.Bottom);
        if (box.Lip > 0)
            PaintLip(canvas, box, rect);
        if (box.Gloss > 0)
        {
            // Fill insets every side by the border plus 2, so the bottom is pushed out by as much:
            // the gloss ends halfway down the face above the lip. A box 100 high with a lip of 8
            // has it end at 46.
            var upperHalf = rect with { Bottom = rect.MidY + box.BorderWidth + 2 - box.Lip / 2 };
            Fill(canvas, box, upperHalf, box.BorderWidth + 2, Color.White.WithAlpha(box.Gloss), Color.White.WithAlpha(box.Gloss / 5));
        }

        // A stroke is centred on its path, so insetting by half its width keeps the border within
        // the box.
        if (box.BorderWidth > 0)
            Fill(canvas, box, rect, box.BorderWidth / 2, box.BorderTop, box.BorderBottom ?? box.BorderTop, box.BorderWidth);
    }

    private static void PaintShadow(SKCanvas canvas, Box box, SKRect rect)
    {
        // A blur needs a sigma above zero; 0.1 leaves an almost hard edge.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(box.ShadowBlur, 0.1f));
        using var paint = new SKPaint { IsAntialias = true, Color = box.ShadowColor.ToSkia(), MaskFilter = blur };
        rect.Offset(0, box.ShadowDrop);
        using var outline = Outline(box, rect, 0);
        canvas.DrawPath(outline, paint);
    }

    private static void PaintLip(SKCanvas canvas, Box box, SKRect rect)
    {
        // The face is the same outline moved up by the lip. Clipping it out leaves only the strip
        // below it, following the rounded or cut corners.
        using var face = Outline(box, rect with { Top = rect.Top - box.Lip, Bottom = rect.Bottom - box.Lip }, box.BorderWidth / 2);
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Difference, antialias: true);
        Fill(canvas, box, rect, box.BorderWidth / 2, box.Bottom.Darker(0.3f), box.Bottom.Darker(0.3f));
        canvas.Restore();
    }

    private static void Fill(SKCanvas canvas, Box box, SKRect rect, float inset, Color top, Color bottom, float stroke = 0)
    {
        using var gradient = Gradient(rect, top, bottom);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient, IsStroke = stroke > 0, StrokeWidth = stroke };
        using var outline = Outline(box, rect, inset);
        canvas.DrawPath(outline, paint);
    }

    private static SKShader Gradient(SKRect rect, Color top, Color bottom) => SKShader.CreateLinearGradient(
        new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);

    private static SKPath Outline(Box box, SKRect rect, float inset)
    {
        rect.Inflate(-inset, -inset);
        // Taking the inset off the radius keeps inner and outer corners concentric: radius 12 with
        // inset 2 gives 10. Half the shorter side is the limit, so a large radius makes a pill.
        var corner = MathF.Max(MathF.Min(box.Radius - inset, MathF.Min(rect.Width, rect.Height) / 2), 0);
        var (left, top, right, bottom) = (rect.Left, rect.Top, rect.Right, rect.Bottom);
        using var path = new SKPathBuilder();
        if (box.IsChamfered)
        {
            path.AddPoly([
                new(left + corner, top), new(right - corner, top), new(right, top + corner), new(right, bottom - corner),
                new(right - corner, bottom), new(left + corner, bottom), new(left, bottom - corner), new(left, top + corner),
            ]);
        }
        else
        {
            path.AddRoundRect(rect, corner, corner);
        }

        return path.Detach();
    }
}
