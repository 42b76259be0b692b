/*
 * Builds the town's feature buildings, cottages and windmill sails as meshes, out of simple solids
 * chained on a MeshBuilder. A caller asks Of for a key and a palette and gets a newly built mesh
 * with a height; Cottage, Sails and SailsHub are open to callers as well, for what stands beside
 * or on the buildings. Larger recipes lean on shared helpers that add a stall, tent, window or row
 * of columns to a builder they are handed, and Arch supplies the outline for doors and windows.
 * Boxes are placed by their centre, while cylinders, cones and prisms stand on the point given,
 * and the sums in the recipes rest on that.
 */
namespace RirazOvuviru;

/// <summary>
/// Recipes for the town's buildings, each about four units across with its door towards -z, where the camera stands.
/// The tallest point of each is given too, so that its label can float just above it.
/// </summary>
public static class CityBuildings
{
    /// <summary>
    /// These colours stay the same under any palette, while walls, roofs, wood and rock mostly
    /// follow the one passed in.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xFFC83D);
    private static readonly Color Crimson = Color.Hex(0xE2483C);
    private static readonly Color Lamplight = Color.Hex(0xFFD27A);
    private static readonly Color Slate = Color.Hex(0x56607A);
    private static readonly Color Dark = Color.Hex(0x3A3350);
    private static readonly Color Violet = Color.Hex(0x8E4FD6);
    private static readonly Color Teal = Color.Hex(0x3FC7C2);

    /// <summary>
    /// Just the recipe for the given key runs, and a key with no entry of its own gets a plain
    /// cottage. The heights are typed in, not measured from the mesh, and CityLandscape sizes the
    /// tap collider and places the label by them, so a recipe that grows or shrinks needs its
    /// number changed too. The windmill's own mesh ends at 4.5, but its sails reach about 5.4 as
    /// they turn, hence 5.6.
    /// </summary>
    public static (Mesh Mesh, float Height) Of(CityBuildingKey key, SceneryPalette palette) => key switch
    {
        CityBuildingKey.Collection => (Library(palette), 4.2f),
        CityBuildingKey.Trader => (Market(palette), 2.8f),
        CityBuildingKey.Talents => (MageTower(palette), 6.2f),
        CityBuildingKey.Heroes => (HeroHall(palette), 4.2f),
        CityBuildingKey.Mine => (MineShaft(palette), 3.4f),
        CityBuildingKey.Dungeon => (CaveGate(palette), 3.6f),
        CityBuildingKey.Arena => (Colosseum(palette), 3.2f),
        CityBuildingKey.Tower => (EndlessTower(palette), 8.6f),
        CityBuildingKey.MediumGrind => (Camp(palette, palette.Roof), 3.4f),
        CityBuildingKey.HardGrind => (Camp(palette, Crimson), 3.4f),
        CityBuildingKey.Trial => (Shrine(palette), 4.4f),
        CityBuildingKey.Blitz => (Windmill(palette), 5.6f),
        CityBuildingKey.Obelisk => (Obelisk(palette), 5.4f),
        CityBuildingKey.Ordeal => (Portal(palette), 4.6f),
        _ => (Cottage(palette, palette.Roof), 2.6f),
    };

    /// <summary>A small house of the town, for the streets between the buildings.</summary>
    public static Mesh Cottage(SceneryPalette palette, Color roof) => new MeshBuilder()
        .Box(new(1.6f, 1.1f, 1.3f), palette.Wall, at: new(0, 0.55f, 0))
        .Prism([new(-0.95f, 0), new(0, 0.8f), new(0.95f, 0)], 1.5f, roof, at: new(0, 1.1f, 0), turn: new(0, 90, 0))
        .Box(new(0.35f, 0.6f, 0.05f), palette.Wood, at: new(0, 0.3f, -0.67f))
        .Glowing(pane => pane.Box(new(0.3f, 0.28f, 0.05f), Lamplight, at: new(0.5f, 0.7f, -0.67f)), 0.8f)
        .Box(new(0.2f, 0.7f, 0.2f), palette.Rock, at: new(0.45f, 1.6f, 0.3f))
        .Build();

    /// <summary>
    /// The parts stack by their sums: the slab fills 0 to 0.3, the walls, 2 high and centred at
    /// 1.3, fill 0.3 to 2.3, and both gables start at 2.3. The front wall lies at z = 0.1 - 1.1 =
    /// -1, so the door at -1.02, 0.05 thick, stands just proud of it instead of being buried or
    /// flickering in the same plane.
    /// </summary>
    private static Mesh Library(SceneryPalette palette) => new MeshBuilder()
        .Box(new(3.8f, 0.3f, 2.8f), palette.Rock, at: new(0, 0.15f, 0))
        .Box(new(3.2f, 2, 2.2f), palette.Wall, at: new(0, 1.3f, 0.1f))
        .Prism([new(-1.9f, 0), new(0, 1.3f), new(1.9f, 0)], 2.6f, palette.Roof, at: new(0, 2.3f, 0.1f))
        .Group(front => Colonnade(front, palette, 4, 1.4f, 2, -1.25f))
        .Prism([new(-1.8f, 0), new(0, 0.6f), new(1.8f, 0)], 0.5f, palette.Wall.Darker(0.05f), at: new(0, 2.3f, -1.2f))
        .Cylinder(0.35f, 0.6f, palette.Roof.Lighter(0.1f), at: new(0, 3.5f, 0.1f))
        .Cone(0.45f, 0.7f, Gold, at: new(0, 4.1f, 0.1f), sides: 6)
        // An open book over the door says what is kept inside.
        .Glowing(book => book
            .Box(new(0.5f, 0.05f, 0.36f), Color.White, at: new(-0.24f, 2.66f, -1.47f), turn: new(-70, 0, 12))
            .Box(new(0.5f, 0.05f, 0.36f), Color.White, at: new(0.24f, 2.66f, -1.47f), turn: new(-70, 0, -12)), 0.4f)
        .Prism(Arch(0.8f, 1.2f), 0.05f, palette.Wood, at: new(0, 0.3f, -1.02f))
        .Build();

    /// <summary>
    /// Both stalls come from one helper and differ by cloth; the group's place and turn set them
    /// apart, so Stall itself works around its own origin.
    /// </summary>
    private static Mesh Market(SceneryPalette palette) => new MeshBuilder()
        .Group(stall => Stall(stall, palette, Crimson), at: new(-1, 0, 0))
        .Group(stall => Stall(stall, palette, Gold), at: new(1.1f, 0, 0.6f), turn: new(0, -15, 0))
        .Cylinder(0.3f, 0.5f, palette.Wood, at: new(-0.2f, 0, -1.4f))
        .Cylinder(0.25f, 0.45f, palette.Wood.Lighter(0.1f), at: new(0.4f, 0, -1.6f))
        .Sphere(0.2f, Color.Hex(0xF0A83A), at: new(-0.2f, 0.6f, -1.4f))
        .Sphere(0.18f, Color.Hex(0x8CC64E), at: new(0.4f, 0.55f, -1.6f))
        .Build();

    /// <summary>
    /// Adds one stall to the caller's builder and leaves the building of the mesh to the caller.
    /// The posts start at 0.8, where the wooden box ends, and the back pair reaches 2.7 against 2.4
    /// in front, because the cloth is tilted by 12 degrees. The goods rest on the counter, whose
    /// top is at 0.84 + 0.04 = 0.88.
    /// </summary>
    private static void Stall(MeshBuilder stall, SceneryPalette palette, Color cloth) => stall
        .Box(new(1.6f, 0.8f, 0.9f), palette.Wood, at: new(0, 0.4f, 0))
        .Box(new(1.7f, 0.08f, 1), palette.Wood.Lighter(0.15f), at: new(0, 0.84f, 0))
        .Mirrored(side => side.Box(new(0.1f, 1.6f, 0.1f), palette.Wood.Darker(0.2f), at: new(0.78f, 1.6f, -0.4f)))
        .Mirrored(side => side.Box(new(0.1f, 1.9f, 0.1f), palette.Wood.Darker(0.2f), at: new(0.78f, 1.75f, 0.45f)))
        .Prism([new(-1, 0), new(0, 0.55f), new(1, 0)], 1.3f, cloth, at: new(0, 2.35f, 0), turn: new(-12, 0, 0))
        .Glowing(goods => goods
            .Sphere(0.16f, Gold, at: new(-0.4f, 0.98f, -0.1f))
            .Box(new(0.3f, 0.25f, 0.25f), Teal, at: new(0.3f, 1, 0)), 0.3f);

    /// <summary>
    /// Lathe profiles are pairs of radius and height, read from the bottom up; the roof's begins at
    /// radius 0 so that its underside is closed. The wall narrows from 0.95 at height 0.4 to 0.8 at
    /// 3.6, which makes it about 0.85 at the windows' height of 2.6, so 0.86 sets them on its
    /// surface. Change the taper and the windows sink in or float.
    /// </summary>
    private static Mesh MageTower(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(1.3f, 0), (1.15f, 0.4f), (0.95f, 0.45f)], palette.Rock, sides: 8)
        .Lathe([(0.95f, 0.4f), (0.8f, 3.6f), (1.05f, 3.8f), (1.05f, 4)], Color.Hex(0xD9CCE8), sides: 8)
        .Lathe([(0, 4), (1.3f, 4), (0.5f, 5.3f), (0, 6.1f)], Violet, sides: 8)
        .Around(4, side => Window(side, new(0, 2.6f, 0.86f)))
        .Glowing(orb => orb.Sphere(0.28f, Teal, at: new(0, 6.25f, 0), sides: 8), 1)
        .Ring(0.45f, 0.55f, Gold, at: new(0, 6.2f, 0), turn: new(70, 0, 0), sides: 12)
        .Prism(Arch(0.6f, 0.95f), 0.05f, palette.Wood, at: new(0, 0.4f, -0.93f))
        .Build();

    /// <summary>
    /// The hall has no walls, so the statue shows between the columns. Both rows use the same count
    /// and half width, which keeps the columns facing one another in pairs. The ceiling slab ends
    /// at 2.85 + 0.15 = 3, where the roof starts.
    /// </summary>
    private static Mesh HeroHall(SceneryPalette palette) => new MeshBuilder()
        .Box(new(3.6f, 0.4f, 3), palette.Rock, at: new(0, 0.2f, 0))
        .Box(new(3.2f, 0.2f, 2.6f), palette.Wall, at: new(0, 0.5f, 0))
        .Group(front => Colonnade(front, palette, 4, 1.4f, 2.2f, -1.1f))
        .Group(back => Colonnade(back, palette, 4, 1.4f, 2.2f, 1.1f))
        .Box(new(3.2f, 0.3f, 2.6f), palette.Wall.Darker(0.05f), at: new(0, 2.85f, 0))
        .Prism([new(-1.7f, 0), new(0, 0.7f), new(1.7f, 0)], 2.8f, Crimson.Darker(0.1f), at: new(0, 3, 0))
        // A hero raising a sword stands in the hall.
        .Cylinder(0.35f, 0.5f, palette.Rock.Darker(0.1f), at: new(0, 0.6f, 0))
        .Group(hero => hero
            .Frustum(0.25f, 0.18f, 0.7f, Gold, at: new(0, 1.1f, 0))
            .Sphere(0.17f, Gold, at: new(0, 1.95f, 0))
            .Rod(new(0.2f, 1.6f, 0), new(0.45f, 2.4f, 0), 0.05f, Gold)
            .Rod(new(0.45f, 2.35f, 0), new(0.6f, 3.1f, 0), 0.04f, Color.White), scale: new(1.2f))
        .Build();

    /// <summary>
    /// The rails are 2.4 long about z = -2.2, so they run from -1, inside the mound, out to -3.4.
    /// The cart's top is at 0.45 + 0.25 = 0.7, the height at which its crystals stand. Those
    /// crystals are part of this mesh and do not change with the mine's state; the heap that does
    /// is added by CityLandscape.
    /// </summary>
    private static Mesh MineShaft(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(2.4f, 0), (1.9f, 1.2f), (1.1f, 2.6f), (0.3f, 3.2f)], palette.Rock, at: new(0, 0, 0.8f), sides: 7)
        .Box(new(1.6f, 1.7f, 0.3f), Dark, at: new(0, 0.85f, -1.1f))
        .Mirrored(side => side.Box(new(0.25f, 1.9f, 0.25f), palette.Wood, at: new(0.85f, 0.95f, -1.3f)))
        .Box(new(2.1f, 0.3f, 0.3f), palette.Wood, at: new(0, 1.95f, -1.3f))
        .Glowing(lamp => lamp.Sphere(0.14f, Lamplight, at: new(0.6f, 1.7f, -1.5f)), 1)
        // Rails run out of the shaft to a cart of crystals.
        .Mirrored(rail => rail.Box(new(0.06f, 0.06f, 2.4f), palette.Rock.Darker(0.3f), at: new(0.35f, 0.05f, -2.2f)))
        .Box(new(0.9f, 0.5f, 0.7f), palette.Wood.Darker(0.1f), at: new(0, 0.45f, -2.6f))
        .Glowing(crystals => crystals
            .Cone(0.16f, 0.45f, Teal, at: new(-0.2f, 0.7f, -2.6f), turn: new(10, 0, 15), sides: 4)
            .Cone(0.18f, 0.55f, Violet, at: new(0.15f, 0.7f, -2.5f), turn: new(-10, 0, -10), sides: 4), 0.6f)
        .Build();

    /// <summary>
    /// Each torch is drawn around its own foot and moved as a group, so the flame stays on top of
    /// its pole at 1.3. The white cones are turned upside down to hang as fangs from 2.05 to 1.15
    /// within the arch, which is 2.1 high.
    /// </summary>
    private static Mesh CaveGate(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(2.3f, 0), (2, 1.6f), (1, 3.2f), (0.2f, 3.6f)], palette.Rock.Darker(0.15f), at: new(0, 0, 0.6f), sides: 6)
        .Prism(Arch(1.8f, 2.1f), 0.3f, Dark.Darker(0.3f), at: new(0, 0, -1.2f))
        .Mirrored(side => side.Group(torch => torch
            .Rod(new(0, 0, 0), new(0, 1.3f, 0), 0.06f, palette.Wood)
            .Glowing(flame => flame.Cone(0.12f, 0.3f, Color.Hex(0xFF8A3D), at: new(0, 1.3f, 0), sides: 5), 1), at: new(1.3f, 0, -1.5f)))
        .Mirrored(side => side.Cone(0.3f, 0.9f, Color.White, at: new(0.5f, 2.05f, -1.3f), turn: new(180, 0, 0), sides: 4))
        .Build();

    private static Mesh Colosseum(SceneryPalette palette)
    {
        // The ring and floor go in first, and the loop then stands sixteen blocks on the ring to
        // make the outer wall.
        var arena = new MeshBuilder()
            .Ring(1.6f, 2.3f, palette.Wall, at: new(0, 0, 0), sides: 16)
            .Disc(1.6f, palette.Road, at: new(0, 0.05f, 0), sides: 16);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16;
            // The radius 1.95 is the middle of the ring between 1.6 and 2.3. Sine gives x and
            // cosine z, so the angle is a yaw measured from +z: block 4 has 90 degrees and stands
            // at (1.95, 0, 0).
            var spot = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 1.95f;
            var height = 2.2f + (i % 2) * 0.5f;
            // A box is placed by its centre, so half its height lifts its foot to the ground.
            // Centres lie about 0.77 apart along the circle, and the width of 0.9 lets neighbours
            // overlap without gaps. The yaw is turned from radians to degrees, and heights
            // alternate between 2.2 and 2.7 for a battlement.
            arena.Box(new(0.9f, height, 0.6f), i % 2 == 0 ? palette.Wall : palette.Wall.Darker(0.08f), at: spot + new Vector3(0, height / 2, 0), turn: new(0, angle * 180 / MathF.PI, 0));
        }

        return arena
            .Mirrored(side => side.Group(banner => banner
                .Rod(new(0, 0, 0), new(0, 1.2f, 0), 0.04f, palette.Wood)
                .Sheet(Crimson, new(0, 1.15f, 0), new(0, 0.6f, 0), new(0.5f, 0.9f, 0)), at: new(1.6f, 2.6f, -1)))
            .Build();
    }

    private static Mesh EndlessTower(SceneryPalette palette)
    {
        var tower = new MeshBuilder().Lathe([(1.6f, 0), (1.4f, 0.5f), (1.2f, 0.55f)], palette.Rock, sides: 8);
        // Floor upon floor, each a little narrower, the tower the player climbs.
        for (var floor = 0; floor < 5; floor++)
        {
            // A floor starts where the one below ends, 1.45 higher. The fifth has its bottom at
            // 0.5 + 4 * 1.45 = 6.3, a radius of 0.72 and its top at 7.75, which is the height
            // written into the roof below; another floor means moving the roof, the beacon and the
            // height in Of.
            var (bottom, radius) = (0.5f + floor * 1.45f, 1.2f - floor * 0.12f);
            tower.Lathe([(radius, bottom), (radius * 0.95f, bottom + 1.3f), (radius * 1.12f, bottom + 1.35f), (radius * 1.12f, bottom + 1.45f)],
                floor % 2 == 0 ? palette.Wall : palette.Wall.Darker(0.06f), sides: 8);
            // The distance is a share of the radius, so windows follow the wall inwards as the
            // tower narrows. Forty degrees more for each floor winds them round the tower, and
            // after three floors, 120 degrees, the pattern repeats.
            tower.Around(3, side => Window(side, new(0, bottom + 0.75f, radius * 0.9f)), firstYaw: floor * 40);
        }

        return tower
            .Lathe([(0, 7.75f), (0.9f, 7.75f), (0, 8.6f)], Slate, sides: 8)
            .Glowing(beacon => beacon.Sphere(0.22f, Lamplight, at: new(0, 8.6f, 0), sides: 6), 1)
            .Prism(Arch(0.7f, 1.1f), 0.06f, palette.Wood, at: new(0, 0.5f, -1.2f))
            .Build();
    }

    /// <summary>
    /// Two keys share this camp and are told apart by the colour passed in, which dyes both the
    /// tents and the flag. The second tent is scaled by 0.85 and lightened so that the pair does
    /// not look copied.
    /// </summary>
    private static Mesh Camp(SceneryPalette palette, Color banner) => new MeshBuilder()
        .Group(tent => Tent(tent, banner), at: new(-0.9f, 0, 0.4f))
        .Group(tent => Tent(tent, banner.Lighter(0.15f)), at: new(1, 0, 0.7f), scale: new(0.85f))
        .Disc(1.8f, palette.Verge, at: new(0, 0.03f, -0.3f), sides: 10)
        // A practice dummy and a banner before the tents.
        .Group(dummy => dummy
            .Rod(new(0, 0, 0), new(0, 1.3f, 0), 0.07f, palette.Wood)
            .Rod(new(-0.4f, 1, 0), new(0.4f, 1, 0), 0.06f, palette.Wood)
            .Sphere(0.2f, Color.Hex(0xE9C88E), at: new(0, 1.45f, 0)), at: new(0.9f, 0, -1.2f))
        .Group(flag => flag
            .Rod(new(0, 0, 0), new(0, 3.2f, 0), 0.06f, palette.Wood.Darker(0.2f))
            .Sheet(banner, new(0, 3.1f, 0), new(0, 2.3f, 0), new(0.8f, 2.7f, 0)), at: new(-1.3f, 0, -1.2f))
        .Build();

    /// <summary>
    /// At height 1.2 the cloth cone has narrowed to 1 - 1.2 / 1.8, about 0.33, so the white cone of
    /// radius 0.36 slips over it as a cap. A new tent height or radius needs a new cap to match.
    /// </summary>
    private static void Tent(MeshBuilder tent, Color cloth) => tent
        .Cone(1, 1.8f, cloth, sides: 6)
        .Cone(0.36f, 0.62f, Color.White, at: new(0, 1.2f, 0), sides: 6)
        .Prism([new(-0.3f, 0), new(0, 0.8f), new(0.3f, 0)], 0.05f, Dark, at: new(0, 0, -0.88f));

    /// <summary>
    /// The pillars run from 0.5 to 2.7, from just inside the base up to the roof's underside. The
    /// crystal is two cones set base to base at 1.3; they need the same radius and number of sides
    /// for the seam to close, and the lower tip ends at 0.6, just above the base's top at 0.55.
    /// </summary>
    private static Mesh Shrine(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(1.8f, 0), (1.7f, 0.25f), (1.3f, 0.3f), (1.2f, 0.55f)], palette.Rock, sides: 6)
        .Around(6, pillar => pillar.Box(new(0.3f, 2.2f, 0.3f), palette.Wall, at: new(0, 1.6f, 1.15f)))
        .Lathe([(0, 2.7f), (1.5f, 2.7f), (1.5f, 2.9f), (0, 3.1f)], palette.Wall.Darker(0.05f), sides: 6)
        .Glowing(crystal => crystal
            .Cone(0.35f, 0.9f, Teal, at: new(0, 1.3f, 0), sides: 5)
            .Cone(0.35f, 0.7f, Teal, at: new(0, 1.3f, 0), turn: new(180, 0, 0), sides: 5), 0.9f)
        .Cone(0.28f, 1.2f, Gold, at: new(0, 3.1f, 0), sides: 6)
        .Build();

    /// <summary>
    /// The sails are left out because they turn: Sails makes them as a mesh of their own. The axle
    /// here sits at 3.3, the same height as SailsHub, and the two must move together.
    /// </summary>
    private static Mesh Windmill(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(1.1f, 0), (0.7f, 3.4f)], palette.Wall, sides: 8)
        .Lathe([(0, 3.4f), (0.9f, 3.4f), (0, 4.5f)], palette.Roof.Darker(0.15f), sides: 8)
        .Prism(Arch(0.55f, 0.9f), 0.05f, palette.Wood, at: new(0, 0, -1.02f))
        .Cylinder(0.12f, 0.5f, palette.Wood, at: new(0, 3.3f, -0.75f), turn: new(90, 0, 0))
        .Build();

    /// <summary>The windmill's four sails, turning about their hub at the origin, which sits on the mill's face.</summary>
    public static Mesh Sails(SceneryPalette palette)
    {
        var sails = new MeshBuilder().Sphere(0.18f, palette.Wood.Darker(0.2f));
        for (var i = 0; i < 4; i++)
        {
            // A blade is drawn pointing straight up and then turned by 0, 90, 180 or 270 degrees
            // about z. The cloth lies to one side of its rod, and since it turns with the blade,
            // the four follow one another round like a real mill's.
            sails.Group(blade => blade
                .Rod(new(0, 0, 0), new(0, 2.1f, 0), 0.05f, palette.Wood)
                .Box(new(0.55f, 1.5f, 0.03f), Color.Hex(0xF4ECD8), at: new(0.32f, 1.3f, 0)), turn: new(0, 0, i * 90));
        }

        return sails.Build();
    }

    /// <summary>
    /// Measured from the mill's own origin. The roof's eaves have a radius of 0.9, so at z = -1.05
    /// the sails turn clear of them.
    /// </summary>
    public static readonly Vector3 SailsHub = new(0, 3.3f, -1.05f);

    /// <summary>
    /// The shaft is 4 high about 2.65, so it stands on the steps at 0.65 and meets its cap at 4.65.
    /// The runes lean by 3 degrees to lie along its tapering face.
    /// </summary>
    private static Mesh Obelisk(SceneryPalette palette) => new MeshBuilder()
        .Box(new(2.4f, 0.35f, 2.4f), palette.Rock.Darker(0.1f), at: new(0, 0.17f, 0))
        .Box(new(1.8f, 0.3f, 1.8f), palette.Rock, at: new(0, 0.5f, 0))
        .TaperedBox(new(0.9f, 4, 0.9f), 0.55f, Dark, at: new(0, 2.65f, 0))
        .Lathe([(0.35f, 4.65f), (0, 5.3f)], Dark.Lighter(0.1f), sides: 4)
        .Glowing(runes => runes
            .Box(new(0.12f, 2.4f, 0.02f), Color.Hex(0xE2483C), at: new(0, 2.6f, -0.42f), turn: new(-3, 0, 0))
            .Box(new(0.5f, 0.1f, 0.02f), Color.Hex(0xE2483C), at: new(0, 3.2f, -0.4f), turn: new(-3, 0, 0)), 1)
        .Build();

    /// <summary>
    /// Ring and disc are made flat and turned by 90 degrees to stand upright. They share the radius
    /// 1.35 and fourteen sides, so the glowing gate fills the opening edge to edge. With its centre
    /// at 2.1 and an outer radius of 1.75, the ring touches the base at 0.35 and the middle spike
    /// at 3.85.
    /// </summary>
    private static Mesh Portal(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(1.9f, 0), (1.8f, 0.3f), (1.4f, 0.35f)], palette.Rock.Darker(0.1f), sides: 8)
        .Ring(1.35f, 1.75f, Slate, at: new(0, 2.1f, 0), turn: new(-90, 0, 0), sides: 14)
        .Glowing(gate => gate.Disc(1.35f, Violet.Lighter(0.1f), at: new(0, 2.1f, -0.02f), turn: new(-90, 0, 0), sides: 14), 0.8f)
        .Mirrored(side => side.Cone(0.3f, 1.2f, Slate.Darker(0.1f), at: new(1.75f, 3.5f, 0), turn: new(0, 0, -20), sides: 4))
        .Cone(0.35f, 1.1f, Slate.Darker(0.1f), at: new(0, 3.85f, 0), sides: 4)
        .Build();

    /// <summary>
    /// Adds a row of columns along x to the caller's builder. Their feet start at 0.3 whatever base
    /// the building has, which is the top of the library's slab and inside the hall's steps. The
    /// count must be at least two, since the spacing divides by count - 1.
    /// </summary>
    private static void Colonnade(MeshBuilder row, SceneryPalette palette, int count, float halfWidth, float height, float z)
    {
        for (var i = 0; i < count; i++)
        {
            // The cast keeps this from being a whole-number division, which would give 0 for all
            // but the last column. Four columns over a half width of 1.4 stand at -1.4, -0.47,
            // 0.47 and 1.4, leaving a middle gap for a door.
            var x = float.Lerp(-halfWidth, halfWidth, i / (float)(count - 1));
            row.Cylinder(0.16f, height, palette.Wall.Lighter(0.05f), at: new(x, 0.3f, z), sides: 6)
                .Box(new(0.42f, 0.14f, 0.42f), palette.Wall.Darker(0.1f), at: new(x, 0.3f + height, z));
        }
    }

    /// <summary>
    /// The point given is the window's centre: the frame starts 0.2 below it and is 0.4 high. The
    /// pane is thicker than the frame, 0.05 against 0.03, so its glow stands out in front instead
    /// of being hidden inside.
    /// </summary>
    private static void Window(MeshBuilder wall, Vector3 at) => wall
        .Prism(Arch(0.24f, 0.4f), 0.03f, Color.Hex(0x4A4260), at - new Vector3(0, 0.2f, 0))
        .Glowing(pane => pane.Prism(Arch(0.14f, 0.28f), 0.05f, Lamplight, at - new Vector3(0, 0.15f, 0)));

    /// <summary>
    /// The outline runs from the bottom left over the top to the bottom right, the same way round
    /// as the gables, with its origin at the middle of the threshold. For a width of 0.8 and a
    /// height of 1.2 the sides rise straight to about 0.82 and then curve in to the peak.
    /// </summary>
    private static Vector2[] Arch(float width, float height) =>
    [
        new(-width / 2, 0), new(-width / 2, height * 0.68f), new(-width / 4, height * 0.92f), new(0, height),
        new(width / 4, height * 0.92f), new(width / 2, height * 0.68f), new(width / 2, 0),
    ];
}
