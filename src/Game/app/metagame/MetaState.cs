namespace RirazOvuviru;

/// <summary>The screen of the main menu that is in front.</summary>
public enum MetaState
{
    None = 0,
    City = 1,
    Tower = 2,
    Map = 3,
    Battle = 4,
    Dungeon = 5,
}
