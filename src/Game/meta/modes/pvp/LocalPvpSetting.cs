namespace RirazOvuviru;

/// <summary>One row of the league table.</summary>
public class LocalPvpSetting
{
    public string Key = "";

    /// <summary>UTC ticks: a league may be generated only between the two.</summary>
    public long StartDate;

    public long EndDate;

    /// <summary>Hours of a league.</summary>
    public float Duration;

    /// <summary>0 to 1.</summary>
    public float GenerationChance;

    /// <summary>Users, the player included; at most 10.</summary>
    public int PlayersCount;

    /// <summary>A loot key per place, first place first.</summary>
    public string[]? RewardKeys;

    /// <summary>The chest card shown for each place that has a reward.</summary>
    public string[]? RewardChestKeys;
}

/// <summary>Saved by number.</summary>
public enum PvPBotCategory
{
    None = 0,
    Average = 1,
    Looser = 2,
    BlackHorse = 3,
}

/// <summary>A duration in ticks.</summary>
public struct HourTicks(long ticks)
{
    public long Ticks = ticks;
}

/// <summary>How one kind of bot plays.</summary>
public class PvpBotSetting
{
    public string Key = "";
    public PvPBotCategory Category;

    /// <summary>Points (league progress, standing), both 0..1: where the bot means to stand as the league runs out.</summary>
    public float[][] LeaderboardCurve = [];

    public int MinPoints;
    public int MaxPoints;
    public HourTicks MinInterval;
    public HourTicks MaxInterval;
    public int MinStartPoints;
    public int MaxStartPoints;

    private Curve? _curve;

    /// <summary>The standing at a league progress, 0..1.</summary>
    public float Standing(float progress) =>
        (_curve ??= new Curve([.. LeaderboardCurve.Where(point => point.Length >= 2).Select(point => (point[0], point[1]))])).Evaluate(progress);
}

/// <summary>The bot names' asset.</summary>
public class JsonList
{
    public string[] List = [];
}
