namespace RirazOvuviru;

/// <summary>
/// The saved form of a date: bits 0 to 61 count 100-nanosecond ticks since 1 January of year 1, bits 62 and 63
/// hold the kind (1 = UTC). Decoding never throws, since the number comes from a stored text.
/// </summary>
public static class BinaryDate
{
    private const long TicksMask = (1L << 62) - 1;
    private const long UtcKind = 1L << 62;

    public static long FromUtc(DateTime utc) => (utc.ToUniversalTime().Ticks & TicksMask) | UtcKind;

    public static DateTime ToUtc(long value) => new(Math.Min(value & TicksMask, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
}
