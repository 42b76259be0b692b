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

    /// <summary>
    /// The game's own tables. The offers are read when an upgrade first asks for them, so the catalogue can be made
    /// before the tables load.
    /// </summary>
    public static ProfileUpgradeCatalogue FromTables() => new()
    {
        Offers = new LazyList<OfferRecharge>(() =>
            [.. OfferSettings.GetAllOfferSettings().Select(offer => new OfferRecharge(offer.Key, offer.TargetKey, offer.RechargeDuration))]),
        Level = key => StoryMapSetting.GetLevelSetting(key) is { } level ? new StoryLevelFacts(level.ChapterKey, level.NextLevel.Value) : null,
        Card = Cards.GetCardSetting,
    };

    private sealed class LazyList<T>(Func<List<T>> read) : IReadOnlyList<T>
    {
        private readonly Lazy<List<T>> _items = new(read);

        public T this[int index] => _items.Value[index];

        public int Count => _items.Value.Count;

        public IEnumerator<T> GetEnumerator() => _items.Value.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
