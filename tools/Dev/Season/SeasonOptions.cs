namespace RirazOvuviru.Dev;

/// <summary>What a season plays: how many days, the seed, sessions a day, where it writes and how its battles are played.</summary>
public sealed record SeasonOptions
{
    public int Days { get; init; } = 30;

    public int Seed { get; init; } = 1;

    public int Sessions { get; init; } = 3;

    public string Out { get; init; } = "season";

    public string Tactic { get; init; } = BattleTactic.Casual;

    /// <summary>Battles a session at most, the story level among them.</summary>
    public int BattlesPerSession { get; init; } = 4;

    /// <summary>Hears a line of progress.</summary>
    public Action<string>? Progress { get; init; }
}
