namespace RirazOvuviru;

/// <summary>What a country has besides trees, rocks and grass: one kind of scattered thing that tells it apart.</summary>
public enum SceneryDetail
{
    None,
    Reeds,
    FallenLeaves,
    Boulders,
    Embers,
    Columns,
    Mushrooms,
}

/// <summary>A chapter's country: its colours and what grows in it. A map names its theme; an unknown name is a meadow.</summary>
public sealed record SceneryTheme
{
    public string Name { get; init; } = "Meadow";

    public SceneryPalette Palette { get; init; } = new();

    /// <summary>Of the trees, the share that are pines.</summary>
    public float Pines { get; init; } = 0.55f;

    /// <summary>How thickly trees stand, from 0 to 1.</summary>
    public float Woods { get; init; } = 1;

    public int Rocks { get; init; } = 14;

    public int Ponds { get; init; } = 2;

    public bool Flowers { get; init; } = true;

    /// <summary>Snow lies on the tops of the pines.</summary>
    public bool SnowCaps { get; init; }

    /// <summary>Broad trees stand bare.</summary>
    public bool BareTrees { get; init; }

    /// <summary>Ponds are of glowing lava, not water.</summary>
    public bool LavaPonds { get; init; }

    public SceneryDetail Detail { get; init; }

    /// <summary>The colour of the far peaks round a chapter's valley.</summary>
    public Color Peaks { get; init; } = Color.Hex(0x6F86B8);

    public Color Sky { get; init; } = Color.Hex(0x4B9BEA);

    public Color Horizon { get; init; } = Color.Hex(0xD9EEF2);

    public Color Sun { get; init; } = new(0.64f, 0.55f, 0.38f);

    public static IReadOnlyList<SceneryTheme> All { get; } =
    [
        new(),
        new()
        {
            Name = "Snow", Pines = 0.9f, SnowCaps = true, Rocks = 16, Ponds = 1, Flowers = false, Sky = Color.Hex(0x7AA8D8), Horizon = Color.Hex(0xE8F2F8),
            Sun = new(0.6f, 0.58f, 0.55f), Peaks = Color.Hex(0x8EA2C8),
            Palette = new()
            {
                Grass = Color.Hex(0xE6EEF4), DarkGrass = Color.Hex(0xC4D4E2), Road = Color.Hex(0xCFC0A8), Verge = Color.Hex(0xA89A88),
                Water = Color.Hex(0x9AD4F0), Needles = Color.Hex(0x2E6A58), Leaves = Color.Hex(0x7AA0A0), Rock = Color.Hex(0x8E96A8),
                Wall = Color.Hex(0xEEF0F4), Roof = Color.Hex(0x3C72DE),
            },
        },
        new()
        {
            Name = "Wasteland", Pines = 0.15f, BareTrees = true, LavaPonds = true, Woods = 0.7f, Rocks = 30, Ponds = 1, Flowers = false,
            Sky = Color.Hex(0xD88A5A), Horizon = Color.Hex(0xF2D8B8), Sun = new(0.7f, 0.52f, 0.36f), Peaks = Color.Hex(0x9A6A5A),
            Palette = new()
            {
                Grass = Color.Hex(0xC8A66A), DarkGrass = Color.Hex(0xA8844E), Road = Color.Hex(0xE8D0A0), Verge = Color.Hex(0x8A6A44),
                Water = Color.Hex(0xE8703A), Needles = Color.Hex(0x5A6A3A), Leaves = Color.Hex(0x9A8A3A), Wood = Color.Hex(0x5A3A2A),
                Rock = Color.Hex(0x9A7A6A), Wall = Color.Hex(0xE0CCB0), Roof = Color.Hex(0xC83A2E),
            },
        },
        new()
        {
            Name = "Highlands", Pines = 0.8f, Woods = 0.8f, Rocks = 26, Ponds = 2, Sky = Color.Hex(0x5A8AC8), Horizon = Color.Hex(0xD0E0E8),
            Palette = new()
            {
                Grass = Color.Hex(0x7AB05A), DarkGrass = Color.Hex(0x4A8A4A), Road = Color.Hex(0xD8C090), Verge = Color.Hex(0x9A8060),
                Water = Color.Hex(0x3A9AD0), Needles = Color.Hex(0x24664A), Leaves = Color.Hex(0x5A9A3A), Rock = Color.Hex(0x9A9AA8),
            },
        },
        // Boggy ground between dark pools, reeds at every edge, and willows that droop over the water.
        new()
        {
            Name = "Marsh", Pines = 0.15f, Woods = 0.75f, Rocks = 8, Ponds = 6, Flowers = false, Detail = SceneryDetail.Reeds,
            Sky = Color.Hex(0x6E9A9A), Horizon = Color.Hex(0xD2E2CC), Sun = new(0.58f, 0.56f, 0.42f), Peaks = Color.Hex(0x5E7A78),
            Palette = new()
            {
                Grass = Color.Hex(0x7E9A4A), DarkGrass = Color.Hex(0x55703A), Road = Color.Hex(0xB09A6A), Verge = Color.Hex(0x6E5A3A),
                Water = Color.Hex(0x3E7A6A), Needles = Color.Hex(0x2E5A3A), Leaves = Color.Hex(0x6A8A3A), Wood = Color.Hex(0x5A4630),
                Rock = Color.Hex(0x7E8478), Wall = Color.Hex(0xD8D0B8), Roof = Color.Hex(0x3A7A5A),
            },
        },
        // A forest in its autumn colours, with leaves blown across the road.
        new()
        {
            Name = "Autumn", Pines = 0.25f, Woods = 1, Rocks = 12, Ponds = 1, Flowers = false, Detail = SceneryDetail.FallenLeaves,
            Sky = Color.Hex(0x6A9AD8), Horizon = Color.Hex(0xF2E2C8), Sun = new(0.72f, 0.56f, 0.34f), Peaks = Color.Hex(0x8A7AA0),
            Palette = new()
            {
                Grass = Color.Hex(0xC2A64A), DarkGrass = Color.Hex(0x9A7E36), Road = Color.Hex(0xDCC08A), Verge = Color.Hex(0x9A6E40),
                Water = Color.Hex(0x4A98C8), Needles = Color.Hex(0x3A6A3A), Leaves = Color.Hex(0xE0702E), Wood = Color.Hex(0x6A4028),
                Rock = Color.Hex(0xA89C90), Wall = Color.Hex(0xEADCC0), Roof = Color.Hex(0xB8402E),
            },
        },
        // A high pass: thin grass over grey stone, boulders everywhere and snow on the peaks close by.
        new()
        {
            Name = "Mountain", Pines = 0.9f, Woods = 0.55f, Rocks = 34, Ponds = 1, Flowers = false, Detail = SceneryDetail.Boulders,
            Sky = Color.Hex(0x4E84D0), Horizon = Color.Hex(0xDCE6F0), Sun = new(0.62f, 0.6f, 0.52f), Peaks = Color.Hex(0x7C88A0),
            Palette = new()
            {
                Grass = Color.Hex(0x8EA07A), DarkGrass = Color.Hex(0x6A7C62), Road = Color.Hex(0xC8BCA4), Verge = Color.Hex(0x84786A),
                Water = Color.Hex(0x5AB0E0), Needles = Color.Hex(0x2A5A4A), Leaves = Color.Hex(0x5A8A4A), Wood = Color.Hex(0x5E4636),
                Rock = Color.Hex(0x8C8E9A), Wall = Color.Hex(0xE4E0D8), Roof = Color.Hex(0x4A6AB8),
            },
        },
        // Black ash and cinders round pools of lava; what trees there are stand burnt.
        new()
        {
            Name = "Volcanic", Pines = 0, BareTrees = true, LavaPonds = true, Woods = 0.4f, Rocks = 30, Ponds = 3, Flowers = false,
            Detail = SceneryDetail.Embers, Sky = Color.Hex(0x8A4A3E), Horizon = Color.Hex(0xE8A070), Sun = new(0.74f, 0.5f, 0.36f),
            Peaks = Color.Hex(0x4A3A3E),
            Palette = new()
            {
                Grass = Color.Hex(0x5E5452), DarkGrass = Color.Hex(0x3E3838), Road = Color.Hex(0xA08270), Verge = Color.Hex(0x5A3E34),
                Water = Color.Hex(0xF0803A), Needles = Color.Hex(0x3A3A30), Leaves = Color.Hex(0x6A5A3A), Wood = Color.Hex(0x3A2A24),
                Rock = Color.Hex(0x5A5058), Wall = Color.Hex(0xCDB8A8), Roof = Color.Hex(0x8A2A2A),
            },
        },
        // The broken streets of a fallen city, grown over, with columns standing here and there.
        new()
        {
            Name = "Ruins", Pines = 0.3f, Woods = 0.6f, Rocks = 20, Ponds = 1, Flowers = true, Detail = SceneryDetail.Columns,
            Sky = Color.Hex(0x7A9AC0), Horizon = Color.Hex(0xE4DCCC), Sun = new(0.64f, 0.56f, 0.44f), Peaks = Color.Hex(0x8A8AA0),
            Palette = new()
            {
                Grass = Color.Hex(0x9AA464), DarkGrass = Color.Hex(0x72804E), Road = Color.Hex(0xCEC6B4), Verge = Color.Hex(0x8A8478),
                Water = Color.Hex(0x4E9AB0), Needles = Color.Hex(0x3A6048), Leaves = Color.Hex(0x7A9A4A), Wood = Color.Hex(0x6A5040),
                Rock = Color.Hex(0xB4AC9C), Wall = Color.Hex(0xE2D8C2), Roof = Color.Hex(0x6A5A9A),
            },
        },
        // Moonlight on blue grass, and mushrooms that glow by the road.
        new()
        {
            Name = "Night", Pines = 0.6f, Woods = 0.9f, Rocks = 14, Ponds = 2, Flowers = false, Detail = SceneryDetail.Mushrooms,
            Sky = Color.Hex(0x1A2450), Horizon = Color.Hex(0x4A5888), Sun = new(0.42f, 0.46f, 0.62f), Peaks = Color.Hex(0x2E3660),
            Palette = new()
            {
                Grass = Color.Hex(0x3E6A6A), DarkGrass = Color.Hex(0x2A4A56), Road = Color.Hex(0x8A8AA0), Verge = Color.Hex(0x4E4E66),
                Water = Color.Hex(0x3A5AA0), Needles = Color.Hex(0x1E3E46), Leaves = Color.Hex(0x3A5A6A), Wood = Color.Hex(0x3A3040),
                Rock = Color.Hex(0x6A6A88), Wall = Color.Hex(0xB8BCD8), Roof = Color.Hex(0x5A3A9A),
            },
        },
    ];

    public static SceneryTheme Named(string? name) => All.FirstOrDefault(theme => theme.Name == name) ?? All[0];
}
