namespace RirazOvuviru;

/// <summary>A shop of the table with its saved state. The state is the profile's own row, so writes go into the document.</summary>
public sealed class Shop(ShopSetting setting, ShopState state)
{
    private DateTime _resetTime = BinaryDate.ToUtc(state.ResetTime);

    public ShopSetting Setting { get; } = setting;
    public ShopState State { get; } = state;

    public string Key => Setting.Key;
    public IReadOnlyList<string> Categories => Setting.Categories ?? [];
    public IReadOnlyList<string> RandomBoxes => Setting.RandomBoxes ?? [];
    public string TraderArtKey => Setting.TraderArtKey;

    /// <summary>The next daily reset, in UTC. A new shop's is the year 1, so it resets at once.</summary>
    public DateTime ResetTime
    {
        get => _resetTime;
        set
        {
            _resetTime = value;
            State.ResetTime = BinaryDate.FromUtc(value);
        }
    }
}
