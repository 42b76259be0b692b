namespace RirazOvuviru;

/// <summary>
/// The small warm room in which a chest opens: a stone floor under a lamp, and the camera that the chest effect drives.
/// The chests themselves are made by key, so that a chest of another colour is one line.
/// </summary>
public static class ChestRoom
{
    public const string SceneName = "Chestroom";
    public const string CameraName = "ChestCamera";
    public const string PivotName = "ChestPivot";

    private static readonly Color Oak = Color.Hex(0xA0612C);
    private static readonly Color DarkOak = Color.Hex(0x6B3D1A);
    private static readonly Color Gold = Color.Hex(0xFFC83D);

    private static readonly Dictionary<string, Color> Lids = new()
    {
        ["Chest"] = Color.Hex(0xC27A38),
        ["RareChest"] = Color.Hex(0x3C72DE),
        ["EpicChest"] = Color.Hex(0x8E4FD6),
    };

    public static void Register() => Scenes.Register(SceneName, () => [Build()]);

    public static SceneObject Build()
    {
        var light = new Lighting
        {
            SunDirection = new Vector3(0.3f, -0.85f, 0.4f),
            Sun = new Color(0.7f, 0.58f, 0.4f),
            Horizon = Color.Hex(0x2B1C3F),
            Zenith = Color.Hex(0x120C22),
            Haze = (30, 90),
        };
        var camera = new SceneObject(CameraName) { LocalPosition = new Vector3(0, 4.2f, -7.5f) }.With(new Camera { FieldOfView = 34, Lighting = light });
        camera.LookAt(new Vector3(0, 0.9f, 0));
        var floor = new MeshBuilder()
            .Disc(6, Color.Hex(0x5B4A6B), sides: 28)
            .Disc(3.2f, Color.Hex(0x7A6790), at: new Vector3(0, 0.02f, 0), sides: 24)
            .Build();
        // Far beyond the reach of any map's camera, and any map beyond the reach of this one.
        return new SceneObject("ChestRoom") { LocalPosition = new Vector3(2000, 0, 2000) }.Holding(camera, floor.ToObject("Floor", castsShadow: false), new SceneObject(PivotName));
    }

    public static bool Has(string? key) => key is not null && Lids.ContainsKey(key);

    /// <summary>A chest whose lid is its first child, hinged at the back so that it swings up.</summary>
    public static SceneObject? MakeChest(string? key)
    {
        if (key is null || !Lids.TryGetValue(key, out var lidColor))
            return null;
        var body = new MeshBuilder()
            .Box(new Vector3(2.2f, 1.2f, 1.5f), Oak, at: new Vector3(0, 0.6f, 0))
            .Box(new Vector3(2.3f, 0.16f, 1.6f), DarkOak, at: new Vector3(0, 0.08f, 0))
            .Box(new Vector3(0.22f, 1.22f, 1.56f), Gold, at: new Vector3(-0.7f, 0.6f, 0))
            .Box(new Vector3(0.22f, 1.22f, 1.56f), Gold, at: new Vector3(0.7f, 0.6f, 0))
            .Box(new Vector3(0.4f, 0.45f, 0.12f), Gold, at: new Vector3(0, 1.0f, -0.78f))
            .Build();
        var lid = new MeshBuilder()
            .Box(new Vector3(2.3f, 0.5f, 1.6f), lidColor, at: new Vector3(0, 0.25f, -0.8f))
            .Box(new Vector3(0.24f, 0.54f, 1.64f), Gold, at: new Vector3(-0.7f, 0.25f, -0.8f))
            .Box(new Vector3(0.24f, 0.54f, 1.64f), Gold, at: new Vector3(0.7f, 0.25f, -0.8f))
            .Build();
        var hinge = new SceneObject("Lid") { LocalPosition = new Vector3(0, 1.2f, 0.75f) }.Holding(lid.ToObject("LidShape"));
        var glow = new MeshBuilder().Glowing(light => light.Disc(0.9f, Gold, at: new Vector3(0, 1.22f, 0), sides: 16), 1).Build();
        var shine = glow.ToObject("Shine", castsShadow: false);
        shine.Active = false;
        return body.ToObject("Chest").Holding(hinge, shine);
    }
}
