using System.Globalization;

namespace RirazOvuviru;

public static class TimeHelper
{
    /// <summary>Beyond this many days a count of days says little, and the end's date says more.</summary>
    public const int MaxCountdownDays = 99;

    /// <summary>The text of a countdown. <paramref name="showSeconds"/> matters only from one day up.</summary>
    public static string ToTimerString(this TimeSpan timeSpan, bool showSeconds = false) => timeSpan switch
    {
        { Ticks: < 0 } => "--:--",
        { Days: 0, Hours: 0 } => $"{timeSpan.Minutes}:{timeSpan.Seconds:00}",
        { Days: 0 } => $"{timeSpan.Hours:00}:{timeSpan.Minutes:00}:{timeSpan.Seconds:00}",
        { Days: > MaxCountdownDays } => EndDate(timeSpan),
        _ when showSeconds => $"{timeSpan.Days}d {timeSpan.Hours}:{timeSpan.Minutes:00}:{timeSpan.Seconds:00}",
        _ => $"{timeSpan.Days}d {timeSpan.Hours}:{timeSpan.Minutes:00}",
    };

    // A day that lies past the calendar's end reads as its last day.
    private static string EndDate(TimeSpan left)
    {
        var now = GameTime.UtcNow;
        var end = left < DateTime.MaxValue - now ? now + left : DateTime.MaxValue;
        return end.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
    }
}
