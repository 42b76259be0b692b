using System.CommandLine;
using System.Diagnostics;

namespace RirazOvuviru.Dev;

/// <summary>
/// Times the battle's logic on a crowded maze: 40 towers of every kind, auras and slows among them, all firing at a crowd of
/// creeps that never thins. A benchmark to read, not a test: the figures depend on the machine.
/// </summary>
public sealed class BenchVerb : IVerb
{
    private const int WarmUpSteps = 600;

    public string Name => "bench";

    public string Usage => "[start | frame [--shots DIR]]: times a logic step of a crowded battle (Release, after warm-up) and prints lines of name value, then times whole drawn frames, then the real game's second start and its memory (start: only those; frame [--shots DIR]: only the drawn frames, saving the last of each into DIR)";

    private readonly Option<string?> _shots = VerbOptions.Text("--shots", "DIR");
    private readonly Command _start = new("start", "the real game's second start and its memory");
    private readonly Command _frame = new("frame", "the drawn frames");

    public BenchVerb() => _frame.Options.Add(_shots);

    public IEnumerable<Symbol> Symbols => [_start, _frame];

    public int Run(ParseResult parsed)
    {
        if (parsed.CommandResult.Command == _start)
            return StartBench.Run() ? 0 : 1;
        if (parsed.CommandResult.Command == _frame)
            return FrameBench.Run(parsed.GetValue(_shots) is { } folder ? VerbOptions.OutputFolder(folder) : null) ? 0 : 1;
        EngineHost.Start(new EngineSetup { ContentFolder = Content.FindFolder(), Seed = 1 });
        try
        {
            // A first crowd runs only to have every system compiled at its best before anything is timed.
            using (var warm = new CrowdedBattle(300))
                warm.Run(WarmUpSteps * 3);
            foreach (var creeps in new[] { 100, 300, 1000 })
            {
                using var crowd = new CrowdedBattle(creeps);
                crowd.Run(WarmUpSteps);
                var (median, allocated) = Measure(crowd, creeps >= 1000 ? 300 : 600);
                Console.WriteLine($"logic_ms_{creeps} {median:0.000}");
                if (creeps == 300)
                    Console.WriteLine($"alloc_bytes_300 {allocated:0}");
                Console.Error.WriteLine(crowd.Census());
            }
        }
        finally
        {
            EngineHost.Stop();
        }
        var framed = FrameBench.Run();
        return StartBench.Run() && framed ? 0 : 1;
    }

    /// <summary>The median time of a step in milliseconds, and the mean bytes a step allocates.</summary>
    private static (double Median, double Allocated) Measure(CrowdedBattle crowd, int steps)
    {
        var times = new double[steps];
        long allocated = 0;
        for (var i = 0; i < steps; i++)
        {
            crowd.Refill();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            crowd.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Array.Sort(times);
        return (times[steps / 2], allocated / (double)steps);
    }
}
