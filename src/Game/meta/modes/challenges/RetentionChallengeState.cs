namespace RirazOvuviru;

/// <summary>One login-streak challenge, as saved.</summary>
public class RetentionChallengeState : ChallengeState
{
    /// <summary>A plain tick count; it may hold the smallest or largest long, so it is compared, never made a date.</summary>
    public long LastLoginTick;

    /// <summary>The login days counted; 1 at activation.</summary>
    public int Progress;

    /// <summary>One flag a day.</summary>
    public bool[]? IsRewardClaimed;

    /// <summary>0 when the challenge has no timer.</summary>
    public int TimerId;
}
