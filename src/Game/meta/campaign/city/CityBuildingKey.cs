namespace RirazOvuviru;

/// <summary>The town's buildings. The names make up configuration and text keys, so they are not to be renamed.</summary>
public enum CityBuildingKey : short
{
    None = 0,
    Campaign = 1,
    Collection = 2,
    MediumGrind = 3,
    HardGrind = 4,
    Obelisk = 5,
    Blitz = 6,
    Ordeal = 7,
    Tower = 8,
    Trial = 9,
    Shop = 10,
    Talents = 11,
    Mine = 12,
    Heroes = 13,
    Arena = 14,
    Dungeon = 15,
    Trader = 16,
}
