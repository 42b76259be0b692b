/*
 * Turns what happens in the game into quest progress. Most reports become one or more ProcessEvent
 * calls, which go through the active quests and advance those whose condition and parameters
 * match. Finished battles take another path: OnGameSessionFinished reads an amount per quest from
 * the statistics, and ProcessVictory decides per quest whether the win counts. All paths end in
 * ProgressQuest, and quests that are not active at the time of the report gain nothing from it.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

// The game events that features report. Names of types, rarities and levels are their enumeration names as text.
public sealed partial class PlayerQuestManager
{
    /// <summary>
    /// Counts the amount, not the card: a stack of 5 advances matching quests by 5. The third event
    /// is for quests that ask for a type and a rarity together.
    /// </summary>
    public void ItemAdded(ICard? card)
    {
        if (card is null)
            return;
        var (type, rarity) = (card.CardType.ToString(), card.Rarity.ToString());
        ProcessEvent(QuestCondition.GetCardOfType, type, card.Amount);
        ProcessEvent(QuestCondition.GetCardOfRarity, rarity, card.Amount);
        ProcessEvent(QuestCondition.GetRarityType, type, rarity, card.Amount);
    }

    public void CardUpgraded(ICard card)
    {
        var (type, rarity) = (card.CardType.ToString(), card.Rarity.ToString());
        // The same condition is reported with the type and then with the rarity, so a quest's
        // parameter may name either.
        ProcessEvent(QuestCondition.UpgradeCard, type, 1);
        ProcessEvent(QuestCondition.UpgradeCard, rarity, 1);
        ProcessEvent(QuestCondition.UpgradeRarityType, type, rarity, 1);
    }

    public void CardFused(ICard card)
    {
        // Fusing is matched by the card's own key here, where upgrading and evolving use its type.
        ProcessEvent(QuestCondition.FuseCard, card.Key, 1);
        ProcessEvent(QuestCondition.FuseCard, card.Rarity.ToString(), 1);
        ProcessEvent(QuestCondition.FuseRarityType, card.CardType.ToString(), card.Rarity.ToString(), 1);
    }

    public void CardEvolved(ICard card)
    {
        ProcessEvent(QuestCondition.EvolveCard, card.CardType.ToString(), 1);
        ProcessEvent(QuestCondition.EvolveCard, card.Rarity.ToString(), 1);
    }

    public void GemInstalled(IGemCard gem) => TwoGemEvents(QuestCondition.SetGem, gem);

    public void GemUpgraded(IGemCard gem) => TwoGemEvents(QuestCondition.UpgradeGem, gem);

    public void GemReceived(IGemCard gem) => TwoGemEvents(QuestCondition.GetGem, gem);

    public void TalentBought(ITalent talent) => ProcessEvent(QuestCondition.BuyTalent, talent.Key, 1);

    /// <summary>A free item is no purchase.</summary>
    public void ItemPurchased(string itemKey, string shopKey, float price)
    {
        if (price == 0)
            return;
        ProcessEvent(QuestCondition.Purchase, itemKey, 1);
        ProcessEvent(QuestCondition.PurchaseAtShop, shopKey, 1);
    }

    public void ChestOpened(string chestKey)
    {
        ProcessEvent(QuestCondition.ChestOpened, chestKey, 1);
        // An opened chest also counts as getting a card of type "LootBox", so collecting quests
        // for that type advance without an ItemAdded call.
        ProcessEvent(QuestCondition.GetCardOfType, "LootBox", 1);
    }

    public void ResourceAdded(PlayerResourceType type, int increase) => ProcessEvent(QuestCondition.AddResource, type.ToString(), increase);

    public void ResourceUsed(PlayerResourceType type, int decrease) => ProcessEvent(QuestCondition.UseResource, type.ToString(), decrease);

    public void RandomBoxSpin(string boxKey) => ProcessEvent(QuestCondition.GachaSpin, boxKey, 1);

    /// <summary>
    /// There is nothing to name, so the parameter is null and the quest's own check decides whether
    /// it fits.
    /// </summary>
    public void ProfileLevelUp() => ProcessEvent(QuestCondition.ProfileLevelUp, null, 1);

    public void WindowOpened(string windowType) => ProcessEvent(QuestCondition.OpenWindow, windowType, 1);

    /// <param name="levelKey">A story level's key, or a grind's level type name.</param>
    public void StartLevel(string levelKey)
    {
        ProcessEvent(QuestCondition.StartLevel, levelKey, 1);
        // Quests for trying the furthest story level advance only on a level that is open and not
        // yet won; replaying a completed one does not count. The plain start event above is sent
        // regardless.
        if (_playerProfile.Map.GetLevel(levelKey) is not { Accessible: true, Completed: false })
            return;
        foreach (var quest in GetActiveQuest())
        {
            if (quest.QuestCondition == QuestCondition.TryMaxStoryLevel)
                ProgressQuest(quest, 1);
        }
    }

    public void StartLevelType(MapLevelType levelType) => ProcessEvent(QuestCondition.StartLevelType, levelType.ToString(), 1);

    /// <summary>Counts one try per entry into the hard mode, at its first round.</summary>
    public void StartHardMode(string levelKey, int hardModeLevel)
    {
        if (hardModeLevel == 0)
            ProcessEvent(QuestCondition.TryHardMode, levelKey, 1);
    }

    public void WinStoryLevel(GameResult gameResult) => ProcessVictory(gameResult, grind: false);

    public void WinGrindLevel(GameResult gameResult) => ProcessVictory(gameResult, grind: true);

    public void OnGameSessionFinished(GameResult gameResult)
    {
        // Without statistics there is nothing to count, so the battle advances no quest here.
        if (gameResult.Statistics is not { } statistics)
            return;
        foreach (var quest in GetActiveQuest())
        {
            // The quest's parameters go to the statistics as the keys to count, so two quests with
            // the same condition can get different amounts from one battle.
            var keys = quest.ConditionParams;
            // Null marks a condition that is not counted from battle statistics. A count of 0 is
            // not null and is still passed to ProgressQuest.
            int? count = quest.QuestCondition switch
            {
                QuestCondition.KillCreeps => statistics.GetCreepsDeaths(keys),
                QuestCondition.UseMagic => statistics.GetMagicUses(keys),
                QuestCondition.BuildTowers => statistics.GetTowersBuilds(keys),
                QuestCondition.KillCreepsByTowers => statistics.GetTowersKills(keys),
                QuestCondition.KillCreepsByMagic => statistics.GetMagicKills(keys),
                QuestCondition.KillCreepsUnderTowersDebuff => statistics.GetTowersKillsUnderDebuff(keys),
                QuestCondition.KillCreepsUnderMagicDebuff => statistics.GetMagicKillsUnderDebuff(keys),
                QuestCondition.UpgradeTowers => statistics.GetTowersUpgrades(keys),
                QuestCondition.UseRune => statistics.GetRuneUses(keys),
                _ => null,
            };
            if (count is { } amount)
                ProgressQuest(quest, amount);
        }
    }

    /// <summary>
    /// Lets quests count other quests: a claim advances active quests that name the claimed quest's
    /// key or its category.
    /// </summary>
    public void QuestClaimed(IQuest quest)
    {
        ProcessEvent(QuestCondition.CompleteQuests, quest.Key, 1);
        ProcessEvent(QuestCondition.CompleteQuests, quest.Category.ToString(), 1);
    }

    /// <summary>Advances every active quest of the condition whose parameters accept <paramref name="conditionParam"/>.</summary>
    public void ProcessEvent(QuestCondition condition, string? conditionParam, int amount)
    {
        foreach (var quest in GetActiveQuest())
        {
            if (quest.QuestCondition == condition && quest.CheckConditionParamsFitAny(conditionParam))
                ProgressQuest(quest, amount);
        }
    }

    /// <summary>Advances the quests of the condition whose every parameter is one of the two.</summary>
    public void ProcessEvent(QuestCondition condition, string? conditionParam1, string? conditionParam2, int amount)
    {
        foreach (var quest in GetActiveQuest())
        {
            if (quest.QuestCondition == condition && quest.CheckConditionParamsFitAll(conditionParam1, conditionParam2))
                ProgressQuest(quest, amount);
        }
    }

    /// <summary>
    /// Reports a gem by key and then by rarity, so a quest may ask for one certain gem or for any
    /// of a rarity.
    /// </summary>
    private void TwoGemEvents(QuestCondition condition, IGemCard gem)
    {
        ProcessEvent(condition, gem.Key, 1);
        ProcessEvent(condition, gem.Rarity.ToString(), 1);
    }

    /// <summary>
    /// Story wins are matched by level key and grind wins by the level's type, so a grind win whose
    /// level is not found on the map advances nothing.
    /// </summary>
    private void ProcessVictory(GameResult result, bool grind)
    {
        var level = _playerProfile.Map.GetLevel(result.LevelKey);
        foreach (var quest in GetActiveQuest())
        {
            // The sign of the hardness level splits grind wins: -1 is a plain grind win, while 0
            // and above count as hard mode. The furthest-level case compares with the stored value
            // at the moment of the call, so moving the report before or after the update of that
            // value changes which wins count.
            var advances = quest.QuestCondition switch
            {
                QuestCondition.WinStoryLevel => !grind && quest.CheckConditionParamsFitAny(result.LevelKey),
                QuestCondition.WinMaxStoryLevel => !grind && result.LevelKey == _data.MaxStoryLevel,
                QuestCondition.WinGrindLevel => grind && result.HardnessLevel < 0 && level is { } found && quest.CheckConditionParamsFitAny(found.Type.ToString()),
                QuestCondition.WinHardMode => grind && result.HardnessLevel >= 0 && level is { } found && quest.CheckConditionParamsFitAny(found.Type.ToString()),
                _ => false,
            };
            if (advances)
                ProgressQuest(quest, 1);
        }
    }
}
