/*
 * Pairs a row of the challenge table with the player's saved record and shows the pair to callers
 * through get-only interfaces. The properties read through to the row or the record at each call,
 * so what a manager writes to the state is visible here at once. Each subclass keeps a second,
 * typed reference to the same two objects, so State and OneStageState or RetentionState are one
 * record. The retention kind replaces the settable Progress with the day count in its saved state.
 */
namespace RirazOvuviru;

public interface IChallenge
{
    string Key { get; }
    ChallengeCategory Category { get; }
    ChallengeActivityState ActivityState { get; }

    /// <summary>The current run's, never the table's.</summary>
    long StartDateTick { get; }

    long EndDateTick { get; }
    bool UseDuration { get; }
    float DurationHours { get; }
    string StartConditionKey { get; }
    string Icon { get; }
    string Art { get; }
    bool IsViewed { get; }
}

public interface IOneStageChallenge : IChallenge
{
    ChallengeCondition[] WinConditions { get; }
    string RewardCardKey { get; }
    bool IsRewardsClaimed { get; }
}

public interface IRetentionChallenge : IChallenge
{
    int Progress { get; }
    string[] Rewards { get; }
    string[]? RewardViewCards { get; }
    bool[]? IsRewardClaimed { get; }
    int TimerId { get; }
    bool HasUnclaimedReward();
}

/// <summary>A challenge's table row with the player's state, which is the very record in the profile.</summary>
public class Challenge(ChallengeSetting setting, ChallengeState state) : IChallenge
{
    public ChallengeSetting Setting { get; } = setting;
    public ChallengeState State { get; } = state;

    /// <summary>Live only, never saved.</summary>
    public int Progress { get; set; }

    public string Key => Setting.Key;
    public ChallengeCategory Category => Setting.Category;
    public ChallengeActivityState ActivityState => State.ActivityState;
    public long StartDateTick => State.StartDateTicks;
    public long EndDateTick => State.EndDateTicks;
    public bool UseDuration => Setting.UseDuration;
    public float DurationHours => Setting.DurationHours;
    public string StartConditionKey => Setting.ConditionKey;
    public string Icon => Setting.Icon;
    public string Art => Setting.Art;
    public bool IsViewed => State.IsViewed;
}

public sealed class OneStageChallenge(ChallengeSetting setting, OneStageChallengeState state) : Challenge(setting, state), IOneStageChallenge
{
    /// <summary>
    /// Null when the row is of another type; the challenge then has no win conditions and an empty
    /// reward key.
    /// </summary>
    public OneStageChallengeSetting? OneStageSetting { get; } = setting as OneStageChallengeSetting;
    public OneStageChallengeState OneStageState { get; } = state;
    public ChallengeCondition[] WinConditions => OneStageSetting?.WinConditions ?? [];
    public string RewardCardKey => OneStageSetting?.RewardCardKey ?? "";
    public bool IsRewardsClaimed => OneStageState.IsRewardClaimed;
}

public sealed class RetentionChallenge(ChallengeSetting setting, RetentionChallengeState state) : Challenge(setting, state), IRetentionChallenge
{
    public RetentionChallengeSetting? RetentionSetting { get; } = setting as RetentionChallengeSetting;
    public RetentionChallengeState RetentionState { get; } = state;
    /// <summary>
    /// Hides the base property instead of overriding it: through IRetentionChallenge the saved
    /// count is read, but through a variable of type Challenge the separate base value is.
    /// </summary>
    public new int Progress => RetentionState.Progress;
    public string[] Rewards => RetentionSetting?.RewardCardKeys ?? [];
    public string[]? RewardViewCards => RetentionSetting?.RewardViewCards;
    public bool[]? IsRewardClaimed => RetentionState.IsRewardClaimed;
    public int TimerId => RetentionState.TimerId;

    /// <summary>
    /// Compares the number of claimed days with the number of counted days: with Progress 3 and
    /// flags true, true, false it is 2 &lt; 3, so one waits. Null flags count as none claimed.
    /// </summary>
    public bool HasUnclaimedReward() => (IsRewardClaimed?.Count(claimed => claimed) ?? 0) < Progress;
}
