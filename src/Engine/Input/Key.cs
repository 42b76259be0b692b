namespace RirazOvuviru.Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,

    /// <summary>Opens the developers' debug window, in developer runs only.</summary>
    F12,
}
