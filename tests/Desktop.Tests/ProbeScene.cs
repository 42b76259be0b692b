using System.Collections;
using RirazOvuviru.Desktop;

namespace RirazOvuviru.Tests;

/// <summary>
/// A scene in colours that are easy to count: a red cube on white ground, a yellow portrait, and a blue button
/// that turns the cube green. Run as a program, this assembly shows it through the game's own host.
/// </summary>
internal static class ProbeScene
{
    public static readonly Vector2 ButtonCenter = new(1140, 660);

    public static MeshRenderer Spawn()
    {
        var camera = Scenes.Spawn("Camera", new Camera()).Owner;
        camera.Position = new Vector3(0, 8, -8);
        camera.LookAt(Vector3.Zero);
        Scenes.Spawn(Meshes.Disc.ToObject("Ground", scale: 60, castsShadow: false));
        var cube = Scenes.Spawn(Meshes.Cube.ToObject("Cube", Vector3.UnitY, yaw: 30, scale: 2)).GetComponent<MeshRenderer>()!;
        cube.Tint = new Color(1, 0, 0);

        var portrait = new Portrait("Cone", () => new MeshBuilder().Cone(1, 2, new Color(1, 1, 0)).Build().ToObject());
        var button = new Button { Sprite = new Box(new Color(0, 0, 1)) };
        button.Clicked += () => cube.Tint = new Color(0, 1, 0);
        Scenes.Spawn(new Element().Fill().Holding(
            new Image(portrait).Sized(200, 200).At(Anchor.TopLeft),
            button.Sized(280, 120).At(Anchor.BottomRight).Holding(new Label("Paint") { FontSize = 48, Color = new Color(1, 0, 1) }.Fill())));
        return cube;
    }

    /// <summary>Plays the menu's tune at the stored volumes, as the game would.</summary>
    public static void PlayMusic()
    {
        var manager = Audio.Manager = Scenes.Persistent.Add(new SceneObject("Audio")).AddComponent(new AudioManager());
        manager.StartRoutine(Start());

        IEnumerator Start()
        {
            yield return manager.Init();
            yield return manager.Preloading("Menu");
            manager.PlayMenuMusic();
        }
    }

    /// <summary>
    /// Shows the probe, or with <see cref="SceneVariable"/> set the game's scene of that name, played over and over
    /// when <see cref="BattleSoak.Variable"/> gives a number of battles.
    /// </summary>
    private static int Main(string[] arguments)
    {
        if (Environment.GetEnvironmentVariable(StillProbe.Variable) is not null)
            return StillProbe.Run();
        if (Environment.GetEnvironmentVariable(InterfaceProbe.Variable) is not null)
            return InterfaceProbe.Run();
        if (Environment.GetEnvironmentVariable(ViewProbe.Variable) is not null)
            return ViewProbe.Run();
        var scene = Environment.GetEnvironmentVariable(SceneVariable);
        if (int.TryParse(Environment.GetEnvironmentVariable(BattleSoak.Variable), out var battles) && scene is { Length: > 0 })
        {
            return DesktopHost.Run(arguments, () =>
            {
                GameApp.Install();
                Scenes.Persistent.Add(new SceneObject("Soak")).AddComponent(new BattleSoak(battles, scene));
            });
        }

        return scene is { Length: > 0 }
            ? DesktopHost.Run(arguments, () => GameApp.Launch(scene))
            : DesktopHost.Run(arguments, () =>
            {
                Spawn();
                PlayMusic();
            });
    }

    public const string SceneVariable = "RIRAZ_PROBE_SCENE";
}
