namespace RirazOvuviru.Entities;

public enum DamageType
{
    Universal = 0,
    Physical = 1,
    Magical = 2,
}

public enum ArmoreType
{
    None = 0,
    LowPhysical = 1,
    MidPhysical = 2,
    HighPhysical = 3,
    LowMagical = 4,
    MidMagical = 5,
    HighMagical = 6,
}

/// <summary>Kinds of damage over time.</summary>
public enum DotType
{
    Universal = 0,
    Poison = 1,
    Burn = 2,
    Bleed = 3,
    _Count = 4,
}

/// <summary>Kinds of healing over time.</summary>
public enum HotType
{
    Universal = 0,
    Totem = 1,
    _Count = 2,
}

public static class DotTypeHelper
{
    /// <summary>Universal damage adds up; of each other kind only the strongest counts.</summary>
    public static GroupType ToGroupType(this DotType type) => type == DotType.Universal ? GroupType.Sum : GroupType.Max;
}

public static class HotTypeHelper
{
    /// <summary>Universal healing adds up; of several totems only the strongest counts.</summary>
    public static GroupType ToGroupType(this HotType type) => type == HotType.Universal ? GroupType.Sum : GroupType.Max;
}
