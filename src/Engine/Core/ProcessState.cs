namespace RirazOvuviru.Engine;

/// <summary>
/// Puts static state back as a new process would find it, so that one process can run the game many times.
/// A class with mutable statics registers its reset in its static constructor.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    public static void OnReset(Action reset) => Resets.Add(reset);

    public static void Reset()
    {
        // By index: a reset may touch a class for the first time, which then registers its own.
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
