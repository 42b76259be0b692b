/*
 * Builds one ascending list of prime table sizes, once. GetPrime picks the first that is large
 * enough, and ExpandPrime doubles a size before asking it.
 */
namespace RirazOvuviru.Collections;

/// <summary>Prime sizes for hash tables.</summary>
public static class HashHelpers
{
    public const int MaxPrimeArrayLength = 0x7FEFFFFD;

    private static readonly int[] Primes = BuildPrimes();

    public static int GetPrime(int min)
    {
        if (min < 0)
            throw new ArgumentException("min can't be < 0");
        // Above the last prime, min itself comes back.
        return Primes.FirstOrDefault(prime => prime >= min, min);
    }

    public static int ExpandPrime(int oldSize)
    {
        var newSize = unchecked(2 * oldSize);
        // Read as uint, a doubling that overflowed to a negative number counts as large and is
        // capped too.
        return (uint)newSize > MaxPrimeArrayLength && oldSize < MaxPrimeArrayLength ? MaxPrimeArrayLength : GetPrime(newSize);
    }

    // Each size is at least a fifth larger than the one before.
    private static int[] BuildPrimes()
    {
        List<int> primes = [3, 7];
        // Rounds 1.2 times the last size up: 7 gives 46 / 5 = 9, and the search ends at 11.
        while ((primes[^1] * 6L + 4) / 5 is < MaxPrimeArrayLength and var candidate)
        {
            while (!IsPrime(candidate))
                candidate++;
            primes.Add((int)candidate);
        }
        return [.. primes, MaxPrimeArrayLength];
    }

    private static bool IsPrime(long number)
    {
        for (long divisor = 2; divisor * divisor <= number; divisor++)
        {
            if (number % divisor == 0)
                return false;
        }
        return true;
    }
}
