using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace RirazOvuviru.Dev;

/// <summary>
/// Opens the real game on a day that <c>./dev season</c> saved, at that day's end on the season's own calendar. It plays
/// on a copy, made afresh each time, so the season's files stay as the season left them.
/// </summary>
public sealed class PlayVerb : IVerb
{
    public string Name => "play";

    public string Usage => "DIR/dayN   opens the game on the saved game of a season's day N, on the season's clock";

    private readonly Argument<string> _day = new("DIR/dayN");

    public IEnumerable<Symbol> Symbols => [_day];

    public int Run(ParseResult parsed)
    {
        var dayFolder = parsed.GetValue(_day)!;
        var saved = Path.Combine(dayFolder, Season.StoreFile);
        if (!int.TryParse(Path.GetFileName(Path.TrimEndingDirectorySeparator(dayFolder)).Replace("day", "", StringComparison.Ordinal), CultureInfo.InvariantCulture, out var day)
            || day < 1 || !File.Exists(saved))
        {
            Console.Error.WriteLine($"No saved game in {dayFolder}: name a dayN folder of a season played by ./dev season.");
            return 2;
        }
        var copy = Path.Combine(dayFolder, "play");
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
        Directory.CreateDirectory(copy);
        File.Copy(saved, Path.Combine(copy, Season.StoreFile));
        var clock = Season.EndOfDay(day).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        var root = Path.GetDirectoryName(Path.GetFullPath(Content.FindFolder()))!;
        Console.WriteLine($"Day {day} of the season, at {clock} UTC, on a copy in {copy}.");
        using var game = Process.Start(new ProcessStartInfo(Path.Combine(root, "play"), ["--data-dir", copy, "--clock", clock]) { UseShellExecute = false })!;
        game.WaitForExit();
        return game.ExitCode;
    }
}
