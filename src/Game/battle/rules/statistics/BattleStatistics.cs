/*
 * Keeps a battle's counters, one Tally per kind of event, each holding a count per key and a
 * running total. Subclasses turn their own entity types into string keys and report through the
 * protected methods; the public getters only read. Counts rise with each report, except that a
 * rune is counted once per id and TakeBack lowers a tower's builds and upgrades.
 */
using System.Runtime.InteropServices;

namespace RirazOvuviru.Entities;

/// <summary>
/// What the player did in one battle, by entity key, for the quests to read. Each query sums over the given keys,
/// or over everything when there are none.
/// </summary>
public abstract class BattleStatistics
{
    private readonly Tally _deaths = new();
    private readonly Tally _builds = new();
    private readonly Tally _upgrades = new();
    private readonly Tally _towerKills = new();
    private readonly Tally _towerKillsUnderDebuff = new();
    private readonly Tally _magicUses = new();
    private readonly Tally _magicKills = new();
    private readonly Tally _magicKillsUnderDebuff = new();
    private readonly Tally _runeUses = new();
    /// <summary>
    /// Holds ids rather than keys, so two runes of the same key count as two uses.
    /// </summary>
    private readonly HashSet<long> _usedRunes = [];

    public int GetCreepsDeaths(string[]? creeps) => _deaths.Sum(creeps);

    public int GetTowersBuilds(string[]? towers) => _builds.Sum(towers);

    public int GetTowersUpgrades(string[]? towers) => _upgrades.Sum(towers);

    public int GetTowersKills(string[]? towers) => _towerKills.Sum(towers);

    public int GetTowersKillsUnderDebuff(string[]? towers) => _towerKillsUnderDebuff.Sum(towers);

    public int GetMagicUses(string[]? magic) => _magicUses.Sum(magic);

    public int GetMagicKills(string[]? magic) => _magicKills.Sum(magic);

    public int GetMagicKillsUnderDebuff(string[]? magic) => _magicKillsUnderDebuff.Sum(magic);

    public int GetRuneUses(string[]? runes) => _runeUses.Sum(runes);

    protected void CountBuild(string tower) => _builds.Add(tower);

    protected void CountUpgrade(string tower) => _upgrades.Add(tower);

    protected void CountMagic(string magic) => _magicUses.Add(magic);

    protected void CountDeath(string creep) => _deaths.Add(creep);

    /// <summary>A rune counts once, however often it applies.</summary>
    protected void CountRune(long id, string rune)
    {
        if (_usedRunes.Add(id))
            _runeUses.Add(rune);
    }

    /// <summary>Building and selling again must not advance a quest.</summary>
    protected void TakeBack(string tower, int upgrades)
    {
        // A key stays in its tally even at zero, so this stops only towers never counted here.
        // Without it, their sale would lower the totals that other towers built up.
        if (!_builds.Has(tower) && !_upgrades.Has(tower))
            return;
        _builds.Add(tower, -1);
        _upgrades.Add(tower, -upgrades);
    }

    /// <summary>
    /// Tower takes precedence when both flags are set, and a killer that is neither is not counted.
    /// </summary>
    protected void CountKill(string killer, bool isTower, bool isMagic) =>
        (isTower ? _towerKills : isMagic ? _magicKills : null)?.Add(killer);

    protected void CountKillUnderDebuff(string author, bool isTower, bool isMagic) =>
        (isTower ? _towerKillsUnderDebuff : isMagic ? _magicKillsUnderDebuff : null)?.Add(author);

    private sealed class Tally
    {
        private readonly Dictionary<string, int> _byKey = [];
        private int _total;

        public bool Has(string key) => _byKey.ContainsKey(key);

        public void Add(string key, int amount = 1)
        {
            // A missing key starts at 0. The ref points into the dictionary's own storage, so
            // nothing may be added to or removed from the dictionary while it is in use.
            ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(_byKey, key, out _);
            // Negative amounts stop at zero: taking 2 from a count of 1 leaves 0.
            count = Math.Max(0, count + amount);
            _total = Math.Max(0, _total + amount);
        }

        /// <summary>
        /// An unknown key adds 0, and a key listed twice is summed twice.
        /// </summary>
        public int Sum(string[]? keys) => keys is null or [] ? _total : keys.Sum(key => _byKey.GetValueOrDefault(key));
    }
}
