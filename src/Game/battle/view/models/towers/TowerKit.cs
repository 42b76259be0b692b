/*
 * Supplies the shared colours and bases of the towers and joins mesh builders into a ModelRecipe.
 * Tower builds each mesh, puts the turret at top and hangs gun and charm from it, then works out
 * the sockets from the same offsets. Moves gives all towers the same clips, varied only by spin.
 */
namespace RirazOvuviru;

/// <summary>
/// The pieces towers are made of: a base that stays, a turret that turns, a gun on it that recoils, and sometimes a
/// charm that spins by itself. A tower stands on a pad about 1.6 units across.
/// </summary>
public static class TowerKit
{
    public static readonly Color Stone = Color.Hex(0xC4C0CC);
    public static readonly Color DarkStone = Color.Hex(0x8E8A98);
    public static readonly Color Wood = Color.Hex(0x7D5233);
    public static readonly Color Iron = Color.Hex(0x3C3C48);
    public static readonly Color Ice = Color.Hex(0x8FD3F5);
    public static readonly Color Violet = Color.Hex(0xA86AE0);
    public static readonly Color Copper = Color.Hex(0xD08A4A);
    public static readonly Color Venom = Color.Hex(0x7CE04A);

    /// <summary>A round stone foot with a band under its top, where the turret sits.</summary>
    public static MeshBuilder StoneBase(float radius, float height, Color band, Color? stone = null, int sides = 8) => new MeshBuilder()
        .Lathe([(radius * 1.2f, 0), (radius * 1.15f, 0.16f), (radius, 0.2f)], DarkStone, sides: sides)
        .Lathe([(radius, 0.18f), (radius * 0.88f, height - 0.1f), (radius * 1.02f, height - 0.06f), (radius * 1.02f, height)], stone ?? Stone, sides: sides)
        .Ring(0, radius * 1.02f, (stone ?? Stone).Darker(0.1f), at: new(0, height, 0), sides: sides)
        .Ring(radius * 0.9f, radius * 1.05f, band, at: new(0, height - 0.28f, 0), sides: sides, height: 0.08f)
        .Group(door => door.Prism([new(-0.1f, 0), new(0.1f, 0), new(0.1f, 0.22f), new(0, 0.3f), new(-0.1f, 0.22f)], 0.04f, Wood.Darker(0.3f),
            at: new(0, 0.2f, radius * 0.97f)));

    /// <summary>A squat base of timber on a stone plinth.</summary>
    public static MeshBuilder TimberBase(float radius, float height) => new MeshBuilder()
        .Lathe([(radius * 1.2f, 0), (radius * 1.1f, 0.18f), (0, 0.18f)], DarkStone, sides: 6)
        .Around(4, leg => leg.Rod(new(radius * 0.85f, 0.15f, 0), new(radius * 0.55f, height, 0), 0.06f, Wood), 45)
        .Around(4, brace => brace.Rod(new(radius * 0.78f, 0.3f, 0), new(0, height * 0.7f, radius * 0.65f), 0.035f, Wood.Darker(0.15f)), 45)
        .Cylinder(radius * 0.8f, 0.1f, Wood.Lighter(0.1f), at: new(0, height - 0.05f, 0), sides: 8);

    /// <summary>
    /// The turret's origin lies top above the ground; gunAt and charmAt count from the turret, and
    /// muzzle counts from the gun or, without one, from the turret.
    /// </summary>
    public static ModelRecipe Tower(
        string name, MeshBuilder foot, float top, MeshBuilder turret, MeshBuilder? gun, Vector3 gunAt, Vector3 muzzle,
        MeshBuilder? charm = null, Vector3 charmAt = default, float scale = 1, float spin = 40)
    {
        List<ModelPart> parts =
        [
            new("Base", foot.Build(), Vector3.Zero),
            new("Turret", turret.Build(), new(0, top, 0)),
        ];
        if (gun is not null)
            parts.Add(new("Gun", gun.Build(), gunAt, "Turret"));
        if (charm is not null)
            parts.Add(new("Charm", charm.Build(), charmAt, "Turret"));
        // Adds up the offsets of the resting pose: top 0.5, gunAt.Y 0.25 and muzzle.Y 0.45 give Y
        // = 1.2. The highest socket then takes the larger of 0.5 + 1.1 and 1.2 + 0.6, which is
        // 1.8, so it clears both turret and muzzle.
        var muzzleAt = new Vector3(0, top, 0) + (gun is null ? Vector3.Zero : gunAt) + muzzle;
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Tower,
            Scale = scale,
            Parts = parts,
            TurningPart = "Turret",
            MuzzlePart = gun is null ? "Turret" : "Gun",
            BaseSockets = new ModelSockets(muzzleAt, new(0, top + 0.3f, 0), new(0, MathF.Max(top + 1.1f, muzzleAt.Y + 0.6f), 0), new(0, top * 0.6f, 0), 0.7f),
            Motions = rig => Moves(rig, spin),
        };
    }

    /// <summary>
    /// Gun and Charm are named here for towers built without them too, so these calls rely on the
    /// rig accepting a name that has no part.
    /// </summary>
    private static Clip[] Moves(Rig rig, float spin) =>
    [
        Motion.Rise(rig),
        new(ModelClips.Idle, 4, t =>
        {
            // One run turns the charm by 4 * spin degrees, so 40 gives 160 over the clip's length
            // of 4, and 0 keeps it still.
            rig.Turn("Charm", new(0, 360 * t * spin / 90, 0));
            rig.Shift("Charm", new(0, 0.05f * Motion.Swing(t * 2), 0));
            // Clears the recoil left by Fire and, with the next line, the tilt left by Fire or
            // Turn.
            rig.Shift("Gun", default);
            rig.Turn("Gun", default);
        }) { Loop = true },
        new(ModelClips.Turn, 0.6f, t =>
        {
            // One run covers 12 * spin degrees in a far shorter clip, so the charm speeds up: 40
            // gives 480 over 0.6.
            rig.Turn("Charm", new(0, 360 * t * spin / 30, 0));
            rig.Turn("Gun", new(0, 0, 3 * Motion.Swing(t)));
        }) { Loop = true },
        new(ModelClips.Fire, 0.4f, t =>
        {
            var kick = Motion.Kick(t, 0.15f);
            // Guns point along +z, so recoil is a shift towards -z.
            rig.Shift("Gun", new(0, 0, -0.16f * kick));
            rig.Turn("Gun", new(-6 * kick, 0, 0));
            rig.Stretch("Charm", new(1 + 0.25f * kick));
            rig.Flash(Color.White.WithAlpha(0.18f * kick));
        }),
    ];
}
