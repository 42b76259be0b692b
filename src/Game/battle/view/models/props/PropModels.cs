/*
 * Builds recipes for the things that stand on the field, keyed like the creep table and likewise
 * built anew on each call. Most rows describe two meshes, a foot and an optional charm, and pass
 * them to Prop, directly or through TotemPole or Rune, which add the shared pole or stone. Prop
 * turns the meshes into named parts, works out the sockets from the charm's height and attaches
 * the rise, idle and death motions. The motions find the charm by its part name, so the names in
 * Prop and in its clips must agree. UserAvatar is the exception: it is a Biped and gets that rig's
 * motions.
 */
using static RirazOvuviru.ModelColors;
using static RirazOvuviru.TowerKit;

namespace RirazOvuviru;

/// <summary>
/// What stands on the field without walking: totems, runes, the enemy base, the mine and its crystal, blockers, the
/// ghost of a card being placed. A prop is a fixed part and a charm that floats and spins above it.
/// </summary>
public static class PropModels
{
    /// <summary>
    /// Colour of the bare pole only; what tells one totem from another is the paint passed to
    /// TotemPole.
    /// </summary>
    private static readonly Color Totem = Color.Hex(0x8A6A4A);
    /// <summary>
    /// Shared by the glints fixed in the mine's rock and the floating cluster, so mine and resource
    /// match. CrystalCluster lightens and darkens it for the two side stones.
    /// </summary>
    private static readonly Color Crystal = Color.Hex(0x5AE0F0);

    /// <summary>
    /// TotemCocoon calls Prop directly, so it gets neither the carved pole nor the 1.35 scale of
    /// the other totems. Obstacle and BuildLocker pass a null charm and so have only a base. A bob
    /// of 0 stops the floating and a spin of 0 the turning: the flag of EnemyBase sets both and
    /// hangs still, while TowerPlaceholder's arrow only turns.
    /// </summary>
    public static IReadOnlyDictionary<EntityKey, Func<ModelRecipe>> All { get; } = new Dictionary<EntityKey, Func<ModelRecipe>>
    {
        [EntityKey.TotemBlock] = () => TotemPole("TotemBlock", Color.Hex(0x8E8A98),
            charm => charm.Box(new(0.36f, 0.36f, 0.36f), Stone, turn: new(45, 0, 35)).Glowing(core => core.Sphere(0.1f, Color.Hex(0xFFB03A), at: new(0, 0, 0.2f), sides: 4), 1)),
        [EntityKey.TotemDebuff] = () => TotemPole("TotemDebuff", Color.Hex(0x9A4AC0),
            charm => charm.Glowing(swirl => swirl.Around(3, arm => arm.Rod(Vector3.Zero, new(0.3f, 0.1f, 0.1f), 0.05f, Color.Hex(0xC87AF0), 0.01f))
                .Sphere(0.12f, Color.Hex(0x4A2A5C), sides: 6), 0.7f)),
        [EntityKey.TotemHeal] = () => TotemPole("TotemHeal", Color.Hex(0x4AC04A),
            charm => charm.Glowing(cross => cross.Box(new(0.14f, 0.42f, 0.1f), Color.Hex(0x9AF09A)).Box(new(0.42f, 0.14f, 0.1f), Color.Hex(0x9AF09A)), 0.8f)),
        [EntityKey.TotemSwift] = () => TotemPole("TotemSwift", Color.Hex(0xE0C03A),
            charm => charm.Glowing(wing => wing.Mirrored(side => side.Sheet(Color.Hex(0xFFF0A0), new(0.03f, -0.1f, 0), new(0.4f, 0.2f, 0), new(0.35f, -0.05f, 0), new(0.1f, -0.2f, 0))), 0.6f)
                .Sphere(0.08f, Gold, sides: 4)),
        [EntityKey.TotemDefence] = () => TotemPole("TotemDefence", Color.Hex(0x3C72DE),
            charm => charm.Prism([new(-0.22f, 0.2f), new(0.22f, 0.2f), new(0.22f, -0.05f), new(0, -0.28f), new(-0.22f, -0.05f)], 0.08f, Color.Hex(0x5A8AE8))
                .Prism([new(-0.06f, 0.14f), new(0.06f, 0.14f), new(0.06f, -0.14f), new(-0.06f, -0.14f)], 0.1f, Gold)),
        [EntityKey.TotemCocoon] = () => Prop("TotemCocoon", new MeshBuilder()
                .Lathe([(0.3f, 0), (0.45f, 0.3f), (0.42f, 0.8f), (0.2f, 1.15f), (0, 1.25f)], Color.Hex(0xEDE8F0), sides: 7)
                .Around(5, strand => strand.Rod(new(0.46f, 0.1f, 0), new(0.3f, 1.0f, 0.1f), 0.025f, Color.Hex(0xC8C0D0)))
                .Mirrored(root => root.Rod(new(0.3f, 0.05f, 0.1f), new(0.8f, 0, 0.3f), 0.03f, Color.Hex(0xC8C0D0), 0.01f)),
            new MeshBuilder().Glowing(pulse => pulse.Sphere(0.14f, Color.Hex(0xB06AF0), sides: 6), 0.9f), new(0, 0.6f, 0.3f), 1.4f),
        [EntityKey.EnemyBase] = () => Prop("EnemyBase", new MeshBuilder()
                .Lathe([(1.0f, 0), (0.95f, 0.15f), (0, 0.15f)], DarkStone, sides: 7)
                .Around(7, stake => stake.Rod(new(0.85f, 0, 0), new(1.0f, 0.9f, 0), 0.06f, Wood, 0.01f))
                .Lathe([(0.7f, 0.15f), (0.65f, 0.7f), (0.1f, 1.5f), (0, 1.55f)], Color.Hex(0x6A3A3A), sides: 6)
                .Prism([new(-0.18f, 0), new(0.18f, 0), new(0.15f, 0.45f), new(-0.15f, 0.45f)], 0.05f, Color.Hex(0x2A1A1A), at: new(0, 0.15f, 0.62f))
                .Rod(new(0, 1.4f, 0), new(0, 2.2f, 0), 0.03f, Wood),
            new MeshBuilder().Sheet(Color.Hex(0x3A2430), new(0, 0, 0), new(0, 0.35f, 0), new(0.55f, 0.25f, 0), new(0.5f, 0.02f, 0))
                .Glowing(mark => mark.Sphere(0.06f, Color.Hex(0xFF4A4A), at: new(0.25f, 0.17f, 0.02f), sides: 4), 1),
            new(0, 1.85f, 0), 0, spin: 0),
        [EntityKey.Mine] = () => Prop("Mine", new MeshBuilder()
                .Lathe([(0.95f, 0), (0.8f, 0.35f), (0.45f, 0.7f), (0, 0.8f)], DarkStone, turn: new(0, 20, 0), sides: 6)
                .Mirrored(post => post.Rod(new(0.45f, 0, 0.55f), new(0.4f, 0.75f, 0.5f), 0.06f, Wood))
                .Box(new(1.0f, 0.12f, 0.14f), Wood, at: new(0, 0.78f, 0.5f))
                .Prism([new(-0.3f, 0), new(0.3f, 0), new(0.3f, 0.45f), new(0, 0.62f), new(-0.3f, 0.45f)], 0.1f, Color.Hex(0x1A1620), at: new(0, 0, 0.55f))
                .Glowing(glints => glints.Sphere(0.12f, Crystal, at: new(0.5f, 0.4f, 0.1f), sides: 4, scale: new(1, 1.8f, 1))
                    .Sphere(0.1f, Crystal, at: new(-0.45f, 0.5f, -0.1f), sides: 4, scale: new(1, 1.6f, 1)), 0.6f),
            CrystalCluster(0.7f), new(0, 0.95f, -0.1f), 1),
        [EntityKey.MineResource] = () => Prop("MineResource", new MeshBuilder().Disc(0.25f, Color.Black.WithAlpha(0.2f), at: new(0, 0.02f, 0), sides: 8),
            CrystalCluster(1.0f), new(0, 0.45f, 0), 0.8f, castsShadow: false),
        [EntityKey.RuneDamage] = () => Rune("RuneDamage", Color.Hex(0xFF5A3A),
            glyph => glyph.Prism([new(-0.04f, -0.3f), new(0.04f, -0.3f), new(0.04f, 0.2f), new(0, 0.3f), new(-0.04f, 0.2f)], 0.03f, Color.Hex(0xFF9A5A))
                .Box(new(0.24f, 0.04f, 0.03f), Color.Hex(0xFF9A5A), at: new(0, -0.12f, 0))),
        [EntityKey.RuneRange] = () => Rune("RuneRange", Color.Hex(0x3A9AFF),
            glyph => glyph.Ring(0.18f, 0.23f, Color.Hex(0x9AD0FF), turn: new(90, 0, 0), sides: 12, height: 0.03f).Sphere(0.06f, Color.Hex(0x9AD0FF), sides: 4)),
        [EntityKey.RuneSpeed] = () => Rune("RuneSpeed", Color.Hex(0xFFD03A),
            glyph => glyph.Prism([new(0.02f, 0.3f), new(0.14f, 0.3f), new(0.02f, 0.02f), new(-0.12f, 0.02f)], 0.03f, Color.Hex(0xFFF09A))
                .Prism([new(0.1f, -0.02f), new(-0.04f, -0.02f), new(-0.14f, -0.3f)], 0.03f, Color.Hex(0xFFF09A))),
        [EntityKey.TowerPlaceholder] = () => Prop("TowerPlaceholder", Mark(0.75f, Color.Hex(0x9AF09A)),
            new MeshBuilder().Glowing(arrow => arrow.Cone(0.14f, 0.25f, Color.Hex(0xFFFFFF, 0.85f), at: new(0, 0.25f, 0), turn: new(180, 0, 0), sides: 4), 1),
            new(0, 1.2f, 0), 0, castsShadow: false, blocked: Mark(0.75f, Color.Hex(0xFF5A4A), crossed: true)),
        [EntityKey.MagicPlaceholder] = () => Prop("MagicPlaceholder", Mark(1, Color.Hex(0xC8A0FF), sides: 20),
            new MeshBuilder().Glowing(ring => ring.Around(4, tick => tick.Box(new(0.06f, 0.02f, 0.25f), Color.Hex(0xFFFFFF, 0.8f), at: new(0, 0, 0.75f))), 1),
            new(0, 0.06f, 0), 0, castsShadow: false, spin: 40, blocked: Mark(1, Color.Hex(0xFF5A4A), sides: 20, crossed: true)),
        [EntityKey.Obstacle] = () => Prop("Obstacle", new MeshBuilder()
                .Lathe([(0.55f, 0), (0.6f, 0.3f), (0.35f, 0.7f), (0, 0.75f)], Color.Hex(0xA3A2AE), turn: new(6, 0, 10), sides: 5)
                .Lathe([(0.35f, 0), (0.3f, 0.3f), (0, 0.4f)], Color.Hex(0x8E8A98), at: new(0.5f, 0, 0.3f), sides: 5), null, default, 0),
        [EntityKey.BuildLocker] = () => Prop("BuildLocker", new MeshBuilder()
                .Mirrored(beam => beam.Rod(new(-0.5f, 0.05f, -0.1f), new(0.5f, 0.6f, 0.1f), 0.07f, Wood))
                .Box(new(1.2f, 0.1f, 0.1f), Red, at: new(0, 0.4f, 0.12f))
                .Box(new(0.25f, 0.1f, 0.11f), Color.White, at: new(-0.3f, 0.4f, 0.12f))
                .Box(new(0.25f, 0.1f, 0.11f), Color.White, at: new(0.3f, 0.4f, 0.12f)), null, default, 0),
        [EntityKey.GameCardBuff] = () => Prop("GameCardBuff", new MeshBuilder().Disc(0.3f, Color.Black.WithAlpha(0.2f), at: new(0, 0.02f, 0), sides: 8),
            new MeshBuilder().Box(new(0.4f, 0.56f, 0.04f), Color.Hex(0x2A4A8A)).Box(new(0.44f, 0.6f, 0.03f), Gold)
                .Glowing(star => star.Sphere(0.1f, Color.Hex(0xFFF09A), at: new(0, 0, 0.04f), sides: 4), 1),
            new(0, 0.8f, 0), 0, castsShadow: false),
        [EntityKey.UserAvatar] = () => Biped.Recipe("UserAvatar", new BipedLook
        {
            Skin = Color.Hex(0xF0C8A0),
            Cloth = Color.Hex(0x3C72DE),
            Trim = Gold,
            Metal = Color.Hex(0xD8DEE8),
            Armour = true,
            Cape = true,
            Headgear = Headgear.Plume,
            Weapon = Weapon.Sword,
            Shield = Shield.Round,
            Eyes = Color.Hex(0x202020),
        }),
        [EntityKey.BattlePoint] = () => Prop("BattlePoint", new MeshBuilder().Cylinder(0.5f, 0.15f, DarkStone, sides: 8).Rod(new(0, 0.15f, 0), new(0, 1.1f, 0), 0.03f, Wood),
            new MeshBuilder().Mirrored(blade => blade.Box(new(0.06f, 0.5f, 0.02f), Color.Hex(0xD8DEE8), turn: new(0, 0, 30))), new(0, 0.9f, 0), 1),
        [EntityKey.BonusPoint] = () => Prop("BonusPoint", new MeshBuilder().Cylinder(0.5f, 0.15f, DarkStone, sides: 8),
            new MeshBuilder().Box(new(0.5f, 0.3f, 0.35f), Wood).Box(new(0.52f, 0.06f, 0.37f), Gold, at: new(0, 0.1f, 0)).Prism([new(-0.25f, 0), new(0.25f, 0), new(0.2f, 0.12f), new(-0.2f, 0.12f)], 0.35f, Wood.Lighter(0.1f), at: new(0, 0.15f, 0)),
            new(0, 0.45f, 0), 0.3f),
    };

    /// <summary>Where a card will land: a ring with a faint fill, crossed out where it may not.</summary>
    private static MeshBuilder Mark(float radius, Color color, int sides = 16, bool crossed = false)
    {
        // The disc ends where the ring begins, at 0.83 of the radius, so the two translucent
        // surfaces do not overlap: for 0.75 the fill reaches 0.6225. The small heights of 0.035
        // and 0.04 lift them off the ground and apart from each other.
        var mark = new MeshBuilder()
            .Ring(radius * 0.83f, radius, Color.White.WithAlpha(0.75f) * color.Lighter(0.5f), at: new(0, 0.04f, 0), sides: sides)
            .Disc(radius * 0.83f, color.WithAlpha(0.28f), at: new(0, 0.035f, 0), sides: sides);
        // The bars are 1.2 radii long and the ring's opening is 1.66 wide, so they stay clear of
        // the ring; at radius 0.75 that is 0.9 inside 1.245. The result of Glowing is dropped,
        // which relies on the builder adding to itself.
        if (crossed)
            mark.Glowing(cross => cross.Around(2, bar => bar.Box(new(radius * 1.2f, 0.02f, radius * 0.16f), color.WithAlpha(0.8f), at: new(0, 0.045f, 0)), 45), 1);
        // Returned unbuilt, because Prop calls Build on whatever foot or blocked mesh it receives.
        return mark;
    }

    /// <summary>
    /// Radii and the x and y offsets grow with size, while the z offsets stay at 0.05. The main
    /// stone has radius 0.14 and half-height 0.308 in the mine (size 0.7), and 0.2 and 0.44 as a
    /// resource (size 1).
    /// </summary>
    private static MeshBuilder CrystalCluster(float size) => new MeshBuilder().Glowing(crystal => crystal
        .Sphere(0.2f * size, Crystal, sides: 4, scale: new(1, 2.2f, 1))
        .Sphere(0.12f * size, Crystal.Lighter(0.3f), at: new(0.18f * size, -0.12f * size, 0.05f), turn: new(0, 0, -25), sides: 4, scale: new(1, 2, 1))
        .Sphere(0.1f * size, Crystal.Darker(0.1f), at: new(-0.16f * size, -0.15f * size, -0.05f), turn: new(0, 0, 25), sides: 4, scale: new(1, 2, 1)), 0.55f);

    /// <summary>
    /// The pole ends at 1.25 and the charm is centred at 1.6, which leaves 0.35 for the charm's
    /// lower half and its bobbing. Prop knows nothing of scale, so it is set on the finished
    /// recipe; heights and sockets here are therefore written in unscaled units. The charm action
    /// only adds shapes around its own origin, and Prop places them.
    /// </summary>
    private static ModelRecipe TotemPole(string name, Color paint, Action<MeshBuilder> charm) => Prop(name, new MeshBuilder()
            .Lathe([(0.4f, 0), (0.35f, 0.12f), (0, 0.12f)], DarkStone, sides: 6)
            .Lathe([(0.2f, 0.1f), (0.18f, 1.1f), (0.22f, 1.15f), (0.22f, 1.25f), (0, 1.25f)], Totem, sides: 6)
            .Mirrored(eye => eye.Box(new(0.08f, 0.05f, 0.04f), paint, at: new(0.08f, 0.85f, 0.18f)))
            .Box(new(0.2f, 0.04f, 0.04f), paint, at: new(0, 0.65f, 0.19f))
            .Ring(0.18f, 0.23f, paint, at: new(0, 0.4f, 0), sides: 6, height: 0.08f)
            .Mirrored(wing => wing.Prism([new(0, 0), new(0.3f, 0.15f), new(0.3f, 0.3f), new(0, 0.2f)], 0.04f, paint.Darker(0.2f), at: new(0.18f, 1.0f, 0))),
        new MeshBuilder().Group(charm), new(0, 1.6f, 0), 1) with
    { Scale = 1.35f };

    /// <summary>
    /// The stone's top slopes from 0.1 at the rim to 0.12 in the middle, so the ring at 0.125 lies
    /// just clear of it. Glyphs are drawn around the origin inside a faint sphere of radius 0.32;
    /// the damage glyph, for example, reaches 0.3 up and down.
    /// </summary>
    private static ModelRecipe Rune(string name, Color glow, Action<MeshBuilder> glyph) => Prop(name, new MeshBuilder()
            .Lathe([(0.55f, 0), (0.5f, 0.1f), (0, 0.12f)], DarkStone, sides: 6)
            .Glowing(ring => ring.Ring(0.38f, 0.45f, glow, at: new(0, 0.125f, 0), sides: 6), 0.8f),
        new MeshBuilder().Glowing(stone => stone.Group(glyph).Sphere(0.32f, glow.WithAlpha(0.25f), sides: 6), 0.9f), new(0, 0.6f, 0), 1);

    /// <param name="charmAt">Where the charm floats; it bobs by <paramref name="bob"/>.</param>
    /// <param name="blocked">A second base, hidden, that a placeholder shows where the card may not go.</param>
    private static ModelRecipe Prop(
        string name, MeshBuilder foot, MeshBuilder? charm, Vector3 charmAt, float bob, bool castsShadow = true, float spin = 60,
        MeshBuilder? blocked = null)
    {
        // The base is always present and sits at the origin. The castsShadow flag covers base and
        // charm together; flat marks and floating cards turn it off.
        List<ModelPart> parts = [new("Base", foot.Build(), Vector3.Zero, CastsShadow: castsShadow)];
        // Without a charm, charmAt still matters, because the sockets below are worked out from
        // it; such rows pass default, the origin.
        if (charm is not null)
            parts.Add(new("Charm", charm.Build(), charmAt, CastsShadow: castsShadow));
        // Shares the origin with the base and starts hidden, so it has no effect until something
        // reveals the part by this name. It casts no shadow whatever the flag says.
        if (blocked is not null)
            parts.Add(new("Blocked", blocked.Build(), Vector3.Zero, CastsShadow: false, Hidden: true));
        // Estimates the prop's height from the charm, with 0.8 as the least. A totem gets 1.6 +
        // 0.3 = 1.9; an obstacle without a charm, or the magic placeholder at 0.06, gets 0.8. The
        // base mesh is not measured, so a tall base with a low charm needs care.
        var top = MathF.Max(charmAt.Y + 0.3f, 0.8f);
        // The sockets follow from top: for a totem they lie at heights 1.6, 1.7, 2.3 and 0.95, and
        // for an obstacle at 0, 0.6, 1.2 and 0.4. Motions is a function of the rig, so each rig
        // gets its own clips, while bob and spin are captured from this call.
        return new ModelRecipe
        {
            Name = name,
            Kind = ModelKind.Prop,
            Parts = parts,
            BaseSockets = new ModelSockets(charmAt, new(0, top - 0.2f, 0), new(0, top + 0.4f, 0), new(0, top * 0.5f, 0), 0.5f),
            Motions = rig =>
            [
                Motion.Rise(rig, 0.5f),
                new(ModelClips.Idle, 3, t =>
                {
                    // The bob argument multiplies a base travel of 0.08, so the cocoon's 1.4 gives
                    // 0.112 and 0 leaves the charm at its resting height.
                    rig.Shift("Charm", new(0, 0.08f * bob * Motion.Swing(t), 0));
                    // As t goes from 0 to 1 the default spin of 60 turns the charm 180 degrees
                    // over the clip's length of 3, or 60 for each unit of time. The 120 is 360 /
                    // 3, so it has to change with the clip length if spin is to keep that meaning.
                    rig.Turn("Charm", new(0, 360 * t * spin / 120, 0));
                }) { Loop = true },
                new(ModelClips.Die, 0.8f, t =>
                {
                    // Shrinks to 40 percent of the rig's size at t = 1. Multiplying by rig.Size
                    // makes the clip start at the size the model already has, so a scaled prop
                    // does not jump.
                    rig.Scaled.LocalScale = new Vector3(rig.Size * (1 - 0.6f * t));
                    // Opacity reaches 0 at the same moment as the shrinking ends, so the remaining
                    // 40 percent is not seen.
                    rig.Fade(1 - t);
                }),
            ],
        };
    }
}
