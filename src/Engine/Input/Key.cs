namespace RirazOvuviru.Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
}
