/*
 * Photographs the shots whose name contains the given text, ignoring case, and turns errors logged
 * meanwhile into the exit code. Run resolves the folder, picks the shots and has Take play each
 * one at each size on a Stage of its own. Take listens to the log only for that time and returns
 * the errors it heard. The result is 0 without errors, 1 with some and 2 when no name matches.
 */
using System.CommandLine;
using RirazOvuviru.Desktop;

namespace RirazOvuviru.Dev;

public sealed class ShotsVerb : IVerb
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public string Name => "shots";

    public string Usage => "DIR [NAME]: saves a picture of every screen, or of those whose name contains NAME, in two sizes";

    private readonly Argument<string> _folder = new("DIR");
    private readonly Argument<string?> _name = new("NAME") { Arity = ArgumentArity.ZeroOrOne };

    public IEnumerable<Symbol> Symbols => [_folder, _name];

    public int Run(ParseResult parsed)
    {
        var folder = VerbOptions.OutputFolder(parsed.GetValue(_folder)!);
        var filter = parsed.GetValue(_name) ?? "";
        var shots = Discovery.All<IShot>().FindAll(shot => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No shot's name contains '{filter}'.");
            return 2;
        }

        // ToList runs the lazy query once, so all pictures are taken before the first fault is
        // printed. A message that is the same at both sizes is reported once.
        var faults = shots.SelectMany(shot => Sizes.SelectMany(size => Take(shot, size, folder))).Distinct().ToList();
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    /// <returns>What went wrong.</returns>
    private static List<string> Take(IShot shot, (int Width, int Height) size, string folder)
    {
        var faults = new List<string>();
        Log.Written += Note;
        try
        {
            using var stage = new Stage(size.Width, size.Height, folder) { ChecksTexts = shot.KeepsTextRules };
            shot.Take(stage);
        }
        catch (Exception exception) when (exception is not StartException)
        {
            Log.Error(exception);
        }
        finally
        {
            Log.Written -= Note;
        }
        return faults;

        void Note(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
                faults.Add($"{shot.Name}: {text}");
        }
    }
}
