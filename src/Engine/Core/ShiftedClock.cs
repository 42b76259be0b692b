namespace RirazOvuviru.Engine;

/// <summary>The system's clock moved to start at a given moment: it runs at the real pace from there.</summary>
public sealed class ShiftedClock(DateTime utcStart) : TimeProvider
{
    private readonly TimeSpan _shift = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc) - DateTime.UtcNow;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;
}
