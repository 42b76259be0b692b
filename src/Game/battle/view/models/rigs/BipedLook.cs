namespace RirazOvuviru;

public enum Weapon { None, Sword, Axe, Club, Spear, Staff, Hammer, Drum, Dagger, Scythe, Wand }

public enum Shield { None, Round, Tall }

public enum Headgear { None, Helmet, Horns, Hood, Hat, Crown, Ears, Plume }

/// <summary>What varies between two-legged walkers: their build, their colours and what they carry.</summary>
public sealed record BipedLook() : CreatureLook(Trim: Color.Hex(0xC8A050), Eyes: Color.Hex(0xFFF3B0))
{
    public float HeadSize { get; init; } = 1;

    /// <summary>Legs against the whole, from 0.3 to 0.5.</summary>
    public float Legs { get; init; } = 0.4f;

    public Color Skin { get; init; } = Color.Hex(0x7CC242);

    public Color Cloth { get; init; } = Color.Hex(0x8A5A33);

    public Weapon Weapon { get; init; }

    public Shield Shield { get; init; }

    public Headgear Headgear { get; init; }

    /// <summary>A long robe hides the legs.</summary>
    public bool Robe { get; init; }

    public bool Tail { get; init; }

    /// <summary>A glowing orb on a staff, a ring over the head, a heart of light: a caster's sign.</summary>
    public Color? Aura { get; init; }

    /// <summary>A belly that sticks out.</summary>
    public bool Fat { get; init; }

    public bool Cape { get; init; }
}
