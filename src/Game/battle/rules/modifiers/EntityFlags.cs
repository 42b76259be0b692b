namespace RirazOvuviru;

/// <summary>What kind of thing an entity is, for target filters and damage bonuses.</summary>
[Flags]
public enum EntityFlags : long
{
    None = 0,
    Tower = 1 << 0,
    Creep = 1 << 1,
    Fly = 1 << 2,
    Ground = 1 << 3,
    Boss = 1 << 4,
    Totem = 1 << 5,
    Magic = 1 << 6,
    Mine = 1 << 7,
    Resource = 1 << 8,
    Orc = 1 << 9,
    Caster = 1 << 10,
    Physical = 1 << 11,
    Magical = 1 << 12,
    Demon = 1 << 13,
    Rune = 1 << 14,
    Specialist = 1 << 15,
    Placeholder = 1 << 16,
    Obstacle = 1 << 17,
    IgnoreAuraRange = 1 << 18,
    SpecialAbilityGemCase = 1 << 19,
    GameBuff = 1 << 20,
    Card = 1 << 21,
}

public static class EntityFlagsHelpers
{
    /// <summary>Every one of <paramref name="targetFlags"/> is set, which always holds for None.</summary>
    public static bool Is(this EntityFlags flags, EntityFlags targetFlags) => (flags & targetFlags) == targetFlags;

    public static bool Any(this EntityFlags flags, EntityFlags targetFlags) => (flags & targetFlags) != 0;

    public static EntityFlags Add(this EntityFlags flags, EntityFlags targetFlags) => flags | targetFlags;

    public static EntityFlags Remove(this EntityFlags flags, EntityFlags targetFlags) => flags & ~targetFlags;
}
