namespace RirazOvuviru;

/// <summary>Puts a quest line's timer on its anchored deadline, so that periods end at 12:00 UTC whenever the player plays.</summary>
public static class CategoryTimer
{
    /// <summary>
    /// Starts the timer when none runs and moves its deadline to the first anchor not earlier than now: 12:00 UTC today
    /// for a period under a day, 12:00 UTC on the 1st of the month for longer ones, then whole periods on.
    /// </summary>
    /// <returns>False when the timer cannot run: an unknown row, or one without a positive duration.</returns>
    public static bool Place(PlayerProfile profile, string? timerKey)
    {
        // A period of no length would never reach now; such a row leaves its quest line as it is.
        if (TimersSettings.GetTimerSetting(timerKey) is { Duration: <= 0 })
        {
            Log.Error("The quest timer " + timerKey + " has no duration");
            return false;
        }

        var timer = profile.Timers.GetUniqueTimerByKey(timerKey) ?? profile.Timers.SetTimer(timerKey, -1);
        if (timer is null)
            return false;

        var now = GameTime.UtcNow;
        profile.Timers.SetTimerDeadline(timer.Id, NextAnchor(now, timer.Duration));
        return true;
    }

    /// <param name="duration">Ticks, above 0.</param>
    public static long NextAnchor(DateTime utcNow, long duration)
    {
        var anchor = duration < TimeSpan.TicksPerDay
            ? new DateTime(utcNow.Year, utcNow.Month, utcNow.Day, 12, 0, 0, DateTimeKind.Utc)
            : new DateTime(utcNow.Year, utcNow.Month, 1, 12, 0, 0, DateTimeKind.Utc);
        var ticks = anchor.Ticks;
        if (ticks < utcNow.Ticks)
            ticks += (utcNow.Ticks - ticks + duration - 1) / duration * duration;
        return ticks;
    }
}
