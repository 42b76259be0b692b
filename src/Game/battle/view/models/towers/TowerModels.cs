/*
 * Maps tower keys to functions that each assemble one ModelRecipe on demand. An entry describes
 * its foot, turret and optional gun and charm with mesh builders and passes them to
 * TowerKit.Tower, which builds the meshes, places them and adds sockets and clips. Towers that
 * exist in a plain and a super form share a private method, which takes the differences as
 * arguments such as colour, scale or number of barrels. The static imports let entries use the
 * palette, the bases and Tower without a class name.
 */
using static RirazOvuviru.ModelColors;
using static RirazOvuviru.TowerKit;

namespace RirazOvuviru;

/// <summary>
/// One recipe per tower. Each has a shape of its own at a glance: roof, crystal, barrel, dish, coil or cauldron; the
/// super towers are the larger, gilded heirs of theirs.
/// </summary>
public static class TowerModels
{
    /// <summary>
    /// Only the functions are stored when the class is first used; meshes are built at each call,
    /// and a second call builds them again. Looking up a key with no entry through the indexer
    /// throws, and a key written twice here would silently keep the later function. In the entries,
    /// "null, default" means no gun, so the muzzle counts from the turret. The height after the
    /// foot has to match that foot: StoneBase entries repeat the height they pass, while TimberBase
    /// entries add 0.05, because its platform is 0.1 thick and starts 0.05 below the given height.
    /// </summary>
    public static IReadOnlyDictionary<EntityKey, Func<ModelRecipe>> All { get; } = new Dictionary<EntityKey, Func<ModelRecipe>>
    {
        [EntityKey.TowerSentry] = () => Sentry("Sentry", Red, 1),
        [EntityKey.TowerSuperSentry] = () => Sentry("SuperSentry", Gold, 1.25f, crossbows: 3),
        [EntityKey.TowerAstral] = () => Astral("Astral", 1, 1),
        [EntityKey.TowerSuperAstral] = () => Astral("SuperAstral", 1.25f, 3),
        [EntityKey.TowerFrost] = () => Tower("Frost", StoneBase(0.45f, 1.0f, Ice), 1.0f,
            new MeshBuilder().Glowing(ice => ice
                .Lathe([(0.22f, 0), (0.3f, 0.35f), (0, 1.05f)], Ice, sides: 6)
                .Around(3, shard => shard.Lathe([(0.1f, 0), (0.12f, 0.15f), (0, 0.55f)], Ice.Lighter(0.3f), at: new(0.26f, 0, 0), turn: new(0, 0, -18), sides: 5)), 0.35f),
            null, default, new(0, 0.9f, 0)),
        [EntityKey.TowerAntiAir] = () => Tower("AntiAir", StoneBase(0.46f, 0.85f, Color.Hex(0x3C72DE)), 0.85f,
            new MeshBuilder().Cylinder(0.36f, 0.16f, Iron, sides: 8).Box(new(0.5f, 0.1f, 0.3f), Iron.Lighter(0.1f), at: new(0, 0.22f, 0)),
            new MeshBuilder().Mirrored(pod => pod.Group(tubes => tubes
                .Box(new(0.22f, 0.26f, 0.6f), Color.Hex(0x5A6A4A))
                .Mirrored(tube => tube.Cylinder(0.06f, 0.05f, Red, at: new(0.05f, 0.05f, 0.3f), turn: new(90, 0, 0), sides: 6)), at: new(0.24f, 0, 0))),
            new(0, 0.3f, 0), new(0, 0.2f, 0.35f)),
        [EntityKey.TowerMortar] = () => Mortar("Mortar", 1, barrels: 1),
        [EntityKey.TowerSuperMortar] = () => Mortar("SuperMortar", 1.25f, barrels: 2),
        [EntityKey.TowerFlamethrower] = () => Tower("Flamethrower", StoneBase(0.46f, 0.7f, Copper, Color.Hex(0x9A8C86)), 0.7f,
            new MeshBuilder().Cylinder(0.34f, 0.3f, Iron, sides: 8).Glowing(fire => fire.Ring(0.2f, 0.3f, Color.Hex(0xFF8A2A), at: new(0, 0.3f, 0), sides: 8), 1)
                .Sphere(0.2f, Copper, at: new(0, 0.45f, -0.12f), sides: 6),
            new MeshBuilder().Cylinder(0.08f, 0.55f, Copper.Darker(0.2f), turn: new(90, 0, 0), sides: 6)
                .Frustum(0.08f, 0.14f, 0.14f, Iron, at: new(0, 0, 0.5f), turn: new(90, 0, 0), sides: 6)
                .Glowing(flame => flame.Sphere(0.07f, Color.Hex(0xFFB03A), at: new(0, 0, 0.66f), sides: 4), 1),
            new(0, 0.25f, 0.1f), new(0, 0, 0.68f)),
        [EntityKey.TowerChain] = () => Tower("Chain", StoneBase(0.42f, 0.75f, Copper), 0.75f,
            new MeshBuilder().Cylinder(0.14f, 0.9f, Iron, sides: 6)
                .Group(coil => { for (var i = 0; i < 4; i++) coil.Ring(0.16f, 0.27f - i * 0.02f, Copper, at: new(0, 0.12f + i * 0.2f, 0), sides: 8, height: 0.07f); }),
            null, default, new(0, 1.05f, 0),
            new MeshBuilder().Glowing(orb => orb.Sphere(0.17f, Color.Hex(0x9FE8FF), sides: 8).Ring(0.22f, 0.26f, Color.Hex(0xE0F8FF), turn: new(70, 0, 0), sides: 10, height: 0.02f), 1),
            new(0, 1.05f, 0), spin: 160),
        [EntityKey.TowerSlower] = () => Tower("Slower", StoneBase(0.44f, 0.8f, Color.Hex(0x4AC0B0)), 0.8f,
            new MeshBuilder().Mirrored(post => post.Rod(new(0.28f, 0, 0), new(0.28f, 0.8f, 0), 0.04f, Gold)).Box(new(0.66f, 0.06f, 0.12f), Gold, at: new(0, 0.82f, 0))
                .Cylinder(0.3f, 0.05f, Gold, sides: 8),
            null, default, new(0, 0.4f, 0),
            new MeshBuilder().Lathe([(0, 0), (0.2f, 0.06f), (0.04f, 0.3f), (0.2f, 0.54f), (0, 0.6f)], Color.Hex(0x9AF0E0, 0.85f), sides: 7)
                .Glowing(sand => sand.Cone(0.12f, 0.12f, Color.Hex(0xFFE066), at: new(0, 0.08f, 0), sides: 6), 0.7f),
            new(0, 0.12f, 0), spin: 20),
        [EntityKey.TowerZoneShooter] = () => Tower("ZoneShooter", StoneBase(0.48f, 0.7f, Red, sides: 6), 0.7f,
            new MeshBuilder().Cylinder(0.42f, 0.2f, Iron, sides: 6).Cone(0.3f, 0.25f, Red, at: new(0, 0.2f, 0), sides: 6),
            new MeshBuilder().Around(6, barrel => barrel.Cylinder(0.06f, 0.35f, Iron.Lighter(0.25f), at: new(0, 0, 0.3f), turn: new(60, 0, 0), sides: 5)),
            new(0, 0.12f, 0), new(0, 0.35f, 0.4f), spin: 0),
        [EntityKey.TowerCurse] = () => Tower("Curse", new MeshBuilder()
                .Lathe([(0.55f, 0), (0.5f, 0.15f), (0, 0.15f)], DarkStone, sides: 5)
                .TaperedBox(new(0.55f, 1.5f, 0.55f), 0.55f, Color.Hex(0x4A3A5C), at: new(0, 0.9f, 0), turn: new(0, 45, 0)), 1.6f,
            new MeshBuilder().Cone(0.12f, 0.3f, Color.Hex(0x4A3A5C), sides: 4, turn: new(0, 45, 0)),
            null, default, new(0, 0.55f, 0),
            new MeshBuilder().Glowing(eye => eye.Sphere(0.18f, Color.Hex(0xC87AF0), sides: 6, scale: new(1, 0.6f, 1))
                .Sphere(0.08f, Color.Hex(0x2A1A3A), at: new(0, 0, 0.14f), sides: 4), 1)
                .Around(3, claw => claw.Rod(new(0, -0.15f, 0.1f), new(0, 0.2f, 0.25f), 0.03f, Color.Hex(0x2A1A3A), 0.005f)),
            new(0, 0.55f, 0), spin: 30),
        [EntityKey.TowerBlock] = () => Tower("Block", new MeshBuilder()
                .Box(new(1.3f, 0.5f, 1.3f), DarkStone, at: new(0, 0.25f, 0))
                .Box(new(1.1f, 0.45f, 1.1f), Stone, at: new(0, 0.7f, 0))
                .Around(4, side => side.Group(merlons => { for (var i = -1; i <= 1; i++) merlons.Box(new(0.22f, 0.2f, 0.16f), Stone.Lighter(0.1f), at: new(i * 0.4f, 1.02f, 0.5f)); })), 0.92f,
            new MeshBuilder().Cylinder(0.3f, 0.3f, Color.Hex(0x3C72DE), sides: 6).Prism([new(-0.25f, 0), new(0.25f, 0), new(0.25f, 0.35f), new(0, 0.5f), new(-0.25f, 0.35f)], 0.08f, Gold, at: new(0, 0.3f, 0)),
            null, default, new(0, 0.5f, 0)),
        [EntityKey.TowerLineShooter] = () => Tower("LineShooter", StoneBase(0.44f, 0.8f, Color.Hex(0x3AC8E0)), 0.8f,
            new MeshBuilder().Box(new(0.5f, 0.22f, 0.5f), Iron, at: new(0, 0.11f, 0)).Mirrored(rail => rail.Box(new(0.08f, 0.12f, 0.5f), Color.Hex(0x3AC8E0), at: new(0.2f, 0.25f, 0))),
            new MeshBuilder().Box(new(0.12f, 0.12f, 1.1f), Iron.Lighter(0.2f), at: new(0, 0, 0.4f))
                .Group(rings => { for (var i = 0; i < 3; i++) rings.Ring(0.09f, 0.14f, Color.Hex(0x3AC8E0), at: new(0, 0, 0.3f + i * 0.25f), turn: new(90, 0, 0), sides: 6, height: 0.04f); })
                .Glowing(tip => tip.Sphere(0.06f, Color.Hex(0xB0F8FF), at: new(0, 0, 0.97f), sides: 4), 1),
            new(0, 0.3f, 0), new(0, 0, 1.0f)),
        [EntityKey.TowerSonar] = () => Tower("Sonar", StoneBase(0.42f, 0.8f, Color.Hex(0x4AE0A0)), 0.8f,
            new MeshBuilder().Cylinder(0.08f, 0.4f, Iron, sides: 6),
            new MeshBuilder().Lathe([(0, -0.02f), (0.38f, 0.12f), (0.42f, 0.16f), (0.36f, 0.1f), (0, 0.02f)], Color.Hex(0xE8ECF0), turn: new(-70, 0, 0), sides: 10)
                .Rod(Vector3.Zero, new(0, 0.05f, 0.35f), 0.02f, Iron)
                .Glowing(tip => tip.Sphere(0.05f, Color.Hex(0x4AE0A0), at: new(0, 0.05f, 0.38f), sides: 4), 1),
            new(0, 0.45f, 0), new(0, 0.05f, 0.38f)),
        [EntityKey.TowerPoison] = () => Tower("Poison", TimberBase(0.5f, 0.55f), 0.6f,
            new MeshBuilder().Lathe([(0.2f, 0), (0.42f, 0.12f), (0.44f, 0.35f), (0.34f, 0.5f)], Iron, sides: 9)
                .Glowing(brew => brew.Disc(0.34f, Venom, at: new(0, 0.45f, 0), sides: 9), 0.8f)
                .Mirrored(handle => handle.Ring(0.05f, 0.09f, Iron.Lighter(0.2f), at: new(0.44f, 0.3f, 0), turn: new(0, 0, 90), sides: 6, height: 0.04f)),
            new MeshBuilder().Rod(Vector3.Zero, new(0, 0.25f, 0.45f), 0.05f, Copper).Frustum(0.05f, 0.09f, 0.1f, Copper.Darker(0.2f), at: new(0, 0.25f, 0.45f), turn: new(60, 0, 0), sides: 6),
            new(0, 0.4f, 0.2f), new(0, 0.3f, 0.55f),
            new MeshBuilder().Glowing(bubbles => bubbles.Sphere(0.07f, Venom.Lighter(0.3f), at: new(0.1f, 0, 0), sides: 4).Sphere(0.05f, Venom.Lighter(0.2f), at: new(-0.12f, 0.05f, 0.08f), sides: 4), 0.8f),
            new(0, 0.5f, 0), spin: 60),
        [EntityKey.TowerMagicalSniper] = () => Sniper("MagicalSniper", Violet, 1),
        [EntityKey.TowerSuperSniper] = () => Sniper("SuperSniper", Gold, 1.25f),
        [EntityKey.TowerRay] = () => Tower("Ray", StoneBase(0.4f, 1.1f, Color.Hex(0xFF6AA0)), 1.1f,
            new MeshBuilder().Mirrored(arm => arm.Rod(new(0.1f, 0, 0), new(0.3f, 0.5f, 0), 0.04f, Gold)),
            new MeshBuilder().Glowing(lens => lens.Sphere(0.2f, Color.Hex(0xFF9AC8), sides: 4, scale: new(1, 1.4f, 1)), 0.9f)
                .Ring(0.22f, 0.28f, Gold, turn: new(90, 0, 0), sides: 10, height: 0.04f),
            new(0, 0.5f, 0), new(0, 0, 0.3f)),
        [EntityKey.TowerBuff] = () => Tower("Buff", StoneBase(0.42f, 1.0f, Gold), 1.0f,
            new MeshBuilder().Rod(Vector3.Zero, new(0, 1.1f, 0), 0.03f, Wood)
                .Sheet(Red, new(0, 1.05f, 0), new(0, 0.55f, 0), new(0.55f, 0.62f, 0), new(0.6f, 1.0f, 0))
                .Sphere(0.06f, Gold, at: new(0, 1.12f, 0), sides: 4),
            null, default, new(0, 0.6f, 0),
            new MeshBuilder().Glowing(horn => horn.Lathe([(0, 0), (0.05f, 0.05f), (0.09f, 0.3f), (0.2f, 0.42f), (0, 0.42f)], Gold, turn: new(0, 0, 70), sides: 7), 0.4f),
            new(-0.1f, 0.3f, 0), spin: 0),
        [EntityKey.TowerAntiAirWeb] = () => Tower("AntiAirWeb", TimberBase(0.48f, 0.7f), 0.75f,
            new MeshBuilder().Cylinder(0.22f, 0.15f, Wood.Darker(0.2f), sides: 6),
            new MeshBuilder().Around(6, strand => strand.Rod(Vector3.Zero, new(0, 0.32f, 0.35f), 0.02f, Color.Hex(0xF0F0F8)))
                .Ring(0.28f, 0.31f, Color.Hex(0xF0F0F8), at: new(0, 0.2f, 0.24f), turn: new(-45, 0, 0), sides: 6, height: 0.01f)
                .Glowing(ball => ball.Sphere(0.12f, Color.Hex(0xE0E8FF), at: new(0, 0.1f, 0.1f), sides: 6), 0.5f),
            new(0, 0.2f, 0), new(0, 0.25f, 0.3f)),
    };

    /// <summary>
    /// Serves the plain and the super sentry; roof colours both the roof and the band on the base.
    /// The posts start on top of the 0.1 thick deck and end at 0.6, just inside the roof, whose
    /// eaves are at 0.55, and the gun at 0.3 shoots through the gap between. There is one muzzle
    /// however many crossbows are fitted, in the middle at Y = 1.05 + 0.3 = 1.35 and Z = 0.2 + 0.45
    /// = 0.65.
    /// </summary>
    private static ModelRecipe Sentry(string name, Color roof, float scale, int crossbows = 1) => Tower(name, StoneBase(0.42f, 1.05f, roof), 1.05f,
        new MeshBuilder()
            .Cylinder(0.5f, 0.1f, Wood, sides: 8)
            .Around(4, post => post.Rod(new(0.4f, 0.1f, 0), new(0.38f, 0.6f, 0), 0.035f, Wood), 45)
            .Lathe([(0, 0.55f), (0.62f, 0.55f), (0.1f, 0.95f), (0, 1.0f)], roof, sides: 8)
            .Cone(0.02f, 0.25f, Gold, at: new(0, 0.95f, 0), sides: 4),
        new MeshBuilder().Group(bows =>
        {
            // The crossbows all go into the one Gun mesh, so they recoil together and the clips
            // need not know how many there are.
            for (var i = 0; i < crossbows; i++)
            {
                // The offset centres the row on x = 0: one crossbow gets 0, three get -0.22, 0 and
                // 0.22. Dividing by 2f keeps the half that an even count needs, so two would stand
                // at -0.11 and 0.11; whole-number division would push them off centre.
                bows.Group(bow => bow
                    .Box(new(0.06f, 0.06f, 0.5f), Wood.Darker(0.2f), at: new(0, 0, 0.15f))
                    .Rod(new(-0.24f, 0, 0.32f), new(0, 0, 0.4f), 0.02f, Iron)
                    .Rod(new(0.24f, 0, 0.32f), new(0, 0, 0.4f), 0.02f, Iron), at: new((i - (crossbows - 1) / 2f) * 0.22f, 0, 0));
            }
        }),
        new(0, 0.3f, 0.2f), new(0, 0, 0.45f), scale: scale);

    /// <summary>
    /// The crystals are the charm, not a gun: they hover and spin between the three prongs, and
    /// Fire makes them swell instead of kicking back. With no gun, the muzzle counts from the
    /// turret and lies at Y = 0.95 + 0.6 = 1.55, a little above the charm's origin at 1.45. The
    /// count of crystals includes the large central one.
    /// </summary>
    private static ModelRecipe Astral(string name, float scale, int crystals) => Tower(name, StoneBase(0.42f, 0.95f, Gold), 0.95f,
        new MeshBuilder().Around(3, prong => prong.Rod(new(0.22f, 0, 0), new(0.26f, 0.7f, 0), 0.035f, Gold, 0.01f)).Cylinder(0.28f, 0.08f, Gold, sides: 8),
        null, default, new(0, 0.6f, 0),
        new MeshBuilder().Glowing(gem =>
        {
            // Drawn whatever the count, so a count of 1 gives this gem alone.
            gem.Sphere(0.22f, Violet, sides: 4, scale: new(1, 1.7f, 1));
            // Starts at 1 because the central gem is the first crystal. SinPi and CosPi take their
            // angle in multiples of pi, so i * 2 / 3 is a step of 120 degrees: a count of 3 puts
            // small gems at x = 0.33 and x = -0.33, both at z = -0.19. The step is fixed and does
            // not follow the count, so a fifth crystal would land on the second.
            for (var i = 1; i < crystals; i++)
                gem.Sphere(0.1f, Violet.Lighter(0.3f), at: new(float.SinPi(i * 2f / 3) * 0.38f, 0.2f, float.CosPi(i * 2f / 3) * 0.38f), sides: 4, scale: new(1, 1.6f, 1));
            // The ring appears only along with small gems and runs just outside their circle of
            // 0.38. It shares their mesh, so it turns with them; a larger circle needs a larger
            // ring.
            if (crystals > 1)
                gem.Ring(0.4f, 0.45f, Gold, turn: new(20, 0, 0), sides: 12, height: 0.03f);
        }, 0.5f),
        new(0, 0.5f, 0), scale: scale, spin: 50);

    /// <summary>
    /// The muzzle is worked out from the barrel's tilt: the mouth lies 0.56 along a barrel tipped
    /// 35 degrees, which gives 0.56 * cos 35 = 0.46 up and 0.56 * sin 35 = 0.32 forward, close to
    /// the (0, 0.45, 0.32) passed at the end. Change the tilt or the barrel length and that vector
    /// has to change as well. It stays on the centre line for either number of barrels.
    /// </summary>
    private static ModelRecipe Mortar(string name, float scale, int barrels) => Tower(name, new MeshBuilder()
            .Lathe([(0.62f, 0), (0.58f, 0.14f), (0.5f, 0.18f), (0.48f, 0.45f), (0.52f, 0.5f), (0, 0.5f)], DarkStone, sides: 8)
            .Ring(0.46f, 0.53f, Wood, at: new(0, 0.28f, 0), sides: 8, height: 0.08f), 0.5f,
        new MeshBuilder().Cylinder(0.34f, 0.12f, Wood, sides: 8).Mirrored(cheek => cheek.Box(new(0.08f, 0.3f, 0.3f), Wood.Darker(0.15f), at: new(0.28f, 0.2f, 0))),
        new MeshBuilder().Group(guns =>
        {
            // As with the sentry's crossbows, the barrels form a single Gun mesh and kick back as
            // one.
            for (var i = 0; i < barrels; i++)
            {
                // One barrel sits at x = 0 in full size; two sit at -0.16 and 0.16, shrunk to 0.85
                // so that they fit side by side on the same carriage. The outline climbs the
                // outside to the lip at 0.56, then steps in to radius 0.13 and goes back down to
                // 0.2, which leaves the barrel open at the mouth. The order of those points makes
                // the bore. Tilt and scale apply to the whole group, so the gold ring stays at the
                // lip.
                guns.Group(gun => gun
                    .Lathe([(0.2f, -0.1f), (0.2f, 0.12f), (0.16f, 0.45f), (0.2f, 0.5f), (0.2f, 0.56f), (0.13f, 0.56f), (0.13f, 0.2f)], Iron, sides: 9)
                    .Ring(0.13f, 0.21f, Gold, at: new(0, 0.54f, 0), sides: 9, height: 0.04f),
                    at: new((i - (barrels - 1) / 2f) * 0.32f, 0, 0), turn: new(35, 0, 0), scale: new(barrels > 1 ? 0.85f : 1));
            }
        }),
        new(0, 0.25f, 0), new(0, 0.45f, 0.32f), scale: scale);

    /// <summary>
    /// Both snipers share this shape and differ in name, trim colour and scale. The base is the
    /// tallest of the towers at 1.5, and trim colours its band, the hood, the posts and the sight.
    /// The barrel is 0.9 long and centred at z = 0.3, so it ends at 0.75; the glowing tip at 0.78
    /// caps it and the muzzle at 0.8 lies just in front, at Y = 1.5 + 0.2 = 1.7 above the ground.
    /// </summary>
    private static ModelRecipe Sniper(string name, Color trim, float scale) => Tower(name, StoneBase(0.36f, 1.5f, trim, sides: 6), 1.5f,
        new MeshBuilder().Cylinder(0.3f, 0.1f, trim.Darker(0.2f), sides: 6).Cone(0.32f, 0.4f, trim.Darker(0.1f), at: new(0, 0.45f, -0.1f), sides: 6)
            .Mirrored(post => post.Rod(new(0.25f, 0.05f, -0.1f), new(0.25f, 0.45f, -0.1f), 0.03f, trim.Darker(0.3f))),
        new MeshBuilder().Box(new(0.07f, 0.07f, 0.9f), Iron, at: new(0, 0, 0.3f))
            .Box(new(0.09f, 0.1f, 0.12f), trim, at: new(0, 0.08f, 0.1f))
            .Glowing(tip => tip.Sphere(0.07f, trim.Lighter(0.3f), at: new(0, 0, 0.78f), sides: 4), 1),
        new(0, 0.2f, 0), new(0, 0, 0.8f), scale: scale);
}
