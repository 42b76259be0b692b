namespace RirazOvuviru;

public interface ILocalPvp
{
    LocalPvpManager.ActivityState ActivityState { get; set; }
}

/// <summary>One running league: its saved state, the sorted leaderboard and the queue of the bots' next plays.</summary>
public sealed class LocalPvp(LocalPvpState state, LocalPvpSetting setting) : ILocalPvp
{
    public LocalPvpState State { get; } = state;
    public LocalPvpSetting Setting { get; } = setting;

    /// <summary>The users by score, most first; rebuilt after every change.</summary>
    public List<PvpUser> Leaderboard { get; set; } = [];

    /// <summary>(index into the users, UTC ticks of that bot's next play), earliest first.</summary>
    public List<(int UserIndex, long Ticks)> NextBotUpdates { get; } = [];

    public LocalPvpManager.ActivityState ActivityState
    {
        get => State.ActivityState;
        set => State.ActivityState = value;
    }

    public PvpUser[] Users => State.Users ?? [];

    public PvpUser? GetClientUser() => Users.FirstOrDefault(user => user.UserType == PvpUserType.Human);

    public int GetClientUserRank() => GetClientUser() is { } player ? Leaderboard.IndexOf(player) : -1;

    public int GetUserRank(string? name) => Leaderboard.FindIndex(user => user.Name == name);
}
