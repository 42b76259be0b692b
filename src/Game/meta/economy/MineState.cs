namespace RirazOvuviru;

/// <summary>One city mine, as saved.</summary>
public class MineState
{
    public string Key = "";

    /// <summary>A plain UTC tick count.</summary>
    public long Deadline;

    public int Seed;
    public MineStatus Status;
}

/// <summary>Saved by number.</summary>
[Flags]
public enum MineStatus
{
    None = 0,
    InActive = 1,
    Active = 2,
    WaitCollection = 4,
    VisitNotification = 8,
    Seen = 16,
}
