namespace RirazOvuviru;

/// <summary>
/// Random choices from the given generator, or else the shared one. Generated levels are stored as a seed,
/// so the number and order of draws must not change.
/// </summary>
public static class RandomHelper
{
    public static bool Proc(float chance, float min = 0, float max = 1) =>
        chance > min && (chance >= max || SharedRandom.Range(min, max) < chance);

    /// <summary>-1 when there is nothing to pick. A lone item is picked whatever its weight.</summary>
    public static int RandomIndex<T>(this IReadOnlyList<T> items, Func<T, float>? weightFunc = null, Random? random = null)
    {
        if (items.Count <= 1)
            return items.Count - 1;
        if (weightFunc == null)
            return random?.Next(0, items.Count) ?? SharedRandom.Range(0, items.Count);

        var sum = 0f;
        foreach (var item in items)
            sum += weightFunc(item);
        if (!(sum > 0))
            return -1;

        var remainder = sum * ((float?)random?.NextDouble() ?? SharedRandom.Value);
        var lastWithWeight = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var weight = weightFunc(items[i]);
            remainder -= weight;
            if (remainder < 0)
                return i;
            if (weight > 0)
                lastWithWeight = i;
        }

        // A draw of exactly 1, or rounding, leaves a remainder.
        return lastWithWeight;
    }

    public static T? RandomItemOrDefault<T>(this IReadOnlyList<T> items, Func<T, float>? weightFunc = null, Random? random = null) =>
        RandomIndex(items, weightFunc, random) is >= 0 and var index ? items[index] : default;

    /// <summary>Up to <paramref name="count"/> picks, in pick order; fewer when nothing is left to pick.</summary>
    public static T[] RandomItems<T>(
        this IReadOnlyList<T> source, int count, Func<T, float>? weightFunc = null, Random? random = null, bool unique = false)
    {
        var candidates = source.ToList();
        var picked = new List<T>();
        while (picked.Count < count && RandomIndex(candidates, weightFunc, random) is >= 0 and var index)
        {
            picked.Add(candidates[index]);
            if (unique)
                candidates.RemoveAt(index);
        }
        return [.. picked];
    }

    /// <summary>In place. Not an extension, where it could be mistaken for LINQ's, which leaves the list as it is.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = SharedRandom.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
