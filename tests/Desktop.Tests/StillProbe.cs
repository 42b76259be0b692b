using RirazOvuviru.Desktop;
using SkiaSharp;

namespace RirazOvuviru.Tests;

/// <summary>
/// Draws a lit, shadowed scene of still and moving things frame after frame, each frame twice: over the still picture
/// and drawn whole. Prints how many pixels of each frame differ and exits with 1 if any did.
/// </summary>
internal static class StillProbe
{
    public const string Variable = "RIRAZ_PROBE_STILL";

    private const int Width = 320;
    private const int Height = 180;

    public static int Run()
    {
        using var window = new GameWindow("Still probe", visible: false);
        using var renderer = new FrameRenderer(window);
        EngineHost.Start(new EngineSetup { Calendar = new ManualClock(new DateTime(2030, 3, 4, 9, 0, 0)), Seed = 1, TextMeasurer = Fonts.Shared });
        Screen.Resize(Width, Height);
        var mover = Spawn();
        var different = 0;
        for (var level = 0; level < Graphics.QualityLevels.Count; level++)
        {
            Graphics.SetQualityLevel(level);
            Graphics.SetShader(Graphics.WorldMaterial, level == 0 ? Graphics.FlatShader : Graphics.LitShader);
            for (var frame = 0; frame < StillBatches.StillFrames * 3; frame++)
            {
                // It stands still for a while, then moves; the tall pillar is raised once in the middle.
                if (frame % 40 > 25)
                    mover.Owner.LocalEulerAngles += new Vector3(0, 7, 0);
                if (frame == StillBatches.StillFrames * 2)
                    Scenes.Spawn(Meshes.Cube.ToObject("Pillar", new Vector3(-3, 1.5f, 2), scale: 1)).LocalScale = new Vector3(1, 3, 1);
                EngineHost.RunFrame(1 / 60f);
                renderer.KeepsStillPicture = true;
                using var kept = renderer.Capture(Width, Height);
                renderer.KeepsStillPicture = false;
                using var whole = renderer.Capture(Width, Height);
                var count = Differing(kept, whole);
                different += count;
                if (count > 0)
                    Console.WriteLine($"quality {level}, frame {frame}: {count} pixels differ");
            }
        }

        EngineHost.Stop();
        Console.WriteLine($"differing pixels: {different}");
        return different == 0 ? 0 : 1;
    }

    /// <summary>Ground, a sky, cubes that stand and one that turns, a see-through ball, all under a sun that throws shadows.</summary>
    private static MeshRenderer Spawn()
    {
        var camera = Scenes.Spawn("Camera", new Camera()).Owner;
        camera.Position = new Vector3(0, 9, -9);
        camera.LookAt(Vector3.Zero);
        camera.GetComponent<Camera>()!.Lighting = new Lighting { Zenith = new Color(0.3f, 0.5f, 0.9f) };
        Scenes.Spawn(Meshes.Disc.ToObject("Ground", scale: 14, castsShadow: false));
        foreach (var x in new[] { -4f, 0, 1.2f })
            Scenes.Spawn(Meshes.Cube.ToObject("Crate", new Vector3(x, 0.6f, x > 1 ? -1 : 3), yaw: x * 10, scale: 1.2f));
        Scenes.Spawn(new MeshBuilder().Sphere(0.8f, Color.Hex(0x66CCFF).WithAlpha(0.5f)).Build().ToObject("Bubble", new Vector3(2, 1.5f, 0)));
        var mover = Scenes.Spawn(Meshes.Cube.ToObject("Turner", new Vector3(-2.5f, 1.2f, 0.6f), scale: 1.5f)).GetComponent<MeshRenderer>()!;
        mover.Tint = new Color(1, 0.3f, 0.2f);
        return mover;
    }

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
