/*
 * Names the sort criteria that EntitySorter turns into delegates, one for each value except
 * _Count, for which its factory method throws.
 */
namespace RirazOvuviru.Entities;

/// <summary>What a sorter puts first.</summary>
public enum EntityComparers
{
    AttackPriority = 0,
    Path = 1,
    NoPoisoned = 2,
    Fly = 3,
    Tower = 4,
    Totem = 5,
    Boss = 6,
    Creep = 7,
    Hp = 8,
    Distance = 9,
    Stunnned = 10,
    NoBurn = 11,
    NoBuffImune = 12,
    NoSlowedAndNoSlowImmune = 13,
    NoCursed = 14,
    NoStunnedAndNoStunImmune = 15,
    NoScared = 16,
    LowHp = 17,
    NoBleeding = 18,
    _Count = 19,
}
