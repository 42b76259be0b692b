namespace RirazOvuviru;

/// <summary>One mine over its row and its saved state.</summary>
public sealed class Mine(MineSetting setting, MineState state)
{
    /// <summary>The loot unlocked so far in this period, one group per unlocked reward that gave something.</summary>
    public List<List<ICard>> PendingRewards { get; set; } = [];

    /// <summary>The next reward to unlock; -1 once all have.</summary>
    public int NextRewardIndex { get; set; }

    public MineSetting Setting { get; } = setting;
    public MineState State { get; } = state;

    /// <summary>Raised whenever <see cref="PendingRewards"/> changes.</summary>
    public int Version { get; set; }

    public string Key => Setting.Key;

    public MineStatus Status
    {
        get => State.Status;
        set => State.Status = value;
    }

    public bool IsDeadlineOver => GameTime.UtcNow.Ticks >= State.Deadline;

    /// <summary>The share of the period mined, 0 to 1.</summary>
    public float GetMiningProgress()
    {
        if (Status.Is(MineStatus.WaitCollection))
            return 1;
        if (!Status.Is(MineStatus.Active))
            return 0;
        if (Setting.Lifetime <= 0)
            return 1;
        var hoursLeft = Math.Max(0, (State.Deadline - GameTime.UtcNow.Ticks) / (double)TimeSpan.TicksPerHour);
        return (float)Math.Max(0, 1 - hoursLeft / Setting.Lifetime);
    }

    public bool CanCollectRewards()
    {
        if (Status.Is(MineStatus.WaitCollection))
            return true;
        if (!Status.Is(MineStatus.Active))
            return false;
        return Setting.Lifetime <= 0 || GetMiningProgress() >= Setting.MinCollectTime / Setting.Lifetime;
    }

    /// <summary>The hours mined so far.</summary>
    public float HoursMined => GetMiningProgress() * Setting.Lifetime;

    public void Reset()
    {
        Status = MineStatus.None;
        PendingRewards = [];
        State.Deadline = 0;
        Version = 0;
        NextRewardIndex = 0;
    }
}
