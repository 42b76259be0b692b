namespace RirazOvuviru;

/// <summary>The local PvP league, as saved.</summary>
public class LocalPvpState
{
    public string Key = "";
    public int DurationTimerId;
    public PvpUser[]? Users;
    public long LastUpdate;
    public LocalPvpManager.ActivityState ActivityState;
    public int Mup;
}

/// <summary>One player of the league, the player or a bot.</summary>
public class PvpUser
{
    public PvpUserType UserType;
    public int CurRank;
    public int RankDelta;
    public string Name = "";
    public int Score;
    public string Key = "";
}

/// <summary>Saved by number.</summary>
public enum PvpUserType
{
    None = 0,
    Human = 1,
    Bot = 2,
}
