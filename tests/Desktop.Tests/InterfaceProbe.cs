/*
 * Compares two ways the interface painter can keep its pictures. Run opens a hidden window for its
 * graphics driver, spawns the boxes and runs one frame, then paints that same scene twice and
 * compares the copies pixel by pixel. The exit code also demands that enough was painted.
 */
using RirazOvuviru.Desktop;
using SkiaSharp;

namespace RirazOvuviru.Tests;

/// <summary>
/// Paints boxes of every kind of look (shadowed, glossy, bordered, lipped, tinted, part-filled, turned and stretched)
/// twice over a picture in the graphics driver: with their pictures kept as the driver's textures, and kept in memory.
/// Prints how many pixels differ and exits with 1 if any did.
/// </summary>
internal static class InterfaceProbe
{
    public const string Variable = "RIRAZ_PROBE_INTERFACE";

    private const int Width = 640;
    private const int Height = 360;

    /// <summary>
    /// Paint clears to this colour and Painted takes it for bare ground, so a box pixel of exactly
    /// this colour would not be counted.
    /// </summary>
    private static readonly SKColor Background = new(40, 60, 90);

    public static int Run()
    {
        // The driver's functions come from this window, so it is declared first and, as using
        // disposes in reverse, goes last.
        using var window = new GameWindow("Interface probe", visible: false);
        using var functions = GRGlInterface.CreateOpenGl(window.FindGlFunction);
        using var gpu = GRContext.CreateGl(functions);
        // A fixed clock and seed keep the scene the same from run to run.
        EngineHost.Start(new EngineSetup { Calendar = new ManualClock(new DateTime(2030, 3, 4, 9, 0, 0)), Seed = 1, TextMeasurer = Fonts.Shared });
        Screen.Resize(Width, Height);
        Spawn();
        // No frame runs between the two paintings, so both see the same state.
        EngineHost.RunFrame(1 / 60f);

        // Both paint onto a surface of the driver; they differ in whether the painter is given gpu
        // for its own pictures.
        using var kept = Paint(gpu, new InterfacePainter(_ => null, gpu));
        using var inMemory = Paint(gpu, new InterfacePainter(_ => null));
        // The engine can stop here because both results are already raster images.
        EngineHost.Stop();
        var different = Differing(kept, inMemory);
        Console.WriteLine($"differing pixels: {different}");
        // When pixels differ, Painted is not called and its count is not printed.
        return different == 0 && Painted(kept) ? 0 : 1;
    }

    private static void Spawn()
    {
        // Used plain, part-filled, and turned and stretched, so the same look is painted in
        // several shapes.
        var raised = new Box(Color.Hex(0x4A90E2), Color.Hex(0x1F5FA8))
        {
            Radius = 14,
            BorderWidth = 3,
            BorderTop = Color.Hex(0xFFE680),
            Gloss = 0.35f,
            Lip = 5,
            ShadowColor = Color.Black.WithAlpha(0.5f),
            ShadowBlur = 6,
            ShadowDrop = 4,
        };
        var chamfered = new Box(Color.Hex(0xE09A1E)) { Radius = 10, IsChamfered = true, BorderWidth = 2, BorderTop = Color.White };
        Scenes.Spawn(new Element().Fill().Holding(
            new Image(raised).Sized(220, 90).At(Anchor.TopLeft, 20, 20),
            new Image(chamfered) { Tint = new Color(0.6f, 1, 0.8f) }.Sized(120, 60).At(Anchor.TopLeft, 280, 30),
            new Image(raised) { FillAmount = 0.4f, FillDirection = FillDirection.Rightward }.Sized(200, 40).At(Anchor.TopLeft, 20, 150),
            new Image(chamfered) { FillAmount = 0.7f, FillDirection = FillDirection.Clockwise }.Sized(90, 90).At(Anchor.TopLeft, 280, 140),
            new Image(raised) { Angle = 12, LocalScale = new Vector3(1.3f, 0.9f, 1) }.Sized(160, 70).At(Anchor.TopLeft, 420, 200)));
    }

    private static SKImage Paint(GRContext gpu, InterfacePainter painter)
    {
        // Disposes the painter after its one picture, so the second painting starts with nothing
        // kept from the first.
        using (painter)
        {
            using var surface = SKSurface.Create(gpu, false, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(Background);
            painter.Paint(surface.Canvas);
            surface.Flush();
            using var shot = surface.Snapshot();
            // Copies the pixels into memory, since the snapshot, surface and painter are all
            // disposed on return.
            return shot.ToRasterImage(ensurePixelData: true);
        }
    }

    /// <summary>Whether the boxes were painted at all: a probe of nothing would find no differences.</summary>
    private static bool Painted(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var covered = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
                covered += bitmap.GetPixel(x, y) == Background ? 0 : 1;
        }

        Console.WriteLine($"painted pixels: {covered}");
        // More than a twentieth of the picture must be covered: 640 * 360 / 20 = 11520 pixels.
        return covered > Width * Height / 20;
    }

    /// <summary>
    /// Counts exact mismatches with no tolerance. Both images must have the same size, as those
    /// from Paint do, because the loops follow the first.
    /// </summary>
    private static int Differing(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
                count += a.GetPixel(x, y) == b.GetPixel(x, y) ? 0 : 1;
        }

        return count;
    }
}
