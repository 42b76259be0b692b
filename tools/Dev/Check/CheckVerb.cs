/*
 * Runs every content check and turns the gathered faults into console output and an exit code. Run
 * picks the folder, FindFaults starts the engine anew for each discovered check, and one report
 * stays open across them all, so that their faults come back as a single sorted list.
 */
using System.CommandLine;

namespace RirazOvuviru.Dev;

public sealed class CheckVerb : IVerb
{
    public string Name => "check";

    public string Usage => "[FOLDER]: loads all content and reports each bad cell, unknown key or missing file";

    /// <summary>Runs every check. It starts and stops the engine, so none may be running.</summary>
    public static IReadOnlyList<ContentFault> FindFaults(string contentFolder)
    {
        using var report = new CheckReport();
        foreach (var check in Discovery.All<IContentCheck>())
        {
            EngineHost.Start(new EngineSetup { ContentFolder = contentFolder, Seed = 1 });
            try
            {
                check.Run(report);
            }
            catch (Exception exception)
            {
                // The open report hears this error as a log entry, so a check that throws counts
                // as a fault and the checks after it still run.
                Log.Error($"{check.GetType().Name} could not finish: {exception}");
            }
            finally
            {
                EngineHost.Stop();
            }
        }
        return report.Faults;
    }

    private readonly Argument<string?> _folder = new("FOLDER") { Arity = ArgumentArity.ZeroOrOne };

    public IEnumerable<Symbol> Symbols => [_folder];

    public int Run(ParseResult parsed)
    {
        var faults = FindFaults(VerbOptions.ExistingFolder(parsed.GetValue(_folder) ?? Content.FindFolder(), "content"));
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine(faults.Count == 0 ? "The content is in order." : $"Faults found: {faults.Count}.");
        return faults.Count == 0 ? 0 : 1;
    }
}
