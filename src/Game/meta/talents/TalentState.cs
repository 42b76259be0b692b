namespace RirazOvuviru;

/// <summary>One talent, as saved.</summary>
public class TalentState
{
    public string Key = "";
    public int Rank;
    public TalentStatus Status;
}

/// <summary>Saved by number.</summary>
[Flags]
public enum TalentStatus
{
    None = 0,
    Opened = 1,
    VisualNotification = 2,
    Seen = 4,
}
