namespace RirazOvuviru.Engine;

/// <summary>A calendar that only moves when it is told to, for runs without a window.</summary>
public sealed class ManualClock(DateTime utcStart) : TimeProvider
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);

    public void Advance(TimeSpan span) => UtcNow += span;

    public override DateTimeOffset GetUtcNow() => new(UtcNow, TimeSpan.Zero);
}
