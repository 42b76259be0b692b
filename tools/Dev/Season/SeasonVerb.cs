using System.CommandLine;
using System.Diagnostics;

namespace RirazOvuviru.Dev;

/// <summary>
/// Plays a new player's first days through the game's own start-up and prints, each day, where the player stands, and at
/// the end the table of everything a player can meet. Writes the table and the daily figures as CSV, a chart of the
/// figures, and each day's saved profile for <c>./dev battle --deck-of</c>.
/// </summary>
public sealed class SeasonVerb : IVerb
{
    public string Name => "season";

    public string Usage =>
        "[--days N] [--seed S] [--sessions K] [--out DIR] [--tactic plain|casual]   plays a new player's first days and prints what they met";

    private readonly Option<int> _days = VerbOptions.Number("--days", 30, least: 1);
    private readonly Option<int> _seed = VerbOptions.Number("--seed", 1);
    private readonly Option<int> _sessions = VerbOptions.Number("--sessions", 3, least: 1);
    private readonly Option<string?> _out = VerbOptions.Text("--out", "DIR");
    private readonly Option<string> _tactic = VerbOptions.OneOf("--tactic", BattleTactic.Casual, BattleTactic.Names);

    public IEnumerable<Symbol> Symbols => [_days, _seed, _sessions, _out, _tactic];

    public int Run(ParseResult parsed)
    {
        var season = new SeasonOptions
        {
            Days = parsed.GetValue(_days),
            Seed = parsed.GetValue(_seed),
            Sessions = parsed.GetValue(_sessions),
            Out = parsed.GetValue(_out) ?? DefaultOut(),
            Tactic = parsed.GetValue(_tactic)!,
            Progress = ShowProgress,
        };
        var clock = Stopwatch.StartNew();
        var played = new Season(season);
        played.Run(day =>
        {
            ShowProgress("");
            Console.WriteLine(day.Text());
        });
        Console.WriteLine();
        Console.WriteLine(played.Ledger.Table());
        Console.WriteLine();
        Console.WriteLine(played.Flows.Text());
        var written = SeasonReport.Write(played, season.Out);
        foreach (var fault in played.Faults.Take(20))
            Console.WriteLine("fault: " + fault);
        Console.WriteLine(FormattableString.Invariant($"{played.Days.Count} days, {played.Battles} battles in {clock.Elapsed.TotalSeconds:0} s; written {string.Join(", ", written)}"));
        return played.Faults.Count == 0 ? 0 : 1;
    }

    // On a terminal the progress line is written over; into a file each line stands on its own.
    private static void ShowProgress(string line)
    {
        if (!Console.IsErrorRedirected)
            Console.Error.Write("\r" + line.PadRight(72) + (line == "" ? "\r" : ""));
        else if (line != "")
            Console.Error.WriteLine(line);
    }

    // Beside the build's own output, where nothing is committed.
    private static string DefaultOut() => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(Content.FindFolder()))!, "artifacts", "season");
}
