/*
 * Keeps one battle's day, level and outcome, and flattens them into a CSV line.
 */
using System.Globalization;

namespace RirazOvuviru.Dev;

/// <summary>One battle of the season: when, which level, and how it ended.</summary>
public sealed record PlayedBattle(int Day, string Type, string Level, int Difficulty, BattleOutcome Outcome)
{
    /// <summary>
    /// Gives twelve cells in a fixed order that a header must match. The ninth is the sum of the
    /// values in Used, not a cell for each. An unknown HarderWon leaves the last cell empty, so the
    /// row keeps its width.
    /// </summary>
    public string CsvRow() =>
        string.Join(',', Day.ToString(CultureInfo.InvariantCulture), Type, Level, Difficulty.ToString(CultureInfo.InvariantCulture), Outcome.Result,
            Outcome.Lives.ToString(CultureInfo.InvariantCulture), Outcome.Kills.ToString(CultureInfo.InvariantCulture), Outcome.Steps.ToString(CultureInfo.InvariantCulture),
            Outcome.Used.Values.Sum().ToString(CultureInfo.InvariantCulture), Outcome.StartCoins.ToString(CultureInfo.InvariantCulture), Outcome.StartLives.ToString(CultureInfo.InvariantCulture),
            Outcome.HarderWon switch { true => "won", false => "lost", null => "" });
}
