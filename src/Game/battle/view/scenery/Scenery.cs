namespace RirazOvuviru;

/// <summary>Recipes for what grows and lies about. A tree is about two units tall.</summary>
public static class Scenery
{
    /// <summary>
    /// Whether the menu's maps (the town and the chapters) grow their woods, houses, flowers, hills and clouds around
    /// the points that a player taps. A run that nobody watches may leave them out: nothing but the picture needs them.
    /// </summary>
    public static bool GrowsAroundMaps { get; set; } = true;

    // Left out for one run, they grow again in the next.
    static Scenery() => ProcessState.OnReset(() => GrowsAroundMaps = true);

    public static Mesh Pine(SceneryPalette palette)
    {
        var pine = new MeshBuilder().Lathe([(0.13f, 0), (0.1f, 0.45f)], palette.Wood, sides: 4);
        for (var tier = 0; tier < 3; tier++)
        {
            pine.Cone(0.72f - tier * 0.17f, 1.05f - tier * 0.08f, palette.Needles.Lighter(tier * 0.06f),
                at: new(0, 0.35f + tier * 0.52f, 0), turn: new(0, tier * 30, 0), sides: 6);
        }

        return pine.Build();
    }

    public static Mesh RoundTree(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(0.17f, 0), (0.09f, 0.9f)], palette.Wood, sides: 4)
        .Sphere(0.7f, palette.Leaves, at: new(0, 1.35f, 0), turn: new(18, 0, 12), sides: 8)
        .Sphere(0.46f, palette.Leaves.Lighter(0.1f), at: new(-0.48f, 1.05f, -0.22f), turn: new(30, 20, 0))
        .Sphere(0.42f, palette.Leaves.Darker(0.08f), at: new(0.5f, 1.05f, 0.1f), turn: new(0, 40, 30))
        .Build();

    public static Mesh Bush(SceneryPalette palette) => new MeshBuilder()
        .Sphere(0.34f, palette.Leaves.Darker(0.15f), at: new(0, 0.18f, 0), turn: new(20, 0, 10))
        .Sphere(0.24f, palette.Leaves, at: new(0.3f, 0.12f, -0.1f), turn: new(0, 30, 25))
        .Build();

    public static Mesh Rock(SceneryPalette palette) => new MeshBuilder()
        .Lathe([(0.34f, -0.1f), (0.42f, 0.16f), (0.22f, 0.44f), (0, 0.48f)], palette.Rock, turn: new(8, 0, 12), sides: 5, scale: new(1.2f, 1, 0.9f))
        .Frustum(0.2f, 0.11f, 0.22f, palette.Rock.Darker(0.1f), at: new(0.48f, -0.03f, -0.25f), turn: new(0, 20, -10), sides: 5)
        .Build();

    public static Mesh Tuft(SceneryPalette palette) => new MeshBuilder()
        .Around(3, blade => blade.Lathe([(0.045f, 0), (0, 0.27f)], palette.Grass, at: new(0, 0, 0.04f), turn: new(20, 0, 0), sides: 3))
        .Build();

    public static Mesh Flower(SceneryPalette palette, Color petals) => new MeshBuilder()
        .Lathe([(0.025f, 0), (0, 0.22f)], palette.DarkGrass, sides: 3)
        .Glowing(head => head
            .Disc(0.09f, petals, at: new(0, 0.2f, 0), turn: new(-25, 0, 0), sides: 5)
            .Disc(0.035f, Color.Hex(0xF5A623), at: new(0, 0.21f, -0.005f), turn: new(-25, 0, 0), sides: 4), 0.5f)
        .Build();

    /// <summary>A snow-capped peak of radius 1 and height 1, to be scaled.</summary>
    public static Mesh Mountain(Color stone) => new MeshBuilder()
        .Lathe([(1, 0), (0.55f, 0.38f), (0.24f, 0.72f)], stone, sides: 7)
        .Lathe([(0.24f, 0.72f), (0, 1)], Color.White, sides: 7)
        .Lathe([(0.6f, 0), (0, 0.6f)], stone.Darker(0.06f), at: new(0.55f, 0, -0.3f), sides: 5)
        .Build();

    public static Mesh Cloud() => new MeshBuilder()
        .Glowing(cloud => cloud
            .Sphere(1, Color.White, sides: 8, scale: new(1.3f, 0.75f, 1))
            .Sphere(0.7f, Color.White, at: new(-1.35f, -0.2f, 0), sides: 8, scale: new(1.4f, 0.65f, 1))
            .Sphere(0.75f, Color.White, at: new(1.3f, -0.15f, 0), sides: 8, scale: new(1.4f, 0.7f, 1)), 0.75f)
        .Build();

    public static Mesh SnowyPine(SceneryPalette palette) => new MeshBuilder()
        .Add(Pine(palette))
        .Cone(0.3f, 0.5f, Color.Hex(0xF4F8FC), at: new(0, 1.5f, 0), turn: new(0, 60, 0), sides: 6)
        .Ring(0.3f, 0.55f, Color.Hex(0xF4F8FC), at: new(0, 0.9f, 0), sides: 6)
        .Build();

    /// <summary>A dead tree: a crooked trunk and a few bare branches.</summary>
    public static Mesh BareTree(SceneryPalette palette)
    {
        var wood = palette.Wood.Lighter(0.1f);
        return new MeshBuilder()
            .Rod(Vector3.Zero, new(0.1f, 1.3f, 0), 0.12f, wood, 0.06f, sides: 5)
            .Rod(new(0.05f, 0.7f, 0), new(0.6f, 1.2f, 0.1f), 0.05f, wood, 0.015f)
            .Rod(new(0.08f, 1.0f, 0), new(-0.45f, 1.6f, -0.1f), 0.045f, wood, 0.015f)
            .Rod(new(0.1f, 1.2f, 0), new(0.3f, 1.75f, 0.25f), 0.035f, wood, 0.01f)
            .Rod(new(0.3f, 0.95f, 0.05f), new(0.45f, 1.35f, -0.3f), 0.03f, wood, 0.01f)
            .Build();
    }

    /// <summary>The one kind of thing that a theme scatters to tell its country apart, or none.</summary>
    public static Mesh? Detail(SceneryTheme theme) => theme.Detail switch
    {
        SceneryDetail.Reeds => Reeds(theme.Palette),
        SceneryDetail.FallenLeaves => FallenLeaves(theme.Palette),
        SceneryDetail.Boulders => Boulder(theme.Palette),
        SceneryDetail.Embers => Embers(),
        SceneryDetail.Columns => BrokenColumn(theme.Palette),
        SceneryDetail.Mushrooms => Mushrooms(),
        _ => null,
    };

    /// <summary>A clump of tall reeds with brown heads.</summary>
    public static Mesh Reeds(SceneryPalette palette) => new MeshBuilder()
        .Around(5, reed => reed
            .Rod(new(0.08f, 0, 0), new(0.14f, 0.85f, 0.03f), 0.025f, palette.DarkGrass.Lighter(0.1f), 0.012f, sides: 3)
            .Rod(new(0.135f, 0.72f, 0.03f), new(0.145f, 0.86f, 0.03f), 0.04f, palette.Wood, sides: 4))
        .Build();

    /// <summary>A drift of leaves on the ground in three autumn colours.</summary>
    public static Mesh FallenLeaves(SceneryPalette palette)
    {
        var leaves = new MeshBuilder();
        Color[] colours = [palette.Leaves, Color.Hex(0xD8A030), Color.Hex(0xB8402E)];
        for (var i = 0; i < 7; i++)
        {
            var (angle, reach) = (i * 2.4f, 0.12f + i * 0.06f);
            leaves.Disc(0.09f, colours[i % 3], at: new(MathF.Cos(angle) * reach, 0.03f + i * 0.002f, MathF.Sin(angle) * reach), turn: new(0, i * 50, 0), sides: 4);
        }

        return leaves.Build();
    }

    /// <summary>A big rough stone, half sunk in the ground.</summary>
    public static Mesh Boulder(SceneryPalette palette) => new MeshBuilder()
        .Sphere(0.6f, palette.Rock.Darker(0.05f), at: new(0, 0.2f, 0), turn: new(12, 30, 8), sides: 5, scale: new(1.3f, 0.8f, 1))
        .Sphere(0.35f, palette.Rock.Lighter(0.08f), at: new(0.55f, 0.08f, 0.2f), turn: new(30, 0, 20), sides: 5)
        .Build();

    /// <summary>A crack in the ash that glows with the fire beneath.</summary>
    public static Mesh Embers() => new MeshBuilder()
        .Glowing(fire => fire
            .Box(new(0.9f, 0.02f, 0.08f), Color.Hex(0xFF7A2A), at: new(0, 0.03f, 0), turn: new(0, 20, 0))
            .Box(new(0.5f, 0.02f, 0.06f), Color.Hex(0xFFB040), at: new(0.35f, 0.03f, 0.2f), turn: new(0, -40, 0))
            .Box(new(0.35f, 0.02f, 0.05f), Color.Hex(0xFF5A2A), at: new(-0.35f, 0.03f, -0.15f), turn: new(0, 70, 0)), 0.9f)
        .Build();

    /// <summary>What is left of a column: a square foot, a fluted stump and a drum fallen beside it.</summary>
    public static Mesh BrokenColumn(SceneryPalette palette) => new MeshBuilder()
        .Box(new(0.7f, 0.2f, 0.7f), palette.Rock.Darker(0.08f), at: new(0, 0.1f, 0))
        .Cylinder(0.25f, 1.1f, palette.Wall.Darker(0.06f), at: new(0, 0.2f, 0), sides: 8)
        .Cylinder(0.25f, 0.5f, palette.Wall.Darker(0.12f), at: new(0.6f, 0.25f, 0.1f), turn: new(0, 30, 90), sides: 8)
        .Build();

    /// <summary>A ring of little mushrooms whose caps glow in the dark.</summary>
    public static Mesh Mushrooms() => new MeshBuilder()
        .Around(3, stalk => stalk.Cylinder(0.03f, 0.16f, Color.Hex(0xD8D0E8), at: new(0.14f, 0, 0), sides: 4))
        .Glowing(caps => caps.Around(3, cap => cap.Cone(0.09f, 0.07f, Color.Hex(0x7AE8FF), at: new(0.14f, 0.15f, 0), sides: 6)), 1)
        .Build();
}
