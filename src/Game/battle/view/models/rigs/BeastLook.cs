namespace RirazOvuviru;

/// <summary>What varies between beasts, spiders, fliers, golems and carts: their build, colours and trappings.</summary>
public sealed record BeastLook
{
    public float Length { get; init; } = 1;

    public float Height { get; init; } = 1;

    public float Girth { get; init; } = 1;

    public Color Hide { get; init; } = Color.Hex(0x8D8A92);

    public Color Belly { get; init; } = Color.Hex(0xC9C2B8);

    public Color Trim { get; init; } = Color.Hex(0x6B4428);

    public Color Metal { get; init; } = Color.Hex(0x9AA3B0);

    public Color Eyes { get; init; } = Color.Hex(0xFFE066);

    /// <summary>Plates on the back and head.</summary>
    public bool Armour { get; init; }

    /// <summary>Horns, spikes or a crest, by rig.</summary>
    public bool Horns { get; init; }

    public bool Crown { get; init; }

    /// <summary>Glowing cracks, a lit core, a shining egg sac.</summary>
    public Color? Glow { get; init; }
}
