namespace RirazOvuviru.Engine;

/// <summary>
/// The generator behind every rule that rolls dice. Looks and sounds draw from generators of their own,
/// so that watching a battle cannot change it.
/// </summary>
public static class SharedRandom
{
    private const int UnitSteps = 1 << 23;

    private static Random _random = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => _random.Next(UnitSteps + 1) / (float)UnitSteps;

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? _random.Next(min, max) : min;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
