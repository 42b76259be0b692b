/*
 * Turns a projectile key into scene objects: Flying gives the shot with its trail, Landing the
 * flash where it hits. Both ask LookOf, which runs the key's recipe on first need and keeps the
 * Look, so later shots share its mesh. A key without a recipe gives null, and Effects.Build then
 * goes on to auras and spells. Flying's object stays until its owner removes it, while Landing's
 * removes itself.
 */
namespace RirazOvuviru;

/// <summary>
/// How each shot looks in flight and where it lands. A shot faces +z as it flies; its mesh is built once and shared.
/// </summary>
public static class ProjectileLooks
{
    /// <summary>
    /// Trail is where the trail's colour starts before it fades to clear; Hit and HitRadius serve
    /// only Landing. Spin is degrees a second about the line of flight, and 0 means no animator at
    /// all.
    /// </summary>
    private sealed record Look(Mesh Body, Color Trail, Color Hit, float HitRadius = 0.35f, float Spin = 0);

    /// <summary>
    /// Functions rather than finished looks, so that no mesh is built before its shot is asked for;
    /// Keys and Has read the table without building.
    /// </summary>
    private static readonly Dictionary<EntityKey, Func<Look>> Recipes = new()
    {
        [EntityKey.BulletSentry] = () => new(Arrow(Color.Hex(0x7D5233), Color.Hex(0xD8DEE8), 1), Color.Hex(0xFFFFFF, 0.4f), Color.Hex(0xEBE0CC), 0.25f),
        [EntityKey.BulletSuperSentry] = () => new(Arrow(Color.Hex(0xFFC83D), Color.Hex(0xFFF0A0), 1.4f), Color.Hex(0xFFE066, 0.6f), Color.Hex(0xFFC83D), 0.35f),
        [EntityKey.BulletAstral] = () => new(Star(Color.Hex(0xC89AF8), 0.16f), Color.Hex(0xB06AF0, 0.8f), Color.Hex(0xC89AF8), 0.4f, 360),
        [EntityKey.BulletSuperAstral] = () => new(Star(Color.Hex(0xFFE0FF), 0.24f), Color.Hex(0xD88AF8, 0.9f), Color.Hex(0xE0B0FF), 0.55f, 360),
        [EntityKey.BulletAntiAir] = () => new(Rocket(), Color.Hex(0xC8C8C8, 0.7f), Color.Hex(0xFF8A2A), 0.45f),
        [EntityKey.BulletIce] = () => new(Shard(Color.Hex(0xBFEAFF), 0.14f), Color.Hex(0xDFF6FF, 0.7f), Color.Hex(0x8FD3F5), 0.4f, 200),
        [EntityKey.BulletMagusFrost] = () => new(Shard(Color.Hex(0x6FC7F0), 0.12f), Color.Hex(0x9FE0FF, 0.7f), Color.Hex(0x6FC7F0), 0.35f, 300),
        [EntityKey.BulletMortar] = () => new(Ball(Color.Hex(0x3C3C48), 0.16f), Color.Hex(0x8A8A8A, 0.5f), Color.Hex(0xFF9A3A), 0.8f),
        [EntityKey.BulletSuperMortar] = () => new(Ball(Color.Hex(0x3C3C48), 0.22f, Color.Hex(0xFFC83D)), Color.Hex(0xFFB03A, 0.6f), Color.Hex(0xFFB03A), 1.1f),
        [EntityKey.BulletCurse] = () => new(Orb(Color.Hex(0x8A3BD0), Color.Hex(0x2A1A3A), 0.15f), Color.Hex(0x6A2AA0, 0.7f), Color.Hex(0xB06AF0), 0.4f, 180),
        [EntityKey.BulletPoison] = () => new(Orb(Color.Hex(0x7CE04A), Color.Hex(0x3A7A2A), 0.14f), Color.Hex(0x9AF06A, 0.7f), Color.Hex(0x7CE04A), 0.5f),
        [EntityKey.BulletLineShooter] = () => new(Bolt(Color.Hex(0x9FF0FF)), Color.Hex(0x3AC8E0, 0.7f), Color.Hex(0x3AC8E0), 0.35f),
        [EntityKey.BulletAntiAirWeb] = () => new(Web(), Color.Hex(0xF0F0F8, 0.5f), Color.Hex(0xF0F0F8), 0.6f, 120),
        [EntityKey.SplashSlower] = () => new(Orb(Color.Hex(0x9AF0E0), Color.Hex(0x4AC0B0), 0.13f), Color.Hex(0x9AF0E0, 0.6f), Color.Hex(0x4AC0B0), 0.9f),
    };

    /// <summary>
    /// Touched only inside LookOf, under a lock on the dictionary itself.
    /// </summary>
    private static readonly Dictionary<EntityKey, Look> Made = [];

    public static IEnumerable<EntityKey> Keys => Recipes.Keys;

    public static bool Has(EntityKey key) => Recipes.ContainsKey(key);

    /// <summary>The shot in flight, with its trail; nothing for a key that is not a shot.</summary>
    public static SceneObject? Flying(EntityKey key)
    {
        if (LookOf(key) is not { } look)
            return null;
        var body = EffectKit.Shining("Body", look.Body);
        // The trail hangs on the shot beside the body, so the body's spin does not swing it round.
        var shot = new SceneObject(key.ToString()).Holding(body, EffectKit.Emitter("Trail", EffectKit.Stream(40, look.Trail, look.Trail.WithAlpha(0), 0.3f, 0.09f, 0)));
        // One round is one second, so a Spin of 180 has turned the body 90 degrees after half a
        // second.
        if (look.Spin != 0)
            shot.With(EffectKit.Looping(1, t => body.LocalEulerAngles = new Vector3(0, 0, look.Spin * t)));
        return shot;
    }

    /// <summary>Where the shot lands: a flash and bits, which go by themselves.</summary>
    public static SceneObject? Landing(EntityKey key) => LookOf(key) is { } look ? EffectKit.Hit(key + "Hit", look.Hit, look.HitRadius, 12) : null;

    private static Look? LookOf(EntityKey key)
    {
        lock (Made)
        {
            if (Made.TryGetValue(key, out var look))
                return look;
            // The recipe runs inside the lock, so two callers cannot build the same look twice. An
            // unknown key is not stored.
            return Recipes.TryGetValue(key, out var recipe) ? Made[key] = recipe() : null;
        }
    }

    /// <summary>
    /// Laid along z with the cone turned from +y to +z; the head starts at 0.22, before the shaft
    /// ends at 0.25, so the two join without a gap.
    /// </summary>
    private static Mesh Arrow(Color shaft, Color head, float size) => new MeshBuilder()
        .Group(arrow => arrow
            .Rod(new(0, 0, -0.35f), new(0, 0, 0.25f), 0.02f, shaft)
            .Cone(0.05f, 0.14f, head, at: new(0, 0, 0.22f), turn: new(90, 0, 0), sides: 4)
            .Sheet(Color.Hex(0xE2483C), new(0, 0, -0.38f), new(0, 0.07f, -0.3f), new(0, 0, -0.2f))
            .Sheet(Color.Hex(0xE2483C), new(0, 0, -0.38f), new(0.07f, 0, -0.3f), new(0, 0, -0.2f)), scale: new(size))
        .Build();

    /// <summary>
    /// The inner sphere is turned 45 degrees on two axes, so its corners do not line up with the
    /// outer one's.
    /// </summary>
    private static Mesh Star(Color color, float size) => new MeshBuilder()
        .Glowing(star => star.Sphere(size, color, sides: 4).Sphere(size * 0.7f, color.Lighter(0.5f), turn: new(45, 45, 0), sides: 4), 1)
        .Build();

    /// <summary>
    /// Squeezed across and stretched along the flight: a size of 0.14 gives 0.084 to the side and
    /// 0.28 to the front.
    /// </summary>
    private static Mesh Shard(Color color, float size) => new MeshBuilder()
        .Glowing(ice => ice.Sphere(size, color, sides: 4, scale: new(0.6f, 0.6f, 2)), 0.8f)
        .Build();

    /// <summary>
    /// The band reaches 1.02 of the ball's radius, so it stands just clear of the surface; without
    /// a colour it is a lighter shade of the ball.
    /// </summary>
    private static Mesh Ball(Color color, float size, Color? band = null) => new MeshBuilder()
        .Sphere(size, color, sides: 8)
        .Ring(size * 0.9f, size * 1.02f, band ?? color.Lighter(0.2f), at: new(0, -0.02f, 0), sides: 8, height: 0.04f)
        .Glowing(fuse => fuse.Sphere(size * 0.3f, Color.Hex(0xFFB03A), at: new(0, size, 0), sides: 4), 1)
        .Build();

    /// <summary>
    /// The core sits 0.55 of the size forward with a radius of 0.5, so it reaches 1.05 and breaks
    /// through the front.
    /// </summary>
    private static Mesh Orb(Color color, Color core, float size) => new MeshBuilder()
        .Glowing(orb => orb.Sphere(size, color, sides: 6).Sphere(size * 0.5f, core, at: new(0, 0, size * 0.55f), sides: 4), 0.9f)
        .Build();

    private static Mesh Bolt(Color color) => new MeshBuilder()
        .Glowing(bolt => bolt.Sphere(0.07f, color, sides: 4, scale: new(1, 1, 6)), 1)
        .Build();

    /// <summary>
    /// The nose is turned by 90 degrees and the flame by -90, so they point opposite ways from the
    /// two ends of the cylinder.
    /// </summary>
    private static Mesh Rocket() => new MeshBuilder()
        .Cylinder(0.05f, 0.3f, Color.Hex(0xD8DEE8), at: new(0, 0, -0.15f), turn: new(90, 0, 0), sides: 6)
        .Cone(0.05f, 0.12f, Color.Hex(0xE2483C), at: new(0, 0, 0.15f), turn: new(90, 0, 0), sides: 6)
        .Around(3, fin => fin.Sheet(Color.Hex(0xE2483C), new(0, 0.04f, -0.15f), new(0, 0.12f, -0.2f), new(0, 0.04f, -0.05f)))
        .Glowing(flame => flame.Cone(0.04f, 0.12f, Color.Hex(0xFFB03A), at: new(0, 0, -0.15f), turn: new(-90, 0, 0), sides: 4), 1)
        .Build();

    /// <summary>
    /// Strands are laid out flat and the group then stood across the flight; the rings lie outside
    /// the group and need the same turn themselves.
    /// </summary>
    private static Mesh Web() => new MeshBuilder()
        .Group(strands => strands.Around(6, strand => strand.Rod(Vector3.Zero, new(0.3f, 0, 0), 0.012f, Color.Hex(0xF0F0F8))), turn: new(90, 0, 0))
        .Ring(0.18f, 0.2f, Color.Hex(0xF0F0F8), sides: 6, turn: new(90, 0, 0))
        .Ring(0.28f, 0.3f, Color.Hex(0xF0F0F8), sides: 6, turn: new(90, 0, 0))
        .Build();
}
