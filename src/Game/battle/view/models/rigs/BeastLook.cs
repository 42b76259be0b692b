namespace RirazOvuviru;

/// <summary>What varies between beasts, spiders, fliers, golems and carts: their build, colours and trappings.</summary>
public sealed record BeastLook() : CreatureLook(Trim: Color.Hex(0x6B4428), Eyes: Color.Hex(0xFFE066))
{
    public float Length { get; init; } = 1;

    public Color Hide { get; init; } = Color.Hex(0x8D8A92);

    public Color Belly { get; init; } = Color.Hex(0xC9C2B8);

    /// <summary>Horns, spikes or a crest, by rig.</summary>
    public bool Horns { get; init; }

    public bool Crown { get; init; }

    /// <summary>Glowing cracks, a lit core, a shining egg sac.</summary>
    public Color? Glow { get; init; }
}
