namespace RirazOvuviru;

/// <summary>A talent as screens see it.</summary>
public interface ITalent
{
    string Key { get; }
    TalentType Type { get; }

    /// <summary>-1 closed, 0 opened and not bought, then the ranks bought.</summary>
    int Rank { get; }

    TalentRarity Rarity { get; }
    int NextRank { get; }
    int MaxRank { get; }
    bool Opened { get; }

    /// <summary>Whether the talent counts on the talents badge.</summary>
    bool Notify { get; set; }

    string? GetDescriptioKey(int rank);
    float GetParam(int rank);
    PlayerResourceType GetPriceCurrency(int rank);
    int GetPriceValue(int rank);
    string[]? GetOpenTalents(int rank);
}

/// <summary>A row of the talent tree joined with the player's saved row.</summary>
public sealed class Talent(TalentSetting setting, TalentState state) : ITalent
{
    public TalentSetting Setting { get; } = setting;
    public TalentState State { get; } = state;

    /// <summary>Whether <see cref="State"/> is in the profile's list.</summary>
    public bool Saved { get; set; }

    public string Key => Setting.Key;
    public TalentType Type => Setting.Type;
    public TalentRarity Rarity => Setting.Rarity;

    public int Rank
    {
        get => State.Rank;
        set => State.Rank = value;
    }

    public int MaxRank => Setting.Ranks?.Length ?? 0;

    // The lower bound wins, so a talent without ranks answers 1 while closed.
    public int NextRank => Rank + 1 < 1 ? 1 : Math.Min(Rank + 1, MaxRank);

    public bool Opened => Rank >= 0;

    public bool Notify
    {
        get => TalentStatusHelpers.Is(State.Status, TalentStatus.VisualNotification);
        set => State.Status = value ? TalentStatusHelpers.SetVisualNotification(State.Status) : TalentStatusHelpers.SetSeen(State.Status);
    }

    public TalentRankSetting? GetRankSetting(int rank) => rank >= 1 && rank <= MaxRank ? Setting.Ranks[rank - 1] : null;

    public string? GetDescriptioKey(int rank) => GetRankSetting(rank)?.DescriptionKey;

    public float GetParam(int rank) => GetRankSetting(rank)?.Param ?? 0;

    public PlayerResourceType GetPriceCurrency(int rank) => GetRankSetting(rank)?.PriceCurrency ?? PlayerResourceType.None;

    public int GetPriceValue(int rank) => GetRankSetting(rank)?.PriceValue ?? 0;

    public string[]? GetOpenTalents(int rank) => GetRankSetting(rank)?.OpenTalents;
}
