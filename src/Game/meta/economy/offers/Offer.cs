namespace RirazOvuviru;

/// <summary>An offer of the table with its state; <see cref="Saved"/> tells whether the state is the profile's own row.</summary>
public sealed class Offer(OfferSetting setting, OfferState state, bool saved) : IOffer
{
    // The saved times carry their kind in the top bits.
    private const long TicksMask = (1L << 62) - 1;

    public OfferSetting Setting { get; } = setting;
    public OfferState State { get; } = state;
    public bool Saved { get; set; } = saved;

    public string Key => Setting.Key;
    public string TargetKey => Setting.TargetKey;
    public string Condition => Setting.Condition;
    public string ShopCategory => Setting.ShopCategory;
    public string Icon => Setting.Icon;
    public string Art => Setting.Art;
    public bool Active => State.Active;
    public bool Revealed => State.Revealed;
    public bool IsInfinite => Setting.DurationHours < 1;
    public bool IsRechargeable => Setting.RechargeDuration > 0;
    public float RechargeDuration => Setting.RechargeDuration;
    public bool RequireNewLogin => Setting.RequireNewLogin;
    public bool ShowAtEveryLogin => Setting.ShowAtEveryLogin;

    public DateTime EndTime => BinaryDate.ToUtc(State.EndTime);

    public TimeSpan TimeTillDeactivation => Active ? Until(State.EndTime & TicksMask) : TimeSpan.Zero;

    /// <summary>
    /// Zero unless the offer is off and its comeback lies ahead: for an infinite offer its start time, for any other its
    /// end plus the recharge hours.
    /// </summary>
    public TimeSpan TimeTillReactivation
    {
        get
        {
            if (Active)
                return TimeSpan.Zero;
            if (IsInfinite)
                return Until(State.StartTime & TicksMask);
            var recharge = (long)(RechargeDuration * (double)TimeSpan.TicksPerHour);
            return Until(SaturatingAdd(State.EndTime & TicksMask, recharge));
        }
    }

    private static TimeSpan Until(long ticks)
    {
        var now = GameTime.UtcNow.Ticks;
        return ticks > now ? TimeSpan.FromTicks(ticks - now) : TimeSpan.Zero;
    }

    private static long SaturatingAdd(long ticks, long add) => ticks > long.MaxValue - add ? long.MaxValue : ticks + add;
}
