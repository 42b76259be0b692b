using SkiaSharp;

namespace RirazOvuviru.Desktop;

/// <summary>Lays a camera's finish over the world: a warm wash, and corners that darken towards the edge.</summary>
internal static class FinishPainter
{
    private static readonly SKColor Gold = new(255, 196, 110);

    public static void Paint(SKCanvas canvas, PostProcessingProfile profile, int width, int height)
    {
        var whole = SKRect.Create(width, height);
        if (profile.Warmth > 0)
        {
            using var wash = new SKPaint { Color = Gold.WithAlpha(ToByte(profile.Warmth)), BlendMode = SKBlendMode.SoftLight };
            canvas.DrawRect(whole, wash);
        }

        if (profile.Vignette > 0)
        {
            // From the middle, clear for the first half of the way to a corner, so the field itself is never dimmed.
            var radius = MathF.Sqrt(width * width + height * height) / 2;
            SKColor[] colors = [SKColors.Transparent, SKColors.Black.WithAlpha(ToByte(profile.Vignette))];
            using var shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height / 2f), radius, colors, [0.5f, 1], SKShaderTileMode.Clamp);
            using var shade = new SKPaint { Shader = shader };
            canvas.DrawRect(whole, shade);
        }
    }

    private static byte ToByte(float share) => (byte)Math.Round(MathEx.Clamp01(share) * 255);
}
