namespace RirazOvuviru.Engine;

/// <summary>Steps every running routine once a frame, oldest first.</summary>
public static class Routines
{
    private static readonly List<Routine> Running = [];

    static Routines() => ProcessState.OnReset(Running.Clear);

    public static int Count => Running.Count(routine => !routine.IsDone);

    // Listed after its first step, and so after any routine that the step started: one that waits for
    // such a routine then goes on in the very frame in which that one ends.
    internal static void Begin(Routine routine)
    {
        routine.Resume();
        if (!routine.IsDone)
            Running.Add(routine);
    }

    internal static void Step()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].ResumeInFrame();
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void StepFixed()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].ResumeInFixedStep();
    }
}
