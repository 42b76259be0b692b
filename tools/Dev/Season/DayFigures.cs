using System.Globalization;
using System.Text;

namespace RirazOvuviru.Dev;

/// <summary>Where a player stands at the end of a day.</summary>
public sealed record DayFigures
{
    public int Day { get; init; }

    public int PlayerLevel { get; init; }

    public int Experience { get; init; }

    public int Stars { get; init; }

    public int StoryWon { get; init; }

    public int StoryLost { get; init; }

    public int GrindsWon { get; init; }

    public int GrindsLost { get; init; }

    public int Battles { get; init; }

    /// <summary>Every resource the player holds any of, by name.</summary>
    public SortedDictionary<string, int> Currencies { get; init; } = [];

    /// <summary>The tower deck then the spell deck: key, level, evolution and gems set.</summary>
    public List<(string Key, int Level, int Evolution, int Gems)> Deck { get; init; } = [];

    public int GemsSet { get; init; }

    /// <summary>The ranks bought in the talent tree so far.</summary>
    public int TalentRanks { get; init; }

    /// <summary>The battle pass tiers claimed so far, over every season of the pass.</summary>
    public int PassTiers { get; init; }

    public double MeanDeckLevel => Deck.Count == 0 ? 0 : Deck.Average(card => card.Level);

    public string Text()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"day {Day}: level {PlayerLevel} ({Experience} xp), {Stars} stars, ");
        text.Append(CultureInfo.InvariantCulture, $"story won {StoryWon} lost {StoryLost}, grinds won {GrindsWon} lost {GrindsLost}, {Battles} battles\n");
        text.Append("  ").AppendJoin(", ", Currencies.Select(pair => pair.Key + " " + pair.Value.ToString(CultureInfo.InvariantCulture))).Append('\n');
        text.Append("  deck ").AppendJoin(", ", Deck.Select(card => FormattableString.Invariant($"{card.Key} {card.Level}/{card.Evolution}") + (card.Gems > 0 ? FormattableString.Invariant($" +{card.Gems} gems") : "")));
        text.Append(CultureInfo.InvariantCulture, $"; {GemsSet} gems set, {TalentRanks} talent ranks, {PassTiers} pass tiers claimed");
        return text.ToString();
    }

    public static string CsvHeader(IEnumerable<string> currencies) =>
        "day,player_level,experience,stars,story_won,story_lost,grinds_won,grinds_lost,battles,mean_deck_level,gems_set,talent_ranks,pass_tiers," + string.Join(',', currencies);

    public string CsvRow(IEnumerable<string> currencies) =>
        string.Join(',', new object[] { Day, PlayerLevel, Experience, Stars, StoryWon, StoryLost, GrindsWon, GrindsLost, Battles, MeanDeckLevel.ToString("0.00", CultureInfo.InvariantCulture), GemsSet, TalentRanks, PassTiers }
            .Concat(currencies.Select(name => (object)Currencies.GetValueOrDefault(name))));
}
