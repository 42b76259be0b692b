namespace RirazOvuviru;

/// <summary>The numbers and statuses that effects change: one bit for an effect's key, several for an update mask.</summary>
[Flags]
public enum StatKey : long
{
    None = 0,
    BuffBlock = 1L << 0,
    DebuffBlock = 1L << 1,
    Buff = 1L << 2,
    Silenced = 1L << 3,
    AbilityEffectiveness = 1L << 4,
    Health = 1L << 5,
    Heal = 1L << 6,
    Wounded = 1L << 7,
    Speed = 1L << 8,
    Accelerated = 1L << 9,
    PhysicalResistance = 1L << 10,
    MagicResistance = 1L << 11,
    UniversalResistance = 1L << 12,
    AttackRate = 1L << 13,
    AttackDamage = 1L << 14,
    Range = 1L << 15,
    Price = 1L << 16,
    Penetration = 1L << 17,
    ReceivedDamage = 1L << 18,
    DamageToOrcs = 1L << 19,
    DamageToFliers = 1L << 20,
    Invisibility = 1L << 21,
    Bleeding = 1L << 22,
    Slowed = 1L << 23,
    Stunned = 1L << 24,
    Cursed = 1L << 25,
    InAir = 1L << 26,
    Rage = 1L << 27,
    Duration = 1L << 28,
    UseCooldownDuration = 1L << 29,
    Defence = 1L << 30,
    GradeMax = 1L << 31,
    UseCount = 1L << 32,
    SaleBlock = 1L << 33,

    /// <summary>No stat: its index is the number of stat slots.</summary>
    _count = 1L << 34,
}

public static class StatKeyExtensions
{
    public static bool Is(this StatKey flags, StatKey targetFlags) => (flags & targetFlags) == targetFlags;

    public static bool Is(this StatKey flags, long targetFlags) => flags.Is((StatKey)targetFlags);

    public static bool Any(this StatKey flags, StatKey targetFlags) => (flags & targetFlags) != 0;

    public static StatKey Add(this StatKey flags, StatKey targetFlags) => flags | targetFlags;

    public static StatKey Remove(this StatKey flags, StatKey targetFlags) => flags & ~targetFlags;

    /// <summary>The slot of a single stat: 0 for none, bit k gives k + 1; -1 for a set of stats or an unknown bit.</summary>
    public static int GetIndex(this StatKey flag)
    {
        if (flag == StatKey.None)
            return 0;
        return flag <= StatKey._count && BitOperations.IsPow2((long)flag) ? BitOperations.TrailingZeroCount((long)flag) + 1 : -1;
    }
}
