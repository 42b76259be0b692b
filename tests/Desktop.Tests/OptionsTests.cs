/*
 * Checks how --clock is read: a time without a zone is taken as UTC, leaving it out gives null,
 * and a word that is no time throws StartException.
 */
using RirazOvuviru.Desktop;

namespace RirazOvuviru.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void A_clock_starts_the_calendar_at_a_UTC_moment_and_a_malformed_one_is_refused()
    {
        var options = Options.Parse(["--data-dir", "somewhere", "--clock", "2030-03-13T23:00:00"]);
        Assert.Equal(new DateTime(2030, 3, 13, 23, 0, 0, DateTimeKind.Utc), options.Clock);
        Assert.Equal(DateTimeKind.Utc, options.Clock!.Value.Kind);
        Assert.Null(Options.Parse([]).Clock);
        Assert.Throws<StartException>(() => Options.Parse(["--clock", "tomorrow"]));

        // The shifted clock keeps running from the given moment, so its reading may be a little
        // later but not earlier.
        var clock = new RirazOvuviru.Engine.ShiftedClock(options.Clock.Value);
        Assert.InRange(clock.GetUtcNow().UtcDateTime - options.Clock.Value, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }
}
