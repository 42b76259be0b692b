/*
 * Plays twenty battles in a child process on a virtual display and compares the two lines
 * BattleSoak prints, after the first battle and after the last. Anything that piles up from battle
 * to battle makes them differ.
 */
namespace RirazOvuviru.Tests;

public sealed class BattleSoakTests : IDisposable
{
    private const string Probe = "RirazOvuviru.Desktop.Tests.dll";

    private readonly TempFolder _saves = new();

    public void Dispose() => _saves.Dispose();

    [WindowFact]
    public void Twenty_battles_in_a_row_leave_the_drawing_and_the_scenes_holding_what_the_first_left()
    {
        using var display = new VirtualDisplay();
        using var probe = new ChildProcess("dotnet", [Path.Combine(AppContext.BaseDirectory, Probe), "--data-dir", _saves.Path], display.Variable,
            ("SDL_AUDIO_DRIVER", "dummy"), (ProbeScene.SceneVariable, "BattleTest/MillRoad"), (BattleSoak.Variable, "20"));
        var counts = new List<string>();
        // Ends at the second line or when the output closes, so a probe that quits early fails the
        // count below.
        while (counts.Count < 2 && probe.ReadLine() is { } line)
        {
            if (line.StartsWith(BattleSoak.Prefix, StringComparison.Ordinal))
                counts.Add(line);
        }

        Assert.Equal(2, counts.Count);
        // Equal counts would prove nothing if the battles had not begun.
        Assert.All(counts, line => Assert.Contains("started=True", line));
        // What follows the battle's number is what the drawing and the scenes hold.
        Assert.Equal(counts[0][(counts[0].IndexOf(' ', BattleSoak.Prefix.Length) + 1)..], counts[1][(counts[1].IndexOf(' ', BattleSoak.Prefix.Length) + 1)..]);
        Assert.Equal(0, probe.Finish().ExitCode);
    }
}
