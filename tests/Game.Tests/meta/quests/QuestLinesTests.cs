/*
 * Follows timed quest lines through their whole period: drawing or opening quests, completing
 * them, paying what was left unclaimed and starting again. Each test loads its quest rows before
 * it starts a profile, then feeds progress through events or resources and moves the clock with
 * Advance. Changes to resources are followed by Update or Advance, because quest states are
 * refreshed there. Some tests reload the profile to show that a payment already made is not
 * repeated from saved data.
 */
namespace RirazOvuviru.Tests.Meta;

/// <summary>The daily draw, the activity chests, the battle pass and the city panel's chain, over days of a moved clock.</summary>
public sealed class QuestLinesTests : QuestsTest
{
    /// <summary>
    /// Locked names the quest Nobody as its requirement. Nobody is a Main quest, so it is active
    /// beside the daily ones and has to be left out when they are counted.
    /// </summary>
    private const string DailyRows = """
        Kill1,DailyQuestTimer,Daily,Common,Kill,,KillCreeps,,5,D,SoftCurrency,10,,,,
        Kill2,DailyQuestTimer,Daily,Common,Kill,,KillCreeps,,5,D,SoftCurrency,10,,,,
        Win1,DailyQuestTimer,Daily,Common,Win,,WinStoryLevel,,1,D,SoftCurrency,10,,,,
        Locked,DailyQuestTimer,Daily,Common,Win,Nobody,WinStoryLevel,,1,D,SoftCurrency,10,,,,
        Build1,DailyQuestTimer,Daily,Common,Build,,BuildTowers,,1,D,SoftCurrency,10,,,,
        Rare1,DailyQuestTimer,Daily,Rare,Grind,,WinGrindLevel,,1,D,SoftCurrency,10,,,,
        Epic1,DailyQuestTimer,Daily,Epic,Grind,,WinGrindLevel,,1,D,SoftCurrency,10,,,,
        Nobody,,Main,,,,KillCreeps,,1,D,SoftCurrency,1,,,,
        """;

    /// <summary>
    /// Each chest pays as many coins as the points it needs, so the expected sums can be read
    /// straight from the thresholds.
    /// </summary>
    private const string ChestRows = """
        Chest20,DailyActivityQuestTimer,DailyActivity,,,,AddResource,DailyQuestPoint,20,D,SoftCurrency,20,,true,,
        Chest40,DailyActivityQuestTimer,DailyActivity,,,,AddResource,DailyQuestPoint,40,D,SoftCurrency,40,,true,,
        Chest60,DailyActivityQuestTimer,DailyActivity,,,,AddResource,DailyQuestPoint,60,D,SoftCurrency,60,,true,,
        """;

    private const string PassRows = """
        Tier50,BattlePassActivityTimer,BattlePass,,,,AddResource,BattlePassPoint,50,D,SoftCurrency,50,,,,
        Tier100,BattlePassActivityTimer,BattlePass,,,,AddResource,BattlePassPoint,100,D,SoftCurrency,100,,,,
        Premium300,BattlePassActivityTimer,BattlePassPremium,,,,AddResource,BattlePassPoint,300,D,SoftCurrency,300,,,,
        """;

    [Fact]
    public void A_day_draws_one_quest_per_slot_kind_drawn_and_never_a_locked_or_epic_one()
    {
        // Blank cells take the value above them. No quest is of kind Gem, so that slot can stay
        // empty, and at most five quests fit: Kill1, Kill2, Win1, Build1 and Rare1.
        LoadQuests(DailyRows, "Daily,Common,Kill\n,,Kill\n,,Win\n,,Gem\n,,Build\n,Rare,Grind\n");

        // Each round starts a new player instead of moving one player's clock, so the rules are
        // checked against eight separate draws.
        for (var day = 0; day < 8; day++)
        {
            var profile = StartedProfile();
            var active = profile.QuestManager.GetActiveQuest().Select(quest => quest.Key).ToList();

            Assert.DoesNotContain("Locked", active);
            Assert.DoesNotContain("Epic1", active);
            Assert.Contains("Rare1", active);
            Assert.InRange(active.Count(key => key != "Nobody"), 3, 5);
            Assert.Equal(active.Count, active.Distinct().Count());
            Logged.Clear();
        }
    }

    [Fact]
    public void A_completed_daily_quest_is_paid_once_at_noon_and_a_fresh_set_is_drawn()
    {
        LoadQuests(DailyRows, "Daily,Common,Kill\n,,Kill\n,,Win\n,,Build\n,Rare,Grind\n");
        var profile = StartedProfile();
        var kill = QuestOf(profile, "Kill1");
        // Five kills complete both Kill quests, as each of them needs five.
        profile.QuestManager.ProcessEvent(QuestCondition.KillCreeps, null, 5);
        Assert.Equal(QuestStatus.Completed, kill.Status);
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];

        Advance(profile, TimeSpan.FromHours(3.5));
        // Both Kill quests pay 10 coins without being claimed, which makes 20. The two Kill slots
        // then draw the same two quests again, so Kill1 is active with no progress.
        Assert.Equal(coins + 20, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(QuestStatus.Active, kill.Status);
        Assert.Equal(0, kill.Progress);

        // The reload comes after the payment, so the unchanged coins show that the saved state
        // remembers it. The timer already points to noon of the next day.
        var reloaded = StartedProfile(Reload(profile));
        Advance(reloaded, TimeSpan.FromHours(1));
        Assert.Equal(coins + 20, reloaded.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(new DateTime(2030, 3, 5, 12, 0, 0), new DateTime(reloaded.Timers.GetUniqueTimerByKey("DailyQuestTimer")!.Deadline));
    }

    [Fact]
    public void Chests_open_at_their_points_and_one_left_unclaimed_is_paid_at_the_period_end()
    {
        LoadQuests(ChestRows);
        var profile = StartedProfile();
        Assert.Equal(["Chest20", "Chest40", "Chest60"], profile.Data.Quests!.Select(state => state.Key));

        // With 45 points the chests at 20 and 40 are completed and the one at 60 stays active.
        profile.Resources[PlayerResourceType.DailyQuestPoint] = 45;
        profile.Update();
        Assert.Equal([QuestStatus.Completed, QuestStatus.Completed, QuestStatus.Active], Statuses(profile, "Chest20", "Chest40", "Chest60"));
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];
        profile.QuestManager.ClaimReward("Chest20", silent: false);
        profile.Resources[PlayerResourceType.DailyQuestPoint] = 70;
        profile.Update();
        Assert.Equal([QuestStatus.RewardClaimed, QuestStatus.Completed, QuestStatus.Completed], Statuses(profile, "Chest20", "Chest40", "Chest60"));

        Advance(profile, TimeSpan.FromHours(3));

        // The coins were noted before Chest20 was claimed, so the sum holds 20 paid by hand and 40
        // + 60 paid at the period end. A second payment for Chest20 would show up here.
        Assert.Equal(coins + 20 + 40 + 60, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(0, profile.Resources[PlayerResourceType.DailyQuestPoint]);
        Assert.Equal([QuestStatus.Active, QuestStatus.Active, QuestStatus.Active], Statuses(profile, "Chest20", "Chest40", "Chest60"));
    }

    [Fact]
    public void A_season_opens_free_tiers_pays_completed_ones_once_at_its_end_and_pauses_before_the_next()
    {
        LoadQuests(PassRows);
        var profile = StartedProfile();
        var pass = profile.QuestManager.GetQuestsProcessor<BattlePassQuestsProcessor>(QuestCategory.BattlePass)!;
        Assert.Equal(BattlePassStatus.Active, pass.Status);
        Assert.Equal([QuestStatus.Active, QuestStatus.Active, QuestStatus.NotActive], Statuses(profile, "Tier50", "Tier100", "Premium300"));

        // With 120 points both free tiers are completed, at 50 and 100, and wait unclaimed until
        // the season ends.
        profile.Resources[PlayerResourceType.BattlePassPoint] = 120;
        profile.Update();
        Assert.Equal(2, pass.GetUnclaimedCount());
        Assert.False(pass.BuyPremium(null));
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];

        Advance(profile, TimeSpan.FromDays(30));
        // The end of the season pays 50 + 100 = 150. The premium tier adds nothing because it was
        // never opened.
        Assert.Equal(coins + 150, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(BattlePassStatus.Recharging, pass.Status);
        Assert.Equal(0, pass.GetBattlepassProgress());
        // During the pause there is nothing to claim, so the tiers just paid cannot be collected a
        // second time.
        Assert.Empty(pass.ClaimAllCompletedQuests());

        // The reload falls within the pause, so the next season must start from saved data,
        // without paying the 150 again.
        var reloaded = StartedProfile(Reload(profile));
        Advance(reloaded, TimeSpan.FromDays(1));
        var next = reloaded.QuestManager.GetQuestsProcessor<BattlePassQuestsProcessor>(QuestCategory.BattlePass)!;
        Assert.Equal(BattlePassStatus.Active, next.Status);
        Assert.Equal(coins + 150, reloaded.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal([QuestStatus.Active, QuestStatus.Active, QuestStatus.NotActive], Statuses(reloaded, "Tier50", "Tier100", "Premium300"));
    }

    [Fact]
    public void Buying_the_premium_pass_opens_its_tiers_with_the_points_already_collected()
    {
        LoadQuests(PassRows);
        // Core is shared static state that another test may already have created, so it is created
        // only when absent. The paying network manager must be in place before the purchase.
        if (Core.CoroutineStarter is null)
            Core.Create();
        Core.NetworkManager = new RirazOvuviru.Tests.Meta.Economy.PayingNetworkManager();
        var profile = StartedProfile();
        var pass = profile.QuestManager.GetQuestsProcessor<BattlePassQuestsProcessor>(QuestCategory.BattlePass)!;
        // The points pass the premium threshold of 300 before the purchase, so the tier must be
        // completed by buying alone.
        profile.Resources[PlayerResourceType.BattlePassPoint] = 350;

        var bought = false;
        // The return value only says that the purchase was started. Its outcome arrives through
        // the callback, so it is read after frames have run.
        Assert.True(pass.BuyPremium((success, _) => bought = success));
        RunFrames(2);
        profile.Update();

        Assert.True(bought);
        Assert.Equal(QuestStatus.Completed, QuestOf(profile, "Premium300").Status);
        Assert.False(pass.BuyPremium(null));
    }

    [Fact]
    public void A_shop_without_the_premium_item_runs_the_season_with_the_premium_tiers_closed()
    {
        LoadQuests(PassRows);
        // This shop table has a Standard shop but no premium item, and it must be installed before
        // the profile starts.
        var shop = new ShopSettings();
        Assert.True(shop.ParseShopsCsv("Key,Categories,ResetTimerKey,RandomBoxes,TraderArtKey\nStandard,Currency,,,\n"));
        ShopSettings.Init(shop);

        var profile = StartedProfile();
        // 400 points would be enough for Premium300, so its NotActive status comes from the closed
        // premium pass and not from missing points.
        profile.Resources[PlayerResourceType.BattlePassPoint] = 400;
        profile.Update();

        var pass = profile.QuestManager.GetQuestsProcessor<BattlePassQuestsProcessor>(QuestCategory.BattlePass)!;
        Assert.Equal(BattlePassStatus.Active, pass.Status);
        Assert.Equal([QuestStatus.Completed, QuestStatus.Completed, QuestStatus.NotActive], Statuses(profile, "Tier50", "Tier100", "Premium300"));
        Assert.False(pass.BuyPremium(null));
        ExpectError("No battlepass premium shop item with key BattlePassPremium");
    }

    [Fact]
    public void The_panel_takes_the_next_quest_of_its_chain_once_the_current_one_is_claimed()
    {
        // B requires A, which makes the chain. C requires the condition Locked, whose trigger this
        // test does not fire.
        LoadQuests("""
            A,,QuestPanel,,,,KillCreeps,,1,D,SoftCurrency,1,,,,true
            B,,QuestPanel,,,A,KillCreeps,,1,D,SoftCurrency,1,,,,true
            C,,QuestPanel,,,Locked,KillCreeps,,1,D,SoftCurrency,1,,,,true
            """);
        LoadConditions("Locked,HasRecordedTrigger,Never,0,Locked,true");
        var profile = StartedProfile();
        var panel = profile.QuestManager.GetQuestsProcessor<QuestPanelProcessor>(QuestCategory.QuestPanel)!;
        Assert.Equal("A", panel.CurrentQuest?.Key);

        profile.QuestManager.ProcessEvent(QuestCondition.KillCreeps, null, 1);
        profile.QuestManager.ClaimReward("A", silent: false);
        // The claim alone is not relied on to move the chain: the panel is read only after this
        // update.
        profile.Update();
        Assert.Equal("B", panel.CurrentQuest?.Key);
        Assert.Contains(Logged, line => line.Contains("Processor removes A"));

        profile.QuestManager.ProcessEvent(QuestCondition.KillCreeps, null, 1);
        profile.QuestManager.ClaimReward("B", silent: false);
        profile.Update();
        // C is next in the table but still locked, so the panel shows nothing instead of a quest
        // that cannot be played.
        Assert.Null(panel.CurrentQuest);
        Assert.Equal(QuestStatus.NotActive, QuestOf(profile, "C").Status);
    }

    /// <summary>
    /// Returns the statuses in the order the keys are given, so they can be compared with a list
    /// written in that order.
    /// </summary>
    private static QuestStatus[] Statuses(PlayerProfile profile, params string[] keys) => [.. keys.Select(key => QuestOf(profile, key).Status)];
}
