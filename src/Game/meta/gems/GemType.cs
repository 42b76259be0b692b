namespace RirazOvuviru;

/// <summary>The kind of a gem, and of the slot that takes it.</summary>
public enum GemType
{
    None = 0,
    Damage = 1,
    Range = 2,
    Penetration = 3,
    Price = 4,
    Ability = 5,
    Time = 6,

    /// <summary>A slot that takes a gem of any kind; no gem has this type.</summary>
    Universal = 7,
}
