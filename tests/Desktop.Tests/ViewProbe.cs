using RirazOvuviru.Desktop;

namespace RirazOvuviru.Tests;

/// <summary>
/// Shows two scenes in turn, each with its own camera, meshes and painted boxes, and prints what the drawing holds a
/// few frames into each: one that has gone must leave nothing behind by then.
/// </summary>
internal static class ViewProbe
{
    public const string Variable = "RIRAZ_PROBE_VIEWS";
    public const string Prefix = "view ";

    public static readonly string[] Shown = ["Meadow", "Quarry", "Meadow", "Quarry"];

    public static int Run()
    {
        using var window = new GameWindow("View probe", visible: false);
        using var renderer = new FrameRenderer(window);
        EngineHost.Start(new EngineSetup { Calendar = new ManualClock(new DateTime(2030, 3, 4, 9, 0, 0)), Seed = 1, TextMeasurer = Fonts.Shared });
        Screen.Resize(320, 180);
        Scenes.Register("Meadow", () => Place(new Color(0.3f, 0.8f, 0.2f), crates: 2, signs: 1));
        Scenes.Register("Quarry", () => Place(new Color(0.6f, 0.6f, 0.6f), crates: 1, signs: 3));
        foreach (var scene in Shown)
        {
            Scenes.Load(scene);
            for (var frame = 0; frame < 3; frame++)
            {
                EngineHost.RunFrame(1 / 60f);
                renderer.Capture(320, 180).Dispose();
            }

            Console.WriteLine($"{Prefix}{scene} {GraphicsResources.Describe()}");
        }

        EngineHost.Stop();
        return 0;
    }

    // Every mesh is built anew for each visit, as a landscape is.
    private static IEnumerable<SceneObject> Place(Color ground, int crates, int signs)
    {
        var camera = new SceneObject("Camera").With(new Camera());
        camera.Position = new Vector3(0, 9, -9);
        camera.LookAt(Vector3.Zero);
        yield return camera;
        yield return new MeshBuilder().Disc(7, ground).Build().ToObject("Ground", castsShadow: false);
        for (var crate = 0; crate < crates; crate++)
            yield return new MeshBuilder().Box(Vector3.One * (1 + crate * 0.3f), Color.Hex(0xAA7733)).Build().ToObject("Crate", new Vector3(crate * 2 - 1, 0.6f, 0));
        var board = new Element().Fill();
        for (var sign = 0; sign < signs; sign++)
            board.Holding(new Image(new Box(new Color(0.1f, 0.2f, 0.6f))).Sized(60 + sign * 20, 40).At(Anchor.TopLeft));
        yield return board;
    }
}
