using System.Globalization;

namespace RirazOvuviru.Dev;

/// <summary>What came into the wallet and went out of it, per currency and week of the season (days 1 to 7 are week 1).</summary>
public sealed class Flows
{
    // The counters of the quests and the pass, the league's points and experience rise and are reset by the game
    // itself; nothing buys with them, so they are no currency a player spends.
    private static readonly HashSet<PlayerResourceType> Counters =
    [
        PlayerResourceType.Exp, PlayerResourceType.DailyQuestPoint, PlayerResourceType.WeeklyQuestPoint, PlayerResourceType.BattlePassPoint,
        PlayerResourceType.PvpPoint,
    ];

    private readonly SortedDictionary<(int Week, string Currency), (long Earned, long Spent)> _weeks = [];

    // What each use took, per currency: every payment since the last use was named goes to the next one named, since
    // the season names a use just after paying for it; what no name follows within the day counts as "other".
    private readonly SortedDictionary<(string Currency, string Use), (long Spent, int Times)> _uses = [];
    private readonly Dictionary<string, long> _unnamed = [];

    public static int WeekOf(int day) => (day - 1) / 7 + 1;

    private readonly SortedDictionary<(int Week, string Currency), long> _lost = [];

    /// <param name="lost">Taken back by the game rather than spent by the player: an event's tokens at its end.</param>
    public void Add(int day, PlayerResourceType type, int change, bool lost = false)
    {
        if (Counters.Contains(type) || change == 0)
            return;
        var key = (WeekOf(day), type.ToString());
        if (lost)
        {
            _lost[key] = _lost.GetValueOrDefault(key) - change;
            return;
        }
        var (earned, spent) = _weeks.GetValueOrDefault(key);
        _weeks[key] = change > 0 ? (earned + change, spent) : (earned, spent - change);
        if (change < 0)
            _unnamed[type.ToString()] = _unnamed.GetValueOrDefault(type.ToString()) - change;
    }

    /// <summary>The payments made since the last use was named were for <paramref name="use"/>.</summary>
    public void Name(string use)
    {
        if (_unnamed.Count == 0)
            return;
        foreach (var (currency, amount) in _unnamed)
        {
            var (spent, times) = _uses.GetValueOrDefault((currency, use));
            _uses[(currency, use)] = (spent + amount, times + 1);
        }
        _unnamed.Clear();
    }

    /// <summary>At a day's end, what was paid and never named.</summary>
    public void EndDay()
    {
        if (_unnamed.Count > 0)
            Name("other");
    }

    public IEnumerable<string> UsesCsv()
    {
        yield return "currency,use,spent,times";
        foreach (var ((currency, use), (spent, times)) in _uses)
            yield return string.Join(',', currency, use, spent.ToString(CultureInfo.InvariantCulture), times.ToString(CultureInfo.InvariantCulture));
    }

    public IEnumerable<string> Currencies => _weeks.Keys.Select(key => key.Currency).Distinct().Order(StringComparer.Ordinal);

    public (long Earned, long Spent) Of(int week, string currency) => _weeks.GetValueOrDefault((week, currency));

    public int Weeks => _weeks.Count == 0 ? 0 : _weeks.Keys.Max(key => key.Week);

    /// <summary>The currencies earned in a week and not spent at all in it, which the report names.</summary>
    public IEnumerable<(int Week, string Currency, long Earned)> Unspent() =>
        _weeks.Where(pair => pair.Value.Earned > 0 && pair.Value.Spent == 0).Select(pair => (pair.Key.Week, pair.Key.Currency, pair.Value.Earned));

    public IEnumerable<string> Csv(IReadOnlyList<DayFigures> days)
    {
        yield return "week,currency,earned,spent,lost,held_at_week_end";
        foreach (var ((week, currency), (earned, spent)) in _weeks)
        {
            var end = days.LastOrDefault(day => WeekOf(day.Day) == week)?.Currencies.GetValueOrDefault(currency) ?? 0;
            yield return string.Join(',', week.ToString(CultureInfo.InvariantCulture), currency, earned.ToString(CultureInfo.InvariantCulture),
                spent.ToString(CultureInfo.InvariantCulture), _lost.GetValueOrDefault((week, currency)).ToString(CultureInfo.InvariantCulture),
                end.ToString(CultureInfo.InvariantCulture));
        }
    }

    public string Text()
    {
        var lines = new List<string> { "week  currency                earned     spent      lost" };
        foreach (var ((week, currency), (earned, spent)) in _weeks)
            lines.Add(FormattableString.Invariant($"{week,4}  {currency,-20} {earned,9} {spent,9} {_lost.GetValueOrDefault((week, currency)),9}"));
        return string.Join('\n', lines);
    }
}
