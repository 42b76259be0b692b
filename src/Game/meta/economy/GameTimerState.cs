namespace RirazOvuviru;

/// <summary>One running timer, as saved.</summary>
public class GameTimerState
{
    public int Id;
    public string Key = "";

    /// <summary>A plain UTC tick count.</summary>
    public long Deadline;
}
