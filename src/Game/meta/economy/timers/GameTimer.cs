namespace RirazOvuviru;

/// <summary>A running timer as features see it.</summary>
public interface IGameTimer
{
    int Id { get; }
    string Key { get; }

    /// <summary>The kind's duration in ticks; -1 for a "Custom" timer, whatever it was started with.</summary>
    long Duration { get; }

    /// <summary>UTC ticks.</summary>
    long Deadline { get; }
}

public sealed class GameTimer(GameTimerSetting setting, GameTimerState state) : IGameTimer
{
    public GameTimerSetting Setting { get; } = setting;
    public GameTimerState State { get; } = state;
    public int Id => State.Id;
    public string Key => Setting.Key;
    public long Duration => Setting.Duration;
    public long Deadline => State.Deadline;
}

public static class TimerExtension
{
    public static string ToLeftTimeString(this IGameTimer timer) =>
        TimeHelper.ToTimerString(TimeSpan.FromTicks(timer.Deadline - GameTime.UtcNow.Ticks), showSeconds: false);
}
