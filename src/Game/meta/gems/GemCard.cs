/*
 * Joins a saved gem row with the settings for its kind and rarity. Id, Key and Progress write
 * straight through to the row, while Grade, the host card and the upgrading flag live only on this
 * object. Grade is the index into the upgrade table, so prices and fuse points need an entry for
 * each grade.
 */
namespace RirazOvuviru;

/// <summary>A gem over its saved row. Its grade is worked out from its progress whenever that is written.</summary>
public sealed class GemCard : IGemCard
{
    private readonly CardSetting _cardSetting;
    private readonly GemCardSetting? _gemSetting;
    private readonly GemCardUpgradeSetting _upgradeSettings;

    public GemCard(GemCardState state, GemCardSetting? gemSetting, GemCardUpgradeSetting upgradeSettings, CardSetting cardSetting)
    {
        GemState = state;
        _gemSetting = gemSetting;
        _upgradeSettings = upgradeSettings;
        _cardSetting = cardSetting;
        // With end points 10, 30 and 60, progress 10 is grade 1, and 75 stays at the top grade, 2.
        Grade = upgradeSettings.CalculateGrade(state.Progress);
    }

    public GemCardState GemState { get; }

    public int Grade { get; private set; }

    public int Id
    {
        get => GemState.Id;
        set => GemState.Id = value;
    }

    public string Key
    {
        get => GemState.Key;
        set => GemState.Key = value;
    }

    public int Progress
    {
        get => GemState.Progress;
        set
        {
            if (value == GemState.Progress)
                return;
            GemState.Progress = value;
            Grade = _upgradeSettings.CalculateGrade(value);
        }
    }

    /// <summary>
    /// "GemDamageRare" at grade 0 gives "GemDamageRare0", the form GemCardsManager uses for its
    /// stacks.
    /// </summary>
    public string EntityStorageKey => Key + Grade;
    public Rarity Rarity => _cardSetting.Rarity;
    public GemType GemType => _cardSetting.GemType;
    public int GradeMax => _upgradeSettings.UpgradePoints.Length - 1;
    public GemCardUpgradeSetting UpgradeSetting => _upgradeSettings;
    public int FusePoints => _upgradeSettings.FusePoints[Grade];
    public string Icon => _cardSetting.Icon;
    public string? Art => _cardSetting.Arts?.FirstOrDefault();
    /// <summary>
    /// GemCardsManager counts only such gems, so a change to any of the three conditions calls for
    /// RecalculateAllGroups.
    /// </summary>
    public bool IsInGroup => Progress == 0 && !IsInCard && !IsUpgrading;
    public bool IsInCard => !string.IsNullOrEmpty(HostCardKey);
    public string? HostCardKey { get; set; }
    public bool IsUpgrading { get; set; }
    public int UsagePrice => _upgradeSettings.UpgradePrices[Grade];

    /// <summary>A copy that shares the saved row; its own grade stays until its own progress is written.</summary>
    public IGemCard Clone() => (GemCard)MemberwiseClone();

    internal GemCardSetting? GemSetting => _gemSetting;
}
