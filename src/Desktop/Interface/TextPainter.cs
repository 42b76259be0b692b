/*
 * Draws a label's laid-out text run by run, placing the lines within the padded room by the
 * label's alignment and painting each run as shadow, outline and then face.
 */
using SkiaSharp;

namespace RirazOvuviru.Desktop;

internal sealed class TextPainter : IDisposable
{
    /// <summary>
    /// Round joins keep the outline from spiking at sharp corners of letters.
    /// </summary>
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public void Paint(SKCanvas canvas, Label label, in ShownElement shown)
    {
        var layout = label.Layout;
        var room = new Rect(Vector2.Zero, label.Size).Shrink(label.Padding);
        // Alignment is the share of spare room put before the text: 0.5 centres it.
        var top = room.Min.Y + (room.Size.Y - layout.Size.Y) * label.Alignment.Y;
        foreach (var line in layout.Lines)
        {
            var start = new Vector2(room.Min.X + (room.Size.X - line.Width) * label.Alignment.X, top + line.Baseline);
            foreach (var run in line.Runs)
                PaintRun(canvas, label, run, start with { X = start.X + run.X }, shown);
        }
    }

    public void Dispose() => _paint.Dispose();

    private void PaintRun(SKCanvas canvas, Label label, TextRun run, Vector2 at, in ShownElement shown)
    {
        var font = Fonts.Shared.Get(label.Weight, run.Size);
        var color = run.Color ?? label.Color;
        // Grey is the channels' mean times 0.9; a mean of 0.5 passes 0.55 to Darker.
        if (shown.IsGrey)
            color = Color.White.Darker(1 - (color.R + color.G + color.B) / 3 * 0.9f).WithAlpha(color.A);

        var alpha = shown.Alpha * color.A;
        Draw(label.ShadowColor, MathF.Max(1, run.Size / 14), 0);
        Draw(label.OutlineColor, 0, MathF.Max(3, run.Size / 6));
        // Draw already multiplies by the colour's alpha, so it is set to 1 here; otherwise 0.5
        // would count twice and give 0.25.
        Draw(color.WithAlpha(1), 0, 0);

        void Draw(Color ink, float drop, float stroke)
        {
            if (ink.A <= 0)
                return;
            (_paint.Color, _paint.IsStroke, _paint.StrokeWidth) = (ink.WithAlpha(ink.A * alpha).ToSkia(), stroke > 0, stroke);
            canvas.DrawText(run.Text, at.X, at.Y + drop, SKTextAlign.Left, font, _paint);
        }
    }
}
