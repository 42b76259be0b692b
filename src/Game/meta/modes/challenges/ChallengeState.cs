namespace RirazOvuviru;

/// <summary>What a challenge of either kind saves.</summary>
public class ChallengeState
{
    public string Key = "";

    /// <summary>UTC ticks; may be the smallest or largest long, so it is compared, never made a date.</summary>
    public long StartDateTicks;

    /// <summary>UTC ticks, compared like <see cref="StartDateTicks"/>.</summary>
    public long EndDateTicks;

    public ChallengeActivityState ActivityState;

    /// <summary>False while there is progress that the player has not looked at.</summary>
    public bool IsViewed;
}

/// <summary>Saved by number.</summary>
public enum ChallengeCategory
{
    None = 0,
    Basic = 1,
    Hero = 2,
}

/// <summary>Saved by number.</summary>
public enum ChallengeActivityState
{
    None = 0,
    Inactive = 1,
    Active = 2,
    Completed = 3,
    Passed = 4,
}
