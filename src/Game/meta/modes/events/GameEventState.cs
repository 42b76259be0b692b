namespace RirazOvuviru;

/// <summary>One time-limited game event, as saved.</summary>
public class GameEventState
{
    public string Key = "";
    public bool Active;

    /// <summary>In the binary date form.</summary>
    public long EndTime;
}
