namespace RirazOvuviru;

public interface IDataUpgrader<in T>
{
    bool IsRelevant(T data);

    DataUpgradeResult Upgrade(T data);
}

public readonly record struct DataUpgradeResult(bool success, string? error);

public enum ProfileDataUpgradeError
{
    None = 0,
    BuildIsOutdated = 1,
    Other = 2,
}

public sealed class ProfileDataUpgradeResult
{
    public bool Success;
    public ProfileDataUpgradeError ErrorCode;
    public string ErrorMessage = "";

    /// <summary>How the start-up words a failure.</summary>
    public override string ToString() => $"{ErrorCode}: {ErrorMessage}";
}

/// <param name="Key">The offer's key.</param>
/// <param name="TargetKey">The shop item it sells.</param>
/// <param name="RechargeDuration">Hours; 0 or less for an offer without recharge.</param>
public readonly record struct OfferRecharge(string Key, string TargetKey, float RechargeDuration);

/// <summary>What the upgrades need of a story level's setting.</summary>
/// <param name="NextLevel">How much harder the level after it is.</param>
public readonly record struct StoryLevelFacts(string ChapterKey, int NextLevel);

/// <summary>
/// What the upgraders read of the game's tables. A row that cannot be found is left as it is, so an empty
/// catalogue upgrades the formats and leaves rows of unknown settings alone.
/// </summary>
public sealed class ProfileUpgradeCatalogue
{
    public IReadOnlyList<OfferRecharge> Offers { get; init; } = [];

    public Func<string, StoryLevelFacts?> Level { get; init; } = _ => null;

    public Func<string, CardSetting?> Card { get; init; } = _ => null;

    /// <summary>A whole number of hours drawn evenly from 1 to 9.</summary>
    public Func<int> RandomHours { get; init; } = () => SharedRandom.Range(1, 10);
}
