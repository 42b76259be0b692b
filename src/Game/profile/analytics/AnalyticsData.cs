/*
 * Carries the facts of battles, won chapters and box spins from the callers, through Analytics, to
 * the manager. The grind payloads derive from the level ones, so helpers written for a level
 * payload take both.
 */
namespace RirazOvuviru;

// The payloads that callers make afresh for each event.

public class LevelStartAnalyticsData
{
    public DefaultStats DefaultStats;
    /// <summary>
    /// The manager names a story battle by LevelKey and a grind by StageName.
    /// </summary>
    public BattleStartStats sessionStartStats;
    public ProfileStats ProfileStats;
    public GrindsStats GrindsStats;
}

public sealed class GrindStartAnalyticsData : LevelStartAnalyticsData;

public class LevelCompleteAnalyticsData
{
    public DefaultStats DefaultStats;
    public BattleEndStats battleEndStats;
    public ProfileStats ProfileStats;
    public GrindsStats GrindsStats;
}

public sealed class GrindCompleteAnalyticsData : LevelCompleteAnalyticsData
{
    public string? GrindId;
    /// <summary>
    /// Turns the reported action from "win" into "autowin".
    /// </summary>
    public bool IsAutoWin;
}

public sealed class ChapterWinAnalyticsData
{
    public string? ChapterKey;
    public DefaultStats DefaultStats;
    public GrindsStats GrindsStats;
    public ProfileStats ProfileStats;
}

public class BaseAnalyticsData
{
    public DefaultStats DefaultStats;
    public GrindsStats GrindsStats;
    public ProfileStats ProfileStats;
}

public sealed class SpinAnalyticsData : BaseAnalyticsData
{
    public string? RandomBoxKey;
}
