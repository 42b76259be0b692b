namespace RirazOvuviru;

/// <summary>
/// The loot tables as the game asks them. Groups are never dropped: a refreshed table replaces the groups that it names
/// and keeps the others.
/// </summary>
public static class LootSettings
{
    private static readonly Dictionary<string, RandomGroup> _groups = [];
    private static LevelBasedRewards[] _endlessTowerGroups = [];
    private static LevelBasedRewards[] _eternalBossGroups = [];

    static LootSettings() => ProcessState.OnReset(() =>
    {
        _groups.Clear();
        (_endlessTowerGroups, _eternalBossGroups) = ([], []);
    });

    public static void Init(LootStorage storage)
    {
        foreach (var group in storage.RandomGroups)
            _groups[group.Key] = group;
        foreach (var item in _groups.Values.SelectMany(group => group.Items))
            item.IsRandomGroup = _groups.ContainsKey(item.Key);
        (_endlessTowerGroups, _eternalBossGroups) = (storage.EndlessTowerGroups, storage.EternalBossGroups);
    }

    public static RandomGroup? GetRandomGroup(string? key) => key is null ? null : _groups.GetValueOrDefault(key);

    public static IEnumerable<RandomGroup> GetRandomGroups() => _groups.Values;

    public static (string? RewardKey, string? ChestKey) GetEndlessTowerRewardKey(int lvl) => GetLevelBasedRewardKey(lvl, _endlessTowerGroups);

    public static (string? RewardKey, string? ChestKey) GetEternalBossRewardKey(int lvl) => GetLevelBasedRewardKey(lvl, _eternalBossGroups);

    /// <summary>Within a band the entries repeat in a cycle counted from level 1, not from the band's first level.</summary>
    public static (string? RewardKey, string? ChestKey) GetLevelBasedRewardKey(int lvl, LevelBasedRewards[] table)
    {
        foreach (var band in table)
        {
            if (lvl < band.LvlMin || lvl > band.LvlMax || band.RewardKeys.Length == 0)
                continue;
            var count = band.RewardKeys.Length;
            // A band that starts at 0 or below still answers for those levels, counting on backwards.
            var index = (int)(((lvl - 1L) % count + count) % count);
            return (band.RewardKeys[index], band.ChestKeys.ElementAtOrDefault(index));
        }
        return (null, null);
    }
}
