using SkiaSharp;

namespace RirazOvuviru.Desktop;

/// <summary>Paints the engine's <see cref="Canvas"/> over whatever the surface already shows.</summary>
/// <param name="portraits">Gives the rendered picture of a model, or null while there is none.</param>
/// <param name="gpu">The context that the surfaces painted on belong to, which keeps the painted pictures.</param>
public sealed class InterfacePainter(Func<Portrait, SKImage?> portraits, GRContext? gpu = null) : IDisposable
{
    private readonly ImagePainter _images = new(portraits, gpu);
    private readonly TextPainter _texts = new();

    /// <param name="newView">The frame is the first of another scene's view: pictures it does not show are let go.</param>
    public void Paint(SKCanvas canvas, bool newView = false)
    {
        var toPixels = Matrix3x2.CreateScale(Screen.PixelsPerUnit);
        foreach (var shown in Canvas.Shown)
        {
            if (shown.Alpha <= 0 || shown.Element is not (Image { Sprite: not null } or Label { Text.Length: > 0 }))
                continue;

            FrameCost.CountInterfaceItem();
            canvas.Save();
            if (shown.Clip is { } clip)
                canvas.ClipRect(new Rect(clip.Min * Screen.PixelsPerUnit, clip.Size * Screen.PixelsPerUnit).ToSkia());
            canvas.SetMatrix((shown.Element.ToCanvas * toPixels).ToSkia());
            if (shown.Element is Image image)
                _images.Paint(canvas, image, shown);
            else
                _texts.Paint(canvas, (Label)shown.Element, shown);
            canvas.Restore();
        }

        _images.EndFrame(forgetUnshown: newView);
    }

    public void Dispose()
    {
        _images.Dispose();
        _texts.Dispose();
    }
}
