/*
 * Looks up the keys in the loot, reward, mine and random box tables among the cards, random
 * groups, timers and conditions that they should name, and checks that boosters have a key and a
 * type. Run first hands the loaded settings to static stores, because IsLoot, IsTimer and
 * IsCondition search there. Without cards or loot it stops at once; a table missing later ends
 * only its own check.
 */
namespace RirazOvuviru.Dev;

/// <summary>
/// The economy's tables name loot, cards, timers and conditions: loot that names nothing gives nothing, a group that
/// leads back to itself gives nothing for that item, and a box or mine whose loot is missing hands out empty rewards.
/// </summary>
public sealed class EconomyCheck : IContentCheck
{
    private const string LootFile = LootStorage.DefaultPath + ".csv";

    public void Run(CheckReport report)
    {
        if (report.Load<CardsSettings>(CardsSettings.DefaultPath) is not { } cards || report.Load<LootStorage>(LootStorage.DefaultPath) is not { } loot)
            return;
        Cards.Init(cards);
        LootSettings.Init(loot);
        // Missing timers or conditions do not end the run, since the groups and bands checked
        // first need neither.
        var timers = report.Load<TimersStorage>(TimersStorage.DefaultPath);
        if (timers is not null)
            TimersSettings.Init(timers);
        var conditions = report.Load<ConditionsSettings>(ConditionsSettings.DefaultPath);
        if (conditions is not null)
            ConditionsSettings.Init(conditions);

        CheckGroups(report, loot);
        // Each list of bands is paired with the ending of its own file, so that a fault is placed
        // in the table it came from.
        foreach (var (bands, file) in new[] { (loot.EndlessTowerGroups, ".EndlessTower.csv"), (loot.EternalBossGroups, ".EternalBoss.csv") })
        {
            foreach (var key in bands.SelectMany(band => band.RewardKeys).Where(key => !IsLoot(key)))
                report.Fault(LootStorage.DefaultPath + file, key, $"'{key}' is no loot");
        }

        CheckBoxes(report);
        CheckMines(report);
        CheckRandomBoxes(report);
        CheckBoosters(report);
    }

    /// <summary>
    /// A key passes as loot when it names either a random group or a card.
    /// </summary>
    private static bool IsLoot(string? key) => LootSettings.GetRandomGroup(key) is not null || Cards.GetCardSetting(key) is not null;

    private static bool IsTimer(string key) => TimersSettings.GetTimerSetting(key) is not null;

    /// <summary>
    /// An empty key means that no condition is set, and passes; a key that is filled in must be
    /// found.
    /// </summary>
    private static bool IsCondition(string key) => key == "" || ConditionsSettings.GetConditionSettings(key) is not null;

    private static void CheckGroups(CheckReport report, LootStorage loot)
    {
        foreach (var group in loot.RandomGroups)
        {
            foreach (var item in group.Items)
            {
                if (!IsLoot(item.Key))
                    report.Fault(LootFile, item.Key, $"the group {group.Key} gives '{item.Key}', which is no card and no group");
                // Unlike the item's own key, the description key may be empty, and its fault is
                // placed at the group's key.
                if (item.DescriptionKey != "" && !IsLoot(item.DescriptionKey))
                    report.Fault(LootFile, group.Key, $"the group {group.Key} shows '{item.DescriptionKey}', which is no card and no group");
            }

            if (LeadsBack(group.Key, group, []))
                report.Fault(LootFile, group.Key, $"the group {group.Key} leads back to itself");
        }
    }

    /// <summary>
    /// Searches depth first for a path from the group back to start. If A gives B and B gives A,
    /// the call for A enters B, meets A and returns true. The shared set lets each group be entered
    /// once, which ends the search in loops that miss start: with A to B, B to C and C to B, the
    /// call for A returns false, while the calls for B and C return true. The caller must pass a
    /// fresh set for each start.
    /// </summary>
    private static bool LeadsBack(string start, RandomGroup group, HashSet<string> seen)
    {
        if (!seen.Add(group.Key))
            return false;
        // Description keys are followed like given items, so a loop through what a group merely
        // shows counts too.
        foreach (var key in group.Items.SelectMany(item => new[] { item.Key, item.DescriptionKey }).Distinct())
        {
            if (key == start || (LootSettings.GetRandomGroup(key) is { } next && LeadsBack(start, next, seen)))
                return true;
        }
        return false;
    }

    private static void CheckBoxes(CheckReport report)
    {
        if (report.Load<RewardsSettings>(RewardsSettings.DefaultPath) is not { } rewards)
            return;
        const string file = RewardsSettings.DefaultPath + ".MysteryBoxes.csv";
        foreach (var box in rewards.MysteryBoxSettings)
        {
            if (!IsLoot(box.RewardKey))
                report.Fault(file, box.Key, $"'{box.RewardKey}' is no loot");
            if (box.OpenTimerKey != "" && !IsTimer(box.OpenTimerKey))
                report.Fault(file, box.Key, $"'{box.OpenTimerKey}' is no timer");
            if (!IsCondition(box.ConditionKey))
                report.Fault(file, box.Key, $"'{box.ConditionKey}' is no condition");
        }

        if (!IsTimer(PlayerRewardsManager.Cooldown))
            report.Fault(TimersStorage.DefaultPath + ".csv", 0, $"the mystery boxes' cooldown '{(string)PlayerRewardsManager.Cooldown}' is no timer");
    }

    private static void CheckMines(CheckReport report)
    {
        if (report.Load<MinesStorage>(MinesStorage.DefaultPath) is not { } mines)
            return;
        const string file = MinesStorage.DefaultPath + ".csv";
        foreach (var mine in mines.Settings)
        {
            foreach (var reward in mine.RewardSettings.Where(reward => !IsLoot(reward.RewardKey)))
                report.Fault(file, mine.Key, $"'{reward.RewardKey}' is no loot");
            // A resource has no key of its own here: its type's name must be the key of a card.
            foreach (var resource in mine.ResourceSettings.Where(resource => Cards.GetCardSetting(resource.ResourceType.ToString()) is null))
                report.Fault(file, mine.Key, $"the resource {resource.ResourceType} has no card");
            if (!IsCondition(mine.LaunchCondition))
                report.Fault(file, mine.Key, $"'{mine.LaunchCondition}' is no condition");
        }
    }

    private static void CheckRandomBoxes(CheckReport report)
    {
        if (report.Load<RandomBoxStorage>(RandomBoxStorage.DefaultPath) is not { } boxes)
            return;
        const string file = RandomBoxStorage.DefaultPath + ".csv";
        foreach (var box in boxes.RandomBoxSettings)
        {
            foreach (var slot in box.Slots.Where(slot => !IsLoot(slot.GroupKey)))
                report.Fault(file, box.Key, $"slot {slot.Index} draws from '{slot.GroupKey}', which is no loot");
            // A box with the ticket type None needs no card.
            if (box.TicketType != PlayerResourceType.None && Cards.GetCardSetting(box.TicketType.ToString()) is null)
                report.Fault(file, box.Key, $"the ticket {box.TicketType} has no card");
        }
    }

    private static void CheckBoosters(CheckReport report)
    {
        if (report.Load<BoostersSettings>(BoostersSettings.DefaultPath) is not { } boosters)
            return;
        foreach (var booster in boosters.Settings.Where(booster => booster.Type == BoosterType.None || booster.Key == ""))
            report.Fault(BoostersSettings.DefaultPath + ".csv", booster.Key, "a booster needs a key and a type");
    }
}
