namespace RirazOvuviru;

/// <summary>One login-streak challenge, as saved.</summary>
public class RetentionChallengeState
{
    /// <summary>A plain tick count; it may hold the smallest or largest long, so it is compared, never made a date.</summary>
    public long LastLoginTick;

    public int Progress;
    public bool[]? IsRewardClaimed;
    public int TimerId;
}
