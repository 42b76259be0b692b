/*
 * Pairs a booster's setting with its saved state and reads both directly, so a change
 * PlayerBoostersManager makes to the state shows here at once.
 */
namespace RirazOvuviru;

public class Booster(BoosterSetting setting, BoosterState state) : IBooster
{
    /// <summary>Whether the state is in the profile's saved list.</summary>
    public bool Saved { get; set; }

    public BoosterSetting Setting { get; } = setting;
    public BoosterState State { get; } = state;

    public string Key => Setting.Key;
    public BoosterType BoosterType => Setting.Type;
    public int Duration => Setting.Duration;
    public string Params => Setting.Params;
    public string IconPath => Setting.IconPath;
    public string ArtPath => Setting.ArtPath;
    public bool IsActive => State.Active;
    public long EndDate => State.EndTime;

    /// <summary>
    /// Zero when inactive and never negative. A booster without a time limit ends at
    /// DateTime.MaxValue, so it reports a huge span.
    /// </summary>
    public TimeSpan TimeLeft
    {
        get
        {
            if (!IsActive)
                return TimeSpan.Zero;
            var left = BinaryDate.ToUtc(State.EndTime) - GameTime.UtcNow;
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }
}
