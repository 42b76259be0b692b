namespace RirazOvuviru.Engine;

/// <summary>Holds destruction back until the frame's end, so that nothing vanishes under code that is walking it.</summary>
internal static class Graveyard
{
    private static readonly Queue<Action> Due = [];
    private static readonly PriorityQueue<Action, double> Delayed = new();

    static Graveyard() => ProcessState.OnReset(() =>
    {
        Due.Clear();
        Delayed.Clear();
    });

    public static void Add(Action destroy, float delay)
    {
        if (delay > 0)
            Delayed.Enqueue(destroy, GameTime.Now + delay);
        else
            Due.Enqueue(destroy);
    }

    public static void Bury()
    {
        while (Delayed.TryPeek(out _, out var time) && time <= GameTime.Now)
            Due.Enqueue(Delayed.Dequeue());
        while (Due.TryDequeue(out var destroy))
            destroy();
    }
}
