namespace RirazOvuviru;

/// <summary>
/// Inside the endless tower: a round stone platform in a shaft lit by torches, on which the floor's enemies stand in a
/// half ring. After a won floor the platform rises from below into place.
/// </summary>
public static class TowerLiftScene
{
    public const string SceneName = "TowerLift";

    /// <summary>Beyond the reach of the town's, the maps' and the chest room's cameras.</summary>
    public static readonly Vector3 Origin = new(6000, 0, 6000);

    private static readonly Color Stone = Color.Hex(0x8C8798);
    private static readonly Color DarkStone = Color.Hex(0x5A566A);
    private static readonly Color Gold = Color.Hex(0xFFC83D);
    private static readonly Color Flame = Color.Hex(0xFF9A3D);

    private const float RiseDepth = 6;

    public static void Register() => Scenes.Register(SceneName, () => [Build()]);

    public static SceneObject Build()
    {
        var light = new Lighting
        {
            SunDirection = new Vector3(0.35f, -0.85f, 0.35f),
            Sun = new Color(0.68f, 0.56f, 0.42f),
            Horizon = Color.Hex(0x2A2040),
            Zenith = Color.Hex(0x140E26),
            Haze = (30, 90),
        };
        // Off to the right of the platform, so that the window's panel leaves the enemies in view.
        var camera = new SceneObject("LiftCamera") { LocalPosition = new Vector3(3.4f, 7.2f, -14.5f) }
            .With(new Camera { FieldOfView = 36, Lighting = light });
        camera.LookAt(new Vector3(3.4f, 1, 0.5f));
        var points = Enumerable.Range(0, 5).Select(Point).ToArray();
        var platform = Platform().ToObject("Platform").Holding(points);
        var animator = new Animator(
                new Clip("Idle", 1),
                new Clip("LevelUp", 1.6f, t => platform.LocalPosition = new Vector3(0, -RiseDepth * (1 - Ease.Out.At(t)), 0)))
            .When(lift => lift.GetBool(TowerLiftSceneController.LevelUpParameter), "LevelUp", "Idle");
        platform.With(animator);
        var scripts = new SceneObject(TowerLiftSceneController.ObjectName)
            .With(new TowerLiftSceneController { Animator = animator, CreepPoints = points });
        return new SceneObject("TowerLift") { LocalPosition = Origin }
            .Holding(camera, Shaft().ToObject("Shaft", castsShadow: false), platform, scripts)
            .Holding(Torches());
    }

    /// <summary>Places in a half ring facing the camera, the middle one at the front.</summary>
    private static SceneObject Point(int index)
    {
        var angle = (index - 2) * 32f * MathF.PI / 180;
        var spot = new Vector3(MathF.Sin(angle) * 3.1f, 0.6f, -MathF.Cos(angle) * 1.2f + 0.9f);
        // Models face +z; these face the camera.
        return new SceneObject("CreepPoint" + index) { LocalPosition = spot, LocalEulerAngles = new Vector3(0, 180 + (index - 2) * 12, 0), LocalScale = new Vector3(1.3f) };
    }

    private static Mesh Platform() => new MeshBuilder()
        .Lathe([(4.6f, -0.6f), (4.8f, 0.3f), (4.6f, 0.6f), (0, 0.6f)], Stone, sides: 20)
        .Ring(3.4f, 3.7f, Gold, at: new(0, 0.62f, 0), sides: 20)
        .Disc(1.1f, DarkStone.Lighter(0.1f), at: new(0, 0.63f, 0), sides: 12)
        .Build();

    private static Mesh Shaft()
    {
        var shaft = new MeshBuilder().Disc(14, DarkStone.Darker(0.3f), at: new(0, -6.5f, 0), sides: 20);
        for (var i = 0; i < 14; i++)
        {
            var angle = i * MathF.Tau / 14;
            if (MathF.Abs(MathF.Atan2(MathF.Sin(angle), -MathF.Cos(angle))) < 0.9f)
                continue;
            var spot = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 7.5f;
            var shade = i % 2 == 0 ? Stone : Stone.Darker(0.08f);
            shaft.Box(new(3.6f, 18, 1.2f), shade, at: spot + new Vector3(0, 2, 0), turn: new(0, angle * 180 / MathF.PI, 0));
            shaft.Box(new(3.7f, 0.4f, 1.5f), DarkStone, at: spot + new Vector3(0, -0.2f, 0), turn: new(0, angle * 180 / MathF.PI, 0));
            shaft.Box(new(3.7f, 0.4f, 1.5f), DarkStone, at: spot + new Vector3(0, 5, 0), turn: new(0, angle * 180 / MathF.PI, 0));
        }

        return shaft.Build();
    }

    private static IEnumerable<SceneObject> Torches()
    {
        var torch = new MeshBuilder()
            .Rod(new(0, 0, 0), new(0, 0.9f, -0.3f), 0.07f, Color.Hex(0x6B3D1A))
            .Glowing(fire => fire.Cone(0.2f, 0.5f, Flame, at: new(0, 0.9f, -0.3f), sides: 5).Sphere(0.14f, Gold, at: new(0, 0.95f, -0.3f)), 1)
            .Build();
        foreach (var x in new[] { -6.2f, 6.2f })
        {
            var stand = torch.ToObject("Torch", new Vector3(x, 2.2f, 4.2f), castsShadow: false);
            yield return stand.With(new Animator(new Clip("Flicker", 0.7f, t => stand.LocalScale = new Vector3(1, 1 + 0.06f * float.SinPi(2 * t), 1)) { Loop = true }));
        }
    }
}
