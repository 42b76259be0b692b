namespace RirazOvuviru;

/// <summary>What both kinds of challenge share in the table.</summary>
public class ChallengeSetting
{
    public string Key = "";
    public ChallengeCategory Category;

    /// <summary>Without a date of its own a challenge spans the whole calendar.</summary>
    public DateTicks StartDateTicks = new() { Ticks = long.MinValue };

    public DateTicks EndDateTicks = new() { Ticks = DateTime.MaxValue.Ticks };

    /// <summary>Runs for <see cref="DurationHours"/> from its activation instead of between the dates.</summary>
    public bool UseDuration;

    public float DurationHours;

    /// <summary>The unlock condition that must hold for the challenge to start.</summary>
    public string ConditionKey = "";

    public string Icon = "";
    public string Art = "";

    /// <summary>Claiming a reward starts the challenge over.</summary>
    public bool AutoReset;
}

public class OneStageChallengeSetting : ChallengeSetting
{
    /// <summary>All must hold; shown in this order.</summary>
    public ChallengeCondition[] WinConditions = [];

    /// <summary>The reward is loot drawn from this card's loot key.</summary>
    public string RewardCardKey = "";
}

public class ChallengeCondition
{
    /// <summary>True: <see cref="Key"/> names a quest; false: an unlock condition.</summary>
    public bool IsQuest;

    public string Key = "";
    public string Icon = "";
    public string CardKey = "";
    public int IntParam = 1;
}

public class RetentionChallengeSetting : ChallengeSetting
{
    /// <summary>Carried in the table; the challenge lasts as many days as <see cref="RewardCardKeys"/> has entries.</summary>
    public int MaxLogins;

    /// <summary>The loot key of each login day's reward.</summary>
    public string[] RewardCardKeys = [];

    public string[]? RewardViewCards;
}
