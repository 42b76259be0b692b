namespace RirazOvuviru.Engine;

/// <summary>The frame clock and the calendar. All times are in seconds.</summary>
public static class GameTime
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame (a dragged window, a breakpoint) counts as this long, so the game never leaps.</summary>
    public const float LongestFrame = 0.25f;

    private static TimeProvider _calendar = TimeProvider.System;

    /// <summary>How fast scaled time runs; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame, or <see cref="FixedDelta"/> during a fixed step.</summary>
    public static float Delta { get; internal set; }

    public static float RealDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static double Now { get; private set; }

    public static double RealNow { get; private set; }

    public static int Frame { get; private set; }

    public static DateTime UtcNow => _calendar.GetUtcNow().UtcDateTime;

    internal static void Restart(TimeProvider calendar)
    {
        _calendar = calendar;
        Scale = 1;
        Delta = RealDelta = 0;
        Now = RealNow = 0;
        Frame = 0;
    }

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        Delta = RealDelta * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }
}
