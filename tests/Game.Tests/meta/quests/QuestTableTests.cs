/*
 * Checks how quest tables are read and how a single quest answers from its setting and state. The
 * parsing tests feed CSV text to QuestsStorage and look at the resulting rows and groups,
 * including bad cells and a short header. Priority and parameter matching are tested on Quest
 * objects built by hand, with no manager or profile. The last test runs a download against a local
 * server and checks that it replaces the rows as a whole or not at all.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class QuestTableTests : QuestsTest
{
    [Fact]
    public void A_quest_row_reads_its_cells_and_a_repeated_key_takes_the_later_values_at_the_first_place()
    {
        // Kill comes twice and differs only in its goal, 60 and then 80. Its parameters are quoted
        // because they hold a comma themselves.
        LoadQuests("""
            Kill,DailyQuestTimer,Daily,Rare,KillSlot,,KillCreeps,"Tower, Magic",60,D,SoftCurrency,2.5,Coin,true,Chest,TRUE
            Any,,Main,,,,GetCardOfType,,10,D,SoftCurrency,,,,,
            Bad,,Nonsense,Nonsense,,,Nonsense,,x,D,,y,,maybe,,
            Kill,DailyQuestTimer,Daily,Rare,KillSlot,,KillCreeps,"Tower, Magic",80,D,SoftCurrency,2.5,Coin,true,Chest,TRUE
            """);

        // Three keys from four rows: the second Kill overwrites the first without moving behind
        // Bad.
        Assert.Equal(["Kill", "Any", "Bad"], QuestsSettings.GetAllQuestSettings().Select(quest => quest.Key));
        var kill = QuestsSettings.GetQuestSetting("Kill")!;
        Assert.Equal((QuestCategory.Daily, Rarity.Rare, QuestCondition.KillCreeps, 80, 2.5f, true, true),
            (kill.Category, kill.Rarity, kill.Condition, kill.MaxProgress, kill.RewardAmountCoef, kill.IsChest, kill.ShowAtQuestPanel));
        Assert.Equal(["Tower", "Magic"], kill.ConditionParams!);
        Assert.Null(QuestsSettings.GetQuestSetting("Any")!.ConditionParams);
        var bad = QuestsSettings.GetQuestSetting("Bad")!;
        // Unreadable cells do not reject the row. Each falls back to a default: x gives a goal of
        // 0, y a coefficient of 1, and maybe gives false.
        Assert.Equal((QuestCategory.None, Rarity.Common, QuestCondition.None, 0, 1f, false), (bad.Category, bad.Rarity, bad.Condition, bad.MaxProgress, bad.RewardAmountCoef, bad.IsChest));
    }

    [Fact]
    public void A_header_of_fifteen_columns_is_refused_and_the_rows_stay()
    {
        var storage = new QuestsStorage { Quests = [new QuestSetting { Key = "Kept" }] };

        // The full header has sixteen columns; cutting the last one is enough for a refusal.
        Assert.False(storage.LoadQuestsFromCsv(string.Join(',', QuestHeader.Split(',')[..15]) + "\nA,,,,,,,,,,,,,,,"));

        Assert.Equal(["Kept"], storage.Quests.Select(quest => quest.Key));
        ExpectError("Wrong format!!! columns count = 15");
    }

    [Fact]
    public void Groups_collect_one_slot_a_row_under_the_rarity_named_above_it()
    {
        var storage = new QuestsStorage();

        // An empty cell carries on the value above it: WinSlot joins Daily and Common, while
        // GemSlot stays in Daily but opens Rare.
        Assert.True(storage.LoadQuestsGenerationGroupsFromCsv("G,R,S\nDaily,Common,KillSlot\n,,WinSlot\n,Rare,GemSlot\nWeekly,Common,KillSlot\n"));

        var groups = storage.QuestsGenerationGroups;
        Assert.Equal(["Daily", "Weekly"], groups.Select(group => group.Key));
        Assert.Equal([(Rarity.Common, "KillSlot,WinSlot"), (Rarity.Rare, "GemSlot")], groups[0].SubGroups!.Select(sub => (sub.Rarity, string.Join(',', sub.Slots))));
        Assert.Equal([(Rarity.Common, "KillSlot")], groups[1].SubGroups!.Select(sub => (sub.Rarity, string.Join(',', sub.Slots))));
    }

    /// <summary>
    /// Lower numbers come first: 1 for completed, 500 and 950 for the active rows, 2000 for
    /// claimed. A goal of 0 must still give a usable number, the same 500 as no progress.
    /// </summary>
    [Theory]
    [InlineData(QuestStatus.Active, Rarity.Rare, 30, 60, 950)]
    [InlineData(QuestStatus.Active, Rarity.Common, 0, 10, 500)]
    [InlineData(QuestStatus.Active, Rarity.Common, 5, 0, 500)]
    [InlineData(QuestStatus.Completed, Rarity.Rare, 60, 60, 1)]
    [InlineData(QuestStatus.RewardClaimed, Rarity.Rare, 60, 60, 2000)]
    [InlineData(QuestStatus.NewActive, Rarity.Common, 0, 10, 10000)]
    public void Priority_puts_completed_first_then_active_by_rarity_and_progress(QuestStatus status, Rarity rarity, int progress, int max, int priority)
    {
        var quest = new Quest(new QuestSetting { Rarity = rarity, MaxProgress = max }, new QuestState { Status = status, Progress = progress });

        Assert.Equal(priority, quest.Priority);
    }

    [Fact]
    public void Parameters_fit_any_or_all_of_an_event()
    {
        var quest = new Quest(new QuestSetting { ConditionParams = ["Tower", "Rare"] }, new QuestState());
        var open = new Quest(new QuestSetting(), new QuestState());

        Assert.True(quest.CheckConditionParamsFitAll("Tower", "Rare"));
        Assert.False(quest.CheckConditionParamsFitAll("Tower", "Epic"));
        // One shared word is enough here, but a null event word fits nothing once the quest has
        // parameters. A quest without parameters accepts every event tried below.
        Assert.True(quest.CheckConditionParamsFitAny("Rare"));
        Assert.False(quest.CheckConditionParamsFitAny(null));
        Assert.True(open.CheckConditionParamsFitAll("Tower", "Epic"));
        Assert.Equal("Rare", quest.GetConditionParam(1));
        Assert.Null(quest.GetConditionParam(2));
    }

    [Fact]
    public void A_refresh_keeps_the_shipped_quests_unless_every_download_parsed()
    {
        using var server = new LoopbackServer();
        var good = server.Serve("good", QuestHeader + "\nNew,,Main,,,,KillCreeps,,1,D,SoftCurrency,1,,,,");
        var storage = new QuestsStorage
        {
            Quests = [new QuestSetting { Key = "Shipped" }],
            QuestUrl = good,
            QuestUrls = [server.Serve("broken", "oops", status: 500)],
        };

        Run(storage.Loading());
        // The good download alone changes nothing, because the other address answered with status
        // 500.
        Assert.Equal(["Shipped"], storage.Quests.Select(quest => quest.Key));

        storage.QuestUrls = [server.Serve("more", QuestHeader + "\nMore,,Main,,,,KillCreeps,,1,D,SoftCurrency,1,,,,")];
        Run(storage.Loading());
        // With both parsed, Shipped is gone: the new rows replace the old ones, QuestUrl's first
        // and then those of QuestUrls.
        Assert.Equal(["New", "More"], storage.Quests.Select(quest => quest.Key));
        Assert.Contains("Finish load quests generation groups", Logged);
    }
}
