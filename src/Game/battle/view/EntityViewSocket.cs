namespace RirazOvuviru;

/// <summary>The points of a model that effects and bars can follow. The numbers are stored with effect settings.</summary>
public enum EntityViewSocket
{
    None = 0,
    Main = 1,
    Body = 2,
    Head = 3,
    Overhead = 4,
    Resource = 5,
    _Count = 6,
}
