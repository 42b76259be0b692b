namespace RirazOvuviru;

/// <summary>The numbers of battle and economy that belong to no one entity. Times are seconds.</summary>
public static class GameConstants
{
    public const float TickSeconds = 0.2f;
    public const float AuraEffectDuration = 0.3f;
    public const float SessionSpeedUpTimeScale = 2;
    public const float SessionNormalTimeScale = 1;
    public const float GlobalMagicCooldown = 2;
    public const float DefaultTowerSellCoef = 0.3f;

    // Rows of the fuse table
    public const string TotemMaxHpFuseKey = "TotemMaxHpFuseCoef";
    public const string CreepMaxHpFuseKey = "CreepMaxHpFuseCoef";
    public const string TowerAttackDamageFuseKey = "TowerAttackDamageFuseCoef";
    public const string MagicAttackDamageFuseKey = "MagicAttackDamageFuseCoef";
    public const string EnemyBaseMaxHpFuseKey = "EnemyBaseMaxHpFuseCoef";

    public const float CallNextWaveMinTime = 2;
    public const float CallNextWaveRewardPerSecond = 1;

    // Deck sizes before talents, and their limits
    public const int TowerDeckSize = 4;
    public const int MagicDeckSize = 1;
    public const int MaxTowerDeckSize = 7;
    public const int MaxMagicDeckSize = 3;

    // The misspelling is in configurations that are already out there.
    private const string HardToSoftKey = "HardToSorfCoef";
    private const string HardToRealKey = "HardToRealCoef";
    private const int DefaultHardToSoft = 20;
    private const int DefaultHardToReal = 2;

    private static readonly ConfigKeys Monetization = new("Monetization");

    /// <summary>The largest share that an ability loses against a target of a higher level.</summary>
    public static readonly ConfigFloat AbilityMaxDiminution = new("Ability/MaxDiminution", 0.7f);

    /// <summary>The gap in levels at which that share is reached.</summary>
    public static readonly ConfigInt AbilityMaxLevelDiff = new("Ability/MaxLevelDiff", 7);

    // Percent per level. All growth comes from the fuse table instead, so these have no keys.
    public static readonly ConfigFloat TowerLevelAttackDamageBonus = 0f;
    public static readonly ConfigFloat MagicLevelAttackDamageBonus = 0f;
    public static readonly ConfigFloat CreepMaxHpBonus = 0f;
    public static readonly ConfigFloat TotemMaxHpBonus = 0f;

    public static readonly ConfigFloat DefaultWaveDelay = new("Creep/DefaultWaveDelay", 6);
    public static readonly ConfigFloat MagicalDamageToPhysicalShieldCoef = new("Ability/MagicalDamageToPhysicalShieldCoef", 2);
    public static readonly ConfigFloat PhysicalDamageToMagicalShieldCoef = new("Ability/PhysicalDamageToMagicalShieldCoef", 2);

    /// <summary>Percent added to a tower's price after its first to ninth use.</summary>
    public static readonly ConfigFloat[] TowerUseUpkeeps = UpkeepsOf(new("Tower"));

    public static readonly ConfigFloat MagicLevelUpModifier = Monetization.Float("MagicLevelUpPriceCoef", 0.9f);
    public static readonly ConfigInt DailyResetPrice = Monetization.Int("DailyResetPrice", 111);
    public static readonly ConfigInt HardToSoftCoef = Monetization.Int(HardToSoftKey, DefaultHardToSoft);
    public static readonly ConfigInt HardToRealCoef = Monetization.Int(HardToRealKey, DefaultHardToReal);
    public static readonly ConfigInt MaxCommonPeriodicQuests = new("Quests/MaxCommonPeriodicQuests", 4);
    public static readonly ConfigInt MaxRarePeriodicQuests = new("Quests/MaxRarePeriodicQuests", 2);

    /// <summary>Soft currency per unit of real currency; never 0.</summary>
    public static int RealToSoftCoef
    {
        get
        {
            if ((int)(1f / HardToReal * HardToSoft) is not 0 and var coef)
                return coef;
            Log.Warning($"{Monetization[HardToSoftKey]} must be at least {Monetization[HardToRealKey]}; using the default rate");
            return DefaultHardToSoft / DefaultHardToReal;
        }
    }

    private static int HardToSoft => Monetization.IntDivisor(HardToSoftKey, DefaultHardToSoft);

    private static int HardToReal => Monetization.IntDivisor(HardToRealKey, DefaultHardToReal);

    public static int GetMaxDeckSize(DeckType deckType) => deckType == DeckType.Towers ? MaxTowerDeckSize : MaxMagicDeckSize;

    /// <summary>Converts between real, hard and soft currency, rounding toward zero. Any other pair leaves the price as it is.</summary>
    public static int ConvertCurrency(int price, PlayerResourceType from, PlayerResourceType to) => (from, to) switch
    {
        (PlayerResourceType.RealCurrency, PlayerResourceType.HardCurrency) => price / HardToReal,
        (PlayerResourceType.RealCurrency, PlayerResourceType.SoftCurrency) => price * RealToSoftCoef,
        (PlayerResourceType.HardCurrency, PlayerResourceType.RealCurrency) => price * HardToReal,
        (PlayerResourceType.HardCurrency, PlayerResourceType.SoftCurrency) => price * HardToSoft,
        (PlayerResourceType.SoftCurrency, PlayerResourceType.RealCurrency) => price / RealToSoftCoef,
        (PlayerResourceType.SoftCurrency, PlayerResourceType.HardCurrency) => price / HardToSoft,
        _ => price,
    };

    internal static ConfigFloat[] UpkeepsOf(ConfigKeys keys) => [.. Enumerable.Range(1, 9).Select(use => keys.Float($"Upkeep/{use}", 0))];
}
