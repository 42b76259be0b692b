namespace RirazOvuviru.ecs;

/// <summary>
/// Lists that short-lived spells and effects hold, kept for the next ones once their holder has been destroyed, so that a battle
/// in full swing allocates no list per spell. A list comes back empty.
/// </summary>
public static class ListPool<T>
{
    // Enough for a crowded battle's worth of spells; beyond that, lists go to the collector.
    private const int Kept = 4096;

    private static readonly Stack<List<T>> Spare = new();

    public static List<T> Rent() => Spare.TryPop(out var list) ? list : [];

    public static List<T> Rent(IEnumerable<T> items)
    {
        var list = Rent();
        list.AddRange(items);
        return list;
    }

    /// <summary>Only for a list that nothing else holds any more.</summary>
    public static void Return(List<T> list)
    {
        if (Spare.Count >= Kept)
            return;
        list.Clear();
        Spare.Push(list);
    }
}
