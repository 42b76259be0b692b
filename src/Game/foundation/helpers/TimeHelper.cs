namespace RirazOvuviru;

public static class TimeHelper
{
    /// <summary>
    /// The text of a countdown. <paramref name="showSeconds"/> matters only from one day up. However far the end lies, it
    /// reads as a count of days, so that every timer reads alike and none turns into a date.
    /// </summary>
    public static string ToTimerString(this TimeSpan timeSpan, bool showSeconds = false) => timeSpan switch
    {
        { Ticks: < 0 } => "--:--",
        { Days: 0, Hours: 0 } => $"{timeSpan.Minutes}:{timeSpan.Seconds:00}",
        { Days: 0 } => $"{timeSpan.Hours:00}:{timeSpan.Minutes:00}:{timeSpan.Seconds:00}",
        _ when showSeconds => $"{timeSpan.Days}d {timeSpan.Hours}:{timeSpan.Minutes:00}:{timeSpan.Seconds:00}",
        _ => $"{timeSpan.Days}d {timeSpan.Hours}:{timeSpan.Minutes:00}",
    };
}
