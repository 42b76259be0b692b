/*
 * Checks that the keys in the quest, challenge, event and league tables lead to something. Run
 * first loads the tables that others refer to and hands them to static settings classes through
 * Init, because IsLoot, IsConditionOrQuest and the Check methods look keys up there and not in the
 * loaded objects. Each Init must therefore come before the checks that rely on it. Cards, loot and
 * quests are required, and Run stops without them; a failed load of another table skips only its
 * own step.
 */
namespace RirazOvuviru.Dev;

/// <summary>
/// Quests, challenges, game events and leagues name loot, timers, quests, conditions, cards and bots: a reward that names
/// nothing pays nothing, a quest line without its timer never starts, and a challenge whose quest is missing cannot be won.
/// </summary>
public sealed class QuestsCheck : IContentCheck
{
    private const string QuestsFile = QuestsStorage.DefaultPath + ".csv";
    private const string ChallengesFile = ChallengesStorage.DefaultPath + ".json";
    private const string EventsFile = GameEventsSetting.DefaultPath + ".csv";
    private const string LeaguesFile = LocalPvpStorage.DefaultPath + ".csv";

    /// <summary>
    /// Quests of these categories must name a timer with a duration; the timer of other quests is
    /// not tested.
    /// </summary>
    private static readonly QuestCategory[] TimedLines =
        [QuestCategory.Daily, QuestCategory.Weekly, QuestCategory.DailyActivity, QuestCategory.WeeklyActivity, QuestCategory.BattlePass, QuestCategory.BattlePassPremium];

    public void Run(CheckReport report)
    {
        // Without both tables IsLoot could not judge a reward, so nothing further is checked. If
        // the cards fail, the loot is not loaded at all.
        if (report.Load<CardsSettings>(CardsSettings.DefaultPath) is not { } cards || report.Load<LootStorage>(LootStorage.DefaultPath) is not { } loot)
            return;
        Cards.Init(cards);
        LootSettings.Init(loot);
        if (report.Load<TimersStorage>(TimersStorage.DefaultPath) is { } timers)
            TimersSettings.Init(timers);
        if (report.Load<ConditionsSettings>(ConditionsSettings.DefaultPath) is { } conditions)
            ConditionsSettings.Init(conditions);
        if (report.Load<QuestsStorage>(QuestsStorage.DefaultPath) is not { } quests)
            return;
        // This must precede the checks: they look up activation keys, generation groups and win
        // conditions through QuestsSettings.
        QuestsSettings.Init(quests);

        CheckQuests(report, quests);
        if (report.Load<ChallengesStorage>(ChallengesStorage.DefaultPath) is { } challenges)
            CheckChallenges(report, challenges);
        if (report.Load<GameEventsSetting>(GameEventsSetting.DefaultPath) is { } events)
            CheckEvents(report, events);
        if (report.Load<LocalPvpStorage>(LocalPvpStorage.DefaultPath) is { } leagues)
            CheckLeagues(report, leagues);
    }

    /// <summary>
    /// A reward may be a random loot group or a card, so one successful lookup is enough.
    /// </summary>
    private static bool IsLoot(string? key) => LootSettings.GetRandomGroup(key) is not null || Cards.GetCardSetting(key) is not null;

    /// <summary>
    /// An empty key passes before any lookup, as a quest may have no activation key.
    /// </summary>
    private static bool IsConditionOrQuest(string key) =>
        key == "" || QuestsSettings.GetQuestSetting(key) is not null || ConditionsSettings.GetConditionSettings(key) is not null;

    private static void CheckQuests(CheckReport report, QuestsStorage quests)
    {
        foreach (var quest in quests.Quests)
        {
            // Challenge quests are exempt here; CheckChallenges tests the reward that the
            // challenge itself names.
            if (quest.Category != QuestCategory.Challenge && !IsLoot(quest.RewardKey))
                report.Fault(QuestsFile, quest.Key, $"the reward '{quest.RewardKey}' is no card and no loot group");
            if (!IsConditionOrQuest(quest.ActivationKey))
                report.Fault(QuestsFile, quest.Key, $"the activation key '{quest.ActivationKey}' is no quest and no condition");
            if (quest.MaxProgress <= 0)
                report.Fault(QuestsFile, quest.Key, "a quest needs a progress above 0 to be completed");
            // The pattern fails both for a timer that is not found and for one whose duration is 0
            // or less.
            if (TimedLines.Contains(quest.Category) && TimersSettings.GetTimerSetting(quest.Timer) is not { Duration: > 0 })
                report.Fault(QuestsFile, quest.Key, $"the timer '{quest.Timer}' is no timer with a duration");
        }

        foreach (var line in new[] { QuestCategory.Daily, QuestCategory.Weekly })
        {
            // The group is looked up by the enum's name, such as "Daily", and is required only if
            // the table has a quest of that category. Renaming the enum member would therefore
            // break the link to the table.
            if (quests.Quests.Any(quest => quest.Category == line) && QuestsSettings.GetQuestsGenerationGroup(line.ToString()) is null)
                report.Fault(QuestsStorage.DefaultPath + ".Groups.csv", 0, $"the {line} quests have no generation group");
        }
    }

    private static void CheckChallenges(CheckReport report, ChallengesStorage challenges)
    {
        foreach (var challenge in challenges.OneStageChallenges)
        {
            // This is stricter than IsLoot on the reward key: the key must be a card, and that
            // card's own LootKey must be filled and lead to loot. A loot group named directly is
            // faulted.
            if (Cards.GetCardSetting(challenge.RewardCardKey) is not { LootKey: { Length: > 0 } lootKey } || !IsLoot(lootKey))
                report.Fault(ChallengesFile, 0, $"the reward of {challenge.Key}, '{challenge.RewardCardKey}', is no card with loot");
            // Only conditions marked as quests are looked up; the others pass.
            foreach (var condition in challenge.WinConditions.Where(condition => condition.IsQuest && QuestsSettings.GetQuestSetting(condition.Key) is null))
                report.Fault(ChallengesFile, 0, $"{challenge.Key} waits on the quest '{condition.Key}', which is not in the quest table");
        }

        foreach (var challenge in challenges.RetentionChallenges)
        {
            foreach (var key in challenge.RewardCardKeys.Where(key => !IsLoot(key)))
                report.Fault(ChallengesFile, 0, $"a day of {challenge.Key} pays '{key}', which is no card and no loot group");
        }
    }

    private static void CheckEvents(CheckReport report, GameEventsSetting events)
    {
        foreach (var gameEvent in events.Events)
        {
            // An empty key means that the event has no extra drop.
            if (gameEvent.AdditionalDrop != "" && !IsLoot(gameEvent.AdditionalDrop))
                report.Fault(EventsFile, gameEvent.Key, $"the extra drop '{gameEvent.AdditionalDrop}' is no card and no loot group");
            // Equal dates are faulted too, since such an event would have no length.
            if (gameEvent.EndDate <= gameEvent.StartDate)
                report.Fault(EventsFile, gameEvent.Key, "the event ends before it starts");
        }
    }

    private static void CheckLeagues(CheckReport report, LocalPvpStorage leagues)
    {
        foreach (var league in leagues.PvpSettings)
        {
            // A league without reward keys counts as having an empty list and passes.
            foreach (var key in (league.RewardKeys ?? []).Where(key => !IsLoot(key)))
                report.Fault(LeaguesFile, league.Key, $"a place pays '{key}', which is no card and no loot group");
            // Both ends are allowed: 1 and 10 pass, 0 and 11 are faulted.
            if (league.PlayersCount is < 1 or > 10)
                report.Fault(LeaguesFile, league.Key, "a league has from 1 to 10 players");
        }

        foreach (var category in new[] { PvPBotCategory.BlackHorse, PvPBotCategory.Average, PvPBotCategory.Looser })
        {
            // Bots are required only once there is a league. With leagues and no bots, All is true
            // on the empty list and each of the three categories is reported.
            if (leagues.PvpSettings.Length > 0 && leagues.BotSettings.All(bot => bot.Category != category))
                report.Fault(LocalPvpStorage.DefaultPath + ".json", 0, $"no bot plays as {category}");
        }
    }
}
