namespace RirazOvuviru;

/// <summary>The rewards of won battles, composed from the level's loot keys; each draw makes its own generator.</summary>
public sealed partial class PlayerLootManager
{
    /// <param name="starsAdded">The stars this win added, at least 0.</param>
    public Card[] GenerateReward(StoryLevelLoot level, int starsAdded)
    {
        if (level.WinsCount < 1)
            return [];
        var loot = new List<Card>();
        Draw(level.Difficulty, StoryLootKey(level, level.WinsCount == 1), loot, 1);
        foreach (var key in StarRewards(level, starsAdded))
            Draw(level.Difficulty, key, loot, 1);
        foreach (var drop in GetAdditionalDrops(level.LevelType))
            Draw(level.Difficulty, drop.Key, loot, drop.Value);
        AddXpBoosterBonus(loot);
        return [.. loot];
    }

    /// <param name="stars">The stars of this win.</param>
    /// <param name="hardnessLevel">Not used: the hard mode has a reward of its own.</param>
    public Card[] GenerateGrindLevelReward(GrindLevelLoot level, int stars, int hardnessLevel)
    {
        var loot = new List<Card>();
        Draw(level.Difficulty, level.LootKey, loot, level.LootAmountCoef);
        if (!string.IsNullOrEmpty(level.ShardsKey) && Cards.CreateCard(level.ShardsKey, level.ShardsAmount) is { } shards)
            loot.Add(shards);
        if (!string.IsNullOrEmpty(level.KeyReward) && RandomHelper.Proc(level.KeyRewardChance)
            && GenerateCard(level.Difficulty, level.KeyReward, level.KeysAmountCoef) is { } key)
            loot.Add(key);
        if (stars > 2)
            Draw(level.Difficulty, level.ThreeStarsReward, loot, 1);
        foreach (var drop in GetAdditionalDrops(level.LevelType))
            Draw(level.Difficulty, drop.Key, loot, drop.Value * level.LootAmountCoef);
        AddXpBoosterBonus(loot);
        return [.. loot];
    }

    /// <param name="rewardKey">The reward of the hard-mode row of the level's type and hardness; null when there is none.</param>
    public Card[] GenerateHardModeReward(GrindLevelLoot level, string? rewardKey)
    {
        var loot = new List<Card>();
        Draw(level.Difficulty, rewardKey, loot, level.LootAmountCoef);
        AddXpBoosterBonus(loot);
        return [.. loot];
    }

    /// <summary>The reward of the floor the player stands on; a chest card gives its own loot.</summary>
    public Card[] GenerateEndlessTowerLevelReward(GrindLevelLoot level, int stars)
    {
        var floor = (int)MathF.Round(_playerProfile.DynamicVariables.GetFloat(DynamicVariablesManager.EndlessTowerLevel, 1));
        var loot = new List<Card>();
        Draw(level.Difficulty, ChestLoot(LootSettings.GetEndlessTowerRewardKey(floor).RewardKey), loot, level.LootAmountCoef);
        return [.. loot];
    }

    /// <param name="lootAmountCoef">That of the eternal boss's grind category.</param>
    public Card[] GenerateEternalBossReward(int bossLevel, float lootAmountCoef)
    {
        var loot = new List<Card>();
        Draw(1, ChestLoot(LootSettings.GetEternalBossRewardKey(bossLevel).RewardKey), loot, lootAmountCoef);
        return [.. loot];
    }

    /// <summary>What a story level can give, as the briefing shows it with no stars added.</summary>
    public List<CardLootPreview> GenerateRewardPreview(StoryLevelLoot level, int starsAdded)
    {
        var rows = new List<CardLootPreview>();
        GenerateLootPreview(level.Difficulty, StoryLootKey(level, level.WinsCount < 1), rows, 1);
        foreach (var key in StarRewards(level, starsAdded))
            GenerateLootPreview(level.Difficulty, key, rows, 1);
        foreach (var drop in GetAdditionalDrops(level.LevelType))
            GenerateLootPreview(level.Difficulty, drop.Key, rows, drop.Value);
        return rows;
    }

    /// <summary>What a grind level can give; the key reward is shown only when a fresh roll lets it.</summary>
    public List<CardLootPreview> GenerateRewardPreview(GrindLevelLoot level, int stars)
    {
        var rows = new List<CardLootPreview>();
        GenerateLootPreview(level.Difficulty, level.LootKey, rows, level.LootAmountCoef);
        if (!string.IsNullOrEmpty(level.ShardsKey))
            rows.Add(new CardLootPreview { Key = level.ShardsKey, AmountMin = level.ShardsAmount, AmountMax = level.ShardsAmount, Chance = 1 });
        if (!string.IsNullOrEmpty(level.KeyReward) && RandomHelper.Proc(level.KeyRewardChance)
            && GeneratePreviewCard(level.Difficulty, level.KeyReward, level.KeysAmountCoef) is { } key)
            rows.Add(key);
        if (stars > 2 && !string.IsNullOrEmpty(level.ThreeStarsReward))
            GenerateLootPreview(level.Difficulty, level.ThreeStarsReward, rows, 1);
        foreach (var drop in GetAdditionalDrops(level.LevelType))
            GenerateLootPreview(level.Difficulty, drop.Key, rows, drop.Value * level.LootAmountCoef);
        return rows;
    }

    /// <summary>
    /// When an experience booster runs, the first experience card of the reward gets a second card with the booster's
    /// extra, which is taken from the booster's budget. Without an experience card the booster is left alone.
    /// </summary>
    public void AddXpBoosterBonus(List<Card> loot)
    {
        if (_playerProfile.BoostersManager?.GetActiveBooster<IXpBooster>(BoosterType.XP) is not { } booster)
            return;
        if (loot.FirstOrDefault(card => card.CardType == CardType.Exp) is not { } exp)
            return;
        // A spent budget adds no empty card.
        if (booster.GetAdditionalExperience(exp.Amount, consume: true) is > 0 and var extra)
            loot.Add(new Card(new CardState { Key = exp.Key, Amount = extra }, exp.Setting));
    }

    private static string? StoryLootKey(StoryLevelLoot level, bool first) =>
        first && !string.IsNullOrEmpty(level.FirstLoot) ? level.FirstLoot : level.DefaultLoot;

    // A win that goes from 0 or 1 star to 3 draws both.
    private static IEnumerable<string?> StarRewards(StoryLevelLoot level, int starsAdded)
    {
        var before = level.Stars - starsAdded;
        if (level.Stars > 1 && before <= 1)
            yield return level.TwoStarsReward;
        if (level.Stars > 2 && before <= 2)
            yield return level.ThreeStarsReward;
    }

    private IEnumerable<KeyFloat> GetAdditionalDrops(MapLevelType type) => AdditionalDrops?.Invoke(type) ?? [];

    private static string? ChestLoot(string? rewardKey) =>
        Cards.GetCardSetting(rewardKey) is { LootKey: { Length: > 0 } lootKey } ? lootKey : rewardKey;

    private void Draw(int lootLevel, string? key, List<Card> loot, float coefficient)
    {
        if (!string.IsNullOrEmpty(key))
            GenerateLoot(lootLevel, key, loot, coefficient, random: null);
    }
}
