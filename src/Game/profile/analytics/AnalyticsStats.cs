namespace RirazOvuviru;

// The payloads of the analytics events. Callers fill them; the managers read only what their events name.

public readonly record struct DefaultStats(PlayerProfile? Profile);

public readonly record struct ProfileStats(string? MaxAchievedLevelKey, int PlayerLevel);

/// <summary>Every caller passes zeros; no event reads them.</summary>
public readonly record struct GrindsStats(int PassedGrinds, int PassedNormalGrinds, int PassedMediumGrinds, int PassedHardGrinds);

public readonly record struct BattleStartStats(string? LevelKey, bool Restart, string? StageName, int HardLevel, MapLevelType MapLevelType);

/// <param name="LastWaveId">The number of waves reached.</param>
public readonly record struct BattleEndStats(string? LevelKey, string? StageName, int LastWaveId, int StarsCount, bool Success, int HardLevel, MapLevelType MapLevelType);

public readonly record struct PlayerLevelUpStats(DefaultStats DefaultStats, GrindsStats GrindsStats, ProfileStats ProfileStats);

public readonly record struct CardLevelUpStats(string? CardKey, int CardLevel, string? CardType, DefaultStats DefaultStats, GrindsStats GrindsStats, ProfileStats ProfileStats);

public readonly record struct CardEvolutionStats(string? CardKey, string? CardType, int CardEvolutionLevel, int MaxEvolLvl, DefaultStats DefaultStats, GrindsStats GrindsStats, ProfileStats ProfileStats);

public readonly record struct TalentPurchaseStats(string? TalentKey, int TalentRank, DefaultStats DefaultStats, GrindsStats GrindsStats, ProfileStats ProfileStats);

/// <param name="InAppPurchaseResult">The real-money answer; null for a purchase in a currency of the game.</param>
public readonly record struct PurchaseStats(IShopItem ShopItem, DefaultStats DefaultStats, GrindsStats GrindsStats, ProfileStats ProfileStats, InAppPurchaseResult? InAppPurchaseResult);

public readonly record struct QuestCompletionStats(string? QuestKey, DefaultStats DefaultStats, GrindsStats GrindsStats, ProfileStats ProfileStats);
