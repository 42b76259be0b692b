namespace RirazOvuviru.Entities;

/// <summary>Countdowns in seconds, kept in plain floats.</summary>
public static class Timers
{
    /// <summary>The value of a timer that is not running.</summary>
    public const float NoTimer = float.MaxValue;

    /// <summary>The balance tables write "never" as a negative duration.</summary>
    public static float FromDuration(float duration) => duration < 0 ? NoTimer : duration;

    /// <summary>Counts a running timer down and tells whether it has run out.</summary>
    public static bool RunsOut(ref float timer, float deltaTime)
    {
        if (timer == NoTimer)
            return false;
        timer -= deltaTime;
        return timer <= 0;
    }
}
