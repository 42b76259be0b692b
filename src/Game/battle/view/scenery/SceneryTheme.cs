namespace RirazOvuviru;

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

    public Color Sky { get; init; } = Color.Hex(0x4B9BEA);

    public Color Horizon { get; init; } = Color.Hex(0xD9EEF2);

    public Color Sun { get; init; } = new(0.64f, 0.55f, 0.38f);

    public static IReadOnlyList<SceneryTheme> All { get; } =
    [
        new(),
        new()
        {
            Name = "Snow", Pines = 0.9f, SnowCaps = true, Rocks = 16, Ponds = 1, Flowers = false, Sky = Color.Hex(0x7AA8D8), Horizon = Color.Hex(0xE8F2F8),
            Sun = new(0.6f, 0.58f, 0.55f),
            Palette = new()
            {
                Grass = Color.Hex(0xE6EEF4), DarkGrass = Color.Hex(0xC4D4E2), Road = Color.Hex(0xCFC0A8), Verge = Color.Hex(0xA89A88),
                Water = Color.Hex(0x9AD4F0), Needles = Color.Hex(0x2E6A58), Leaves = Color.Hex(0x7AA0A0), Rock = Color.Hex(0x8E96A8),
                Wall = Color.Hex(0xEEF0F4), Roof = Color.Hex(0x3C72DE),
            },
        },
        new()
        {
            Name = "Wasteland", Pines = 0.15f, BareTrees = true, Woods = 0.7f, Rocks = 30, Ponds = 1, Flowers = false, Sky = Color.Hex(0xD88A5A),
            Horizon = Color.Hex(0xF2D8B8), Sun = new(0.7f, 0.52f, 0.36f),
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
    ];

    public static SceneryTheme Named(string? name) => All.FirstOrDefault(theme => theme.Name == name) ?? All[0];

    /// <summary>Dark water gives way to lava in the wastes, so ponds there glow.</summary>
    public bool LavaPonds => Name == "Wasteland";
}
