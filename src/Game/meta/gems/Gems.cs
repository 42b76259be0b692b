namespace RirazOvuviru;

/// <summary>The gem kinds and the upgrade table of each rarity, from the card settings.</summary>
public static class Gems
{
    private static readonly Dictionary<string, GemCardSetting> _gemCardByKey = [];
    private static GemCardSetting[] _gemCards = [];

    static Gems() => ProcessState.OnReset(() =>
    {
        _gemCardByKey.Clear();
        _gemCards = [];
        UpgradeSettings = new GemCardUpgradeSetting[(int)Rarity._Count];
    });

    /// <summary>Indexed by rarity; an entry is null for a rarity without a row.</summary>
    public static GemCardUpgradeSetting?[] UpgradeSettings { get; private set; } = new GemCardUpgradeSetting[(int)Rarity._Count];

    /// <summary>A repeated gem key is refused with an error: the catalogue holds one row per key.</summary>
    public static void Init(CardsSettings storage)
    {
        _gemCards = storage.GemCards;
        _gemCardByKey.Clear();
        foreach (var gem in _gemCards)
        {
            if (!_gemCardByKey.TryAdd(gem.Key, gem))
                Log.Error($"The gem {gem.Key} is listed twice");
        }

        UpgradeSettings = new GemCardUpgradeSetting[(int)Rarity._Count];
        foreach (var upgrade in storage.GemCardUpgrades.Where(upgrade => upgrade.Rarity is >= 0 and < Rarity._Count))
            UpgradeSettings[(int)upgrade.Rarity] = upgrade;
    }

    public static GemCardSetting? GetSetting(string? key) => key is null ? null : _gemCardByKey.GetValueOrDefault(key);

    public static GemCardUpgradeSetting? GetUpgradeProgress(Rarity rarity) =>
        (int)rarity >= 0 && (int)rarity < UpgradeSettings.Length ? UpgradeSettings[(int)rarity] : null;

    public static int CurrentUpgradeMaxProgress(IGemCard gem) => gem.UpgradeSetting.UpgradePoints[gem.Grade];
}
