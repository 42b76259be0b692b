/*
 * Models a castle in code as one merged stone mesh with three animated flags as child objects.
 * Build starts with Stonework, which places the wall, tower, hall and gatehouse recipes around the
 * origin in a single MeshBuilder, then hangs the flags on the spire and on the two turrets beside
 * the gate. Tower roofs and flags take their heights from the same tip constants, so changing one
 * moves both.
 */
namespace RirazOvuviru;

/// <summary>The player's castle: about four units square and five tall, with its gate towards +z.</summary>
public static class Keep
{
    private const float ToWall = 1.5f;
    private const float SpireTip = 4.9f;
    private const float TurretTip = 3.05f;

    private static readonly Color Gold = Color.Hex(0xFFC83D);
    private static readonly Color Crimson = Color.Hex(0xE2483C);
    private static readonly Color Lamplight = Color.Hex(0xFFD27A);

    /// <summary>
    /// Static fields initialise from top to bottom, so this must stay below Crimson. The hoist edge
    /// lies on x = 0, which makes a flag turn about its pole.
    /// </summary>
    private static readonly Mesh Pennant = new MeshBuilder()
        .Glowing(cloth => cloth.Sheet(Crimson, new(0, 0, 0), new(0, 0.3f, 0), new(-0.7f, 0.13f, 0)), 0.5f)
        .Build();

    /// <summary>The castle with its pennants flying.</summary>
    public static SceneObject Build(SceneryPalette palette) => Stonework(palette).ToObject("Keep").Holding(
        Flag(new(0, SpireTip, 0), 1.3f), Flag(new(ToWall, TurretTip, ToWall), 0.8f), Flag(new(-ToWall, TurretTip, ToWall), 0.85f));

    private static SceneObject Flag(Vector3 at, float size)
    {
        var flag = Pennant.ToObject("Flag", at + new Vector3(0, 0.12f, 0), scale: size, castsShadow: false);
        // Both sines are back at zero when t reaches 1, so a t running from 0 to 1 loops without a
        // jump; at 0.25 the yaw peaks at 22 degrees while the roll is zero. Length grows with
        // size, so the three flags drift out of step.
        return flag.With(new Animator(
            new Clip("Wave", 1.6f * size, t => flag.LocalEulerAngles = new Vector3(0, float.SinPi(2 * t) * 22, float.SinPi(4 * t) * 4))
            {
                Loop = true,
            }));
    }

    private static Mesh Stonework(SceneryPalette palette) => new MeshBuilder()
        .Around(4, side => Wall(side, palette))
        .Around(4, corner => corner.Group(turret => Tower(turret, palette, 0.46f, 1.85f, TurretTip), at: new(ToWall, 0, ToWall)))
        .Box(new(1.9f, 2, 1.7f), palette.Wall.Darker(0.04f), at: new(0, 1, -0.1f))
        .TaperedBox(new(2.2f, 0.55f, 2), 0.5f, palette.Roof.Darker(0.1f), at: new(0, 2.27f, -0.1f))
        .Mirrored(hall => Window(hall, new(0.55f, 1.65f, 0.75f)))
        .Group(spire => Tower(spire, palette, 0.56f, 3.4f, SpireTip))
        .Group(gate => Gatehouse(gate, palette), at: new(0, 0, ToWall + 0.1f))
        .Build();

    private static void Wall(MeshBuilder wall, SceneryPalette palette)
    {
        // The ends at x = 1.3 run into the corner turrets, whose shafts start at 1.5 - 0.46 =
        // 1.04, so no gap shows.
        wall.Box(new(2.6f, 1.1f, 0.3f), palette.Wall.Darker(0.08f), at: new(0, 0.55f, ToWall))
            .Box(new(2.6f, 0.25f, 0.4f), palette.Rock, at: new(0, 0.12f, ToWall));
        for (var i = -2; i <= 2; i++)
            wall.Box(new(0.24f, 0.2f, 0.32f), palette.Wall, at: new(i * 0.42f, 1.2f, ToWall));
    }

    /// <summary>
    /// The roof's middle point is pulled in to 0.7 of the radius, where a straight cone would have
    /// about 0.93, giving a flared brim. Windows hang 0.62 below the eaves, clear of the shaft's
    /// widening; on the spire that also clears the hall roof.
    /// </summary>
    private static void Tower(MeshBuilder tower, SceneryPalette palette, float radius, float eaves, float tip) => tower
        .Lathe([(radius * 1.25f, 0), (radius * 1.15f, 0.35f), (radius, 0.38f)], palette.Rock)
        .Lathe([(radius, 0.35f), (radius, eaves - 0.35f), (radius * 1.2f, eaves - 0.2f), (radius * 1.2f, eaves)], palette.Wall)
        .Lathe([(0, eaves), (radius * 1.45f, eaves), (radius * 0.7f, float.Lerp(eaves, tip, 0.36f)), (0, tip)], palette.Roof)
        .Cone(0.035f, 0.7f, Gold, at: new(0, tip - 0.1f, 0), sides: 4)
        .Sphere(0.08f, Gold, at: new(0, tip, 0), sides: 4)
        .Around(4, side => Window(side, new(0, eaves - 0.62f, radius * 0.92f)));

    /// <summary>
    /// Arches stand on their base, so half the frame's 0.34 height is subtracted to centre it on
    /// the given point. The deeper pane stands proud of the frame.
    /// </summary>
    private static void Window(MeshBuilder wall, Vector3 at) => wall
        .Prism(Arch(0.2f, 0.34f), 0.03f, Color.Hex(0x4A4260), at - new Vector3(0, 0.17f, 0))
        .Glowing(pane => pane.Prism(Arch(0.11f, 0.24f), 0.05f, Lamplight, at - new Vector3(0, 0.13f, 0)));

    /// <summary>
    /// Each layer sits further out in z than the one behind, so none is buried. The banners at x =
    /// 0.85 miss the 0.65 half-width and hang against the curtain wall.
    /// </summary>
    private static void Gatehouse(MeshBuilder gate, SceneryPalette palette) => gate
        .Box(new(1.3f, 1.45f, 0.55f), palette.Wall, at: new(0, 0.72f, 0))
        .Prism([new(-0.78f, 0), new(0, 0.5f), new(0.78f, 0)], 0.7f, palette.Roof, at: new(0, 1.45f, 0))
        .Prism(Arch(0.92f, 1.1f), 0.06f, palette.Rock, at: new(0, 0, 0.29f))
        .Prism(Arch(0.7f, 0.96f), 0.06f, palette.Wood, at: new(0, 0, 0.31f))
        .Box(new(0.025f, 0.94f, 0.02f), palette.Wood.Darker(0.5f), at: new(0, 0.47f, 0.345f))
        .Sphere(0.12f, Gold, at: new(0, 1.27f, 0.28f), sides: 4)
        .Mirrored(side => side.Prism(
            [new(-0.11f, 0), new(0.11f, 0), new(0.11f, -0.5f), new(0, -0.64f), new(-0.11f, -0.5f)], 0.03f, Crimson, at: new(0.85f, 1.05f, 0.07f)));

    private static Vector2[] Arch(float width, float height) =>
    [
        new(-width / 2, 0), new(-width / 2, height * 0.68f), new(-width / 4, height * 0.92f), new(0, height),
        new(width / 4, height * 0.92f), new(width / 2, height * 0.68f), new(width / 2, 0),
    ];
}
