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

    public int Run(string[] arguments)
    {
        var options = new Options(arguments);
        var tactic = options.Text("--tactic", BattleTactic.Casual);
        if (!BattleTactic.Names.Contains(tactic))
        {
            Console.Error.WriteLine($"No tactic '{tactic}': {string.Join(" or ", BattleTactic.Names)}.");
            return 2;
        }
        var season = new SeasonOptions
        {
            Days = Math.Max(1, options.Int("--days", 30)),
            Seed = options.Int("--seed", 1),
            Sessions = Math.Max(1, options.Int("--sessions", 3)),
            Out = options.Text("--out", DefaultOut()),
            Tactic = tactic,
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
