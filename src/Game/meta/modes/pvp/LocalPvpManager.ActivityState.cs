namespace RirazOvuviru;

public sealed partial class LocalPvpManager
{
    /// <summary>Where the league stands. Saved by number.</summary>
    public enum ActivityState
    {
        None = 0,
        WaitingLaunchCheck = 1,
        WaitingNextLaunchCheck = 2,
        Active = 3,
        WaitingAfterPVpCooldown = 4,
        Completed = 5,
        Claimed = 6,
    }
}
