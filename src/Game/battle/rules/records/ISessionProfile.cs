namespace RirazOvuviru;

public enum SessionKey
{
    None = 0,
    City = 1,
    Dungeon = 2,
    Battle = 3,
}

/// <summary>What a session needs in order to begin.</summary>
public interface ISessionProfile
{
    SessionKey Key { get; }
}
