using System.Diagnostics;

namespace RirazOvuviru.Desktop;

/// <summary>
/// Where the drawing of the last frame went, for the benchmark: draws, instances and triangles sent, interface items
/// painted, and, while <see cref="Timing"/> is on, how long the world and the interface took. Timing waits for the
/// driver between the two, which slows a frame, so the game never turns it on.
/// </summary>
public static class FrameCost
{
    private static readonly Stopwatch Clock = new();

    public static bool Timing { get; set; }

    public static int Draws { get; private set; }

    public static int Instances { get; private set; }

    public static long Triangles { get; private set; }

    public static int InterfaceItems { get; private set; }

    public static double WorldMs { get; private set; }

    public static double InterfaceMs { get; private set; }

    internal static void BeginFrame()
    {
        (Draws, Instances, Triangles, InterfaceItems) = (0, 0, 0, 0);
        Clock.Restart();
    }

    internal static void CountDraw(int indices, int instances)
    {
        Draws++;
        Instances += instances;
        Triangles += (long)indices / 3 * instances;
    }

    /// <summary>A merged batch: its parts, and the indices of its triangles that were sent.</summary>
    internal static void CountMerged(int parts, int indices)
    {
        Draws++;
        Instances += parts;
        Triangles += indices / 3;
    }

    internal static void CountInterfaceItem() => InterfaceItems++;

    internal static void EndWorld() => WorldMs = Clock.Elapsed.TotalMilliseconds;

    internal static void EndInterface() => InterfaceMs = Clock.Elapsed.TotalMilliseconds - WorldMs;
}
