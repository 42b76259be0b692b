/*
 * Drives the quest screens of the city as a player would: the quests window with its pages, tab
 * badges and chests, the two city panels and the small quest view. A typical test opens a player
 * with some levels won, starts the city, pushes quests forward through the manager, presses a
 * button and runs frames before it looks at statuses and widgets. The frames matter, since the
 * screens follow the manager's state over the next frames and a claim from a list row also waits
 * for its celebration. Quests come from the loaded tables and are picked by category, status or
 * key.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Quests;

public sealed class QuestsWindowTests : CityTest
{
    private QuestsWindow OpenQuests(QuestCategory category)
    {
        // The helper may return null, which the tests do not expect; two frames then let the
        // window fill before anything is read.
        var window = QuestsWindowHelper.ShowQuests(Hud, Metagame, category)!;
        RunFrames(2);
        return window;
    }

    /// <summary>
    /// Inactive views are skipped, so the keys are those on screen, in the order of the views.
    /// </summary>
    private static IEnumerable<string> ShownKeys(QuestsWindow window) =>
        window.CurrentPage!.Collection.Views.Where(view => view.RectTransform.Active).Select(view => view.Item!.Key);

    /// <summary>
    /// The goal text keeps the full count, while the other text counts down 3, 2, one. At 3 of 3
    /// nothing is left, and the goal is shown again.
    /// </summary>
    [Theory]
    [InlineData(0, "Win 3 levels", "Win 3 more levels")]
    [InlineData(1, "Win 3 levels", "Win 2 more levels")]
    [InlineData(2, "Win 3 levels", "Win one more level")]
    [InlineData(3, "Win 3 levels", "Win 3 levels")]
    public void A_quest_names_its_goal_and_what_is_left_of_it_until_it_is_done(int progress, string goal, string left)
    {
        // The expected words are English, so that language is loaded explicitly.
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        var profile = OpenCityPlayer("Level1_1");
        var quest = (Quest)profile.QuestManager.First(quest => quest.DescriptionKey == "Quests/WinLevels" && quest.MaxProgress == 3);
        // Progress is set directly on the quest, without going through the manager's
        // ProgressQuest, because only the wording is under test.
        quest.Progress = progress;

        Assert.Equal(goal, QuestView.DescriptionOf(quest, quest.MaxProgress));
        Assert.Equal(left, QuestView.RemainingOf(quest));
        // The count passed in decides the wording, so 1 gives the singular even though this
        // quest's goal is 3.
        Assert.Equal("Win a level", QuestView.DescriptionOf(quest, 1));
        // A quest whose words hold no count of what is left reads as its goal.
        var upgrade = profile.QuestManager.First(quest => quest.DescriptionKey == "Quests/UpgradeTowers");
        Assert.Equal("Level up a tower", QuestView.RemainingOf(upgrade));
    }

    [Fact]
    public void Opened_without_a_page_it_shows_the_first_one_with_the_days_quests_in_order_and_none_undrawn()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var manager = profile.QuestManager;
        var daily = manager.Where(quest => quest.Category == QuestCategory.Daily).ToList();
        // One quest is finished and claimed before the window opens, so that the list has a
        // claimed row to put last.
        var claimed = (Quest)daily.First(quest => quest.Status == QuestStatus.Active);
        manager.ProgressQuest(claimed, claimed.MaxProgress);
        manager.ClaimReward(claimed.Key, true);

        var window = OpenQuests(QuestCategory.None);

        // None asks for no particular page. The window picks Daily and writes that choice into its
        // context too, so both have to agree.
        Assert.Equal(QuestCategory.Daily, window.CurrentPage!.Category);
        Assert.Equal(QuestCategory.Daily, window.Context!.Category);
        var shown = ShownKeys(window).ToList();
        Assert.All(daily.Where(quest => quest.Status == QuestStatus.NotActive), undrawn => Assert.DoesNotContain(undrawn.Key, shown));
        Assert.Equal(claimed.Key, shown[^1]);
        // Together with the checks above, the equal count shows that no drawn quest is missing
        // from the list.
        Assert.Equal(manager.Count(quest => quest.Category == QuestCategory.Daily && quest.Status != QuestStatus.NotActive), shown.Count);
        Assert.NotNull(window.ResetTimeText);
        Assert.Equal(3, ((PeriodicActivityQuestsView)window.CurrentPage.ActivityQuestsView!).Chests.Count(chest => chest.Owner.Active));
    }

    [Fact]
    public void Claiming_a_done_quest_marks_it_claimed_and_shows_its_cards_while_an_unfinished_one_offers_no_claim()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var manager = profile.QuestManager;
        // The pattern needs exactly two active daily quests, and the throw makes a table that
        // draws fewer fail here with a clear message. The first is finished and the second left
        // alone as the contrast.
        var (done, unfinished) = manager.Where(quest => quest.Category == QuestCategory.Daily && quest.Status == QuestStatus.Active).Cast<Quest>().Take(2).ToList() switch
        {
            [var first, var second] => (first, second),
            _ => throw new InvalidOperationException("Two daily quests are drawn a day."),
        };
        manager.ProgressQuest(done, done.MaxProgress);
        var window = OpenQuests(QuestCategory.Daily);
        // The views are copied to a list before the press, so the row found here stays at hand
        // whatever the claim does to the collection.
        var views = window.CurrentPage!.Collection.Views.Cast<QuestDetailedView>().ToList();
        Assert.False(views.Single(view => view.Item!.Key == unfinished.Key).CollectButton.Active);
        var doneView = views.Single(view => view.Item!.Key == done.Key);
        Assert.True(doneView.CollectButton.Active);

        Press(doneView.CollectButton);
        RunFrames(2);
        // The row celebrates first, behind a blocker that takes a second press.
        Assert.NotNull(BlockWindowHelper.GetBlock(Hud));
        Assert.Equal(QuestStatus.Completed, QuestView.Plain(done.Status));
        // Two frames after the press the quest was still only completed. The claim itself lands
        // once the celebration has run, within 0.6 seconds, and that also lifts the blocker and
        // brings up the loot window.
        RunSeconds(0.6f);

        Assert.Null(BlockWindowHelper.GetBlock(Hud));
        Assert.Equal(QuestStatus.RewardClaimed, QuestView.Plain(done.Status));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
    }

    [Fact]
    public void A_tab_badge_counts_its_page_s_quests_waiting_to_be_claimed_and_goes_out_once_claimed()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var manager = profile.QuestManager;
        var done = manager.Where(quest => quest.Category == QuestCategory.Daily && quest.Status == QuestStatus.Active).Cast<Quest>().First();
        manager.ProgressQuest(done, done.MaxProgress);
        var window = OpenQuests(QuestCategory.Daily);
        // Searches the whole tree under the page's tab. Single makes the test fail if a tab has no
        // badge or more than one.
        NotificationWidget Badge(QuestCategory category) =>
            window.Pages.Single(page => page.Category == category).Tab!.Tree().Select(node => node.GetComponent<NotificationWidget>()).OfType<NotificationWidget>().Single();

        Assert.True(Badge(QuestCategory.Daily).Icon.Active);
        Assert.Equal("1", Badge(QuestCategory.Daily).CountLabel.Text);
        // Only a daily quest was finished, so the weekly tab must stay dark: each badge counts its
        // own page.
        Assert.False(Badge(QuestCategory.Weekly).Icon.Active);

        Press(window.CurrentPage!.Collection.Views.Cast<QuestDetailedView>().Single(view => view.Item!.Key == done.Key).CollectButton);
        RunSeconds(0.6f);
        // The loot window opened by the claim is closed first, then two frames let the badge catch
        // up.
        LootWindowHelper.GetLoot(Hud)?.Close();
        RunFrames(2);

        Assert.False(Badge(QuestCategory.Daily).Icon.Active);
    }

    [Fact]
    public void Claiming_every_chest_at_once_shows_their_cards_in_one_window_with_equal_cards_summed()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        // 45 points are enough for the small and medium chests but not for the large one, as the
        // statuses below show. The frames let the manager complete them before the window opens.
        profile.Resources[PlayerResourceType.DailyQuestPoint] = 45;
        RunFrames(2);
        var window = OpenQuests(QuestCategory.Daily);
        var chests = (PeriodicActivityQuestsView)window.CurrentPage!.ActivityQuestsView!;
        Assert.True(chests.ClaimButton.Interactable && chests.ClaimCount.Active);

        Press(chests.ClaimButton);
        RunFrames(2);

        Assert.Equal(QuestStatus.RewardClaimed, QuestView.Plain(profile.QuestManager.GetQuest("DailyChestSmall")!.Status));
        Assert.Equal(QuestStatus.RewardClaimed, QuestView.Plain(profile.QuestManager.GetQuest("DailyChestMedium")!.Status));
        Assert.Equal(QuestStatus.Active, QuestView.Plain(profile.QuestManager.GetQuest("DailyChestLarge")!.Status));
        var loot = LootWindowHelper.GetLoot(Hud)!;
        var keys = loot.Context!.Loot.Select(card => card.Key).ToList();
        // Both chests' cards share one window. If a key came from each, it must appear once with
        // the amounts joined, so the keys have no repeats.
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        // The condition is an or, so both the button and its counter have to be off.
        Assert.False(chests.ClaimButton.Interactable || chests.ClaimCount.Active);
        Assert.True(chests.Chests[0].IsClaimed);
    }

    [Fact]
    public void Claim_all_takes_the_page_s_finished_quests_with_the_chests_and_leaves_none_behind()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var manager = profile.QuestManager;
        var done = manager.Where(quest => quest.Category == QuestCategory.Daily && quest.Status == QuestStatus.Active).Cast<Quest>().Take(2).ToList();
        foreach (var quest in done)
            manager.ProgressQuest(quest, quest.MaxProgress);
        var window = OpenQuests(QuestCategory.Daily);
        var chests = (PeriodicActivityQuestsView)window.CurrentPage!.ActivityQuestsView!;
        // No points were given here, so finished quests alone are enough to enable the button.
        Assert.True(chests.ClaimButton.Interactable);

        Press(chests.ClaimButton);
        RunFrames(2);

        Assert.All(done, quest => Assert.Equal(QuestStatus.RewardClaimed, QuestView.Plain(quest.Status)));
        // The category test covers both kinds before the status is checked. A chest that became
        // completed during the claim and was left unclaimed would therefore fail this too.
        Assert.DoesNotContain(manager, quest => quest.Category is QuestCategory.Daily or QuestCategory.DailyActivity && quest.Status == QuestStatus.Completed);
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        Assert.False(chests.ClaimButton.Interactable);
    }

    [Fact]
    public void The_city_panel_offers_go_on_an_unfinished_quest_with_what_is_left_and_claim_once_it_is_done()
    {
        var profile = OpenCityPlayer("Level1_1");
        var city = StartInCity();
        var panel = city.QuestPanel;
        Assert.True(panel.Showing);
        Assert.Equal("PanelWinLevel", panel.Quest!.Key);
        // Captions are compared through the localization keys, so the test does not depend on the
        // loaded language.
        Assert.Equal(Localization.Localize("UI/Button/Go"), panel.ButtonText);

        // Kept in a variable because the panel may move on to another quest after the claim, while
        // the status check needs this one.
        var quest = (Quest)panel.Quest;
        profile.QuestManager.ProgressQuest(quest, quest.MaxProgress);
        RunFrames(2);
        Assert.Equal(Localization.Localize("UI/Button/Claim"), panel.ButtonText);

        Press(panel.Button);
        // Two frames are enough here, unlike the list row in the window, whose claim waits for its
        // celebration.
        RunFrames(2);
        Assert.Equal(QuestStatus.RewardClaimed, QuestView.Plain(quest.Status));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
    }

    [Fact]
    public void A_mini_view_greys_a_quest_not_drawn_and_ticks_one_claimed()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var manager = profile.QuestManager;
        var idle = manager.First(quest => quest.Category == QuestCategory.Daily && quest.Status == QuestStatus.NotActive);
        var done = manager.Where(quest => quest.Category == QuestCategory.Daily && quest.Status == QuestStatus.Active).Cast<Quest>().First();
        var view = QuestMiniView.Create(null);
        // The view is put under a spawned root and given a frame before it is asked to show
        // anything.
        Scenes.Spawn(new Element("Root").Fill()).AddChild(view.RectTransform);
        RunFrames();

        // The same view shows both quests in turn, so the second Show must also clear the grey
        // left by the first.
        view.Show(idle);
        Assert.True(view.IsGreyed && view.RewardIcon.IsGrey);
        Assert.False(view.ShowsClaimed);
        manager.ProgressQuest(done, done.MaxProgress);
        manager.ClaimReward(done.Key, true);
        view.Show(done);
        Assert.False(view.IsGreyed || view.RewardIcon.IsGrey);
        Assert.True(view.ShowsClaimed);
        // A reward without an amount must leave the label empty, hence the fallback.
        Assert.Equal(QuestView.RewardOf(done).Amount ?? "", view.AmountText);
    }

    [Fact]
    public void The_special_panel_follows_its_line_through_each_claim_to_the_next()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        var city = StartInCity();
        var panel = city.SpecialQuestsPanel;
        Assert.True(panel.Showing);
        // Held on to because panel.Quest changes to the next quest once this one is claimed.
        var first = (Quest)panel.Quest!;
        Assert.Equal("SpecialRoadWarden", first.Key);
        Assert.Equal("0/" + first.MaxProgress, panel.ProgressText);
        Assert.False(panel.ClaimButton.Active);

        profile.QuestManager.ProgressQuest(first, 2);
        RunFrames(2);
        Assert.Equal("2/" + first.MaxProgress, panel.ProgressText);
        profile.QuestManager.ProgressQuest(first, first.MaxProgress);
        RunFrames(2);
        Assert.True(panel.ClaimButton.Active);
        Press(panel.ClaimButton);
        // After the claim the panel needs some frames to leave the finished quest and take up the
        // next, which must already be active.
        RunFrames(3);

        Assert.Equal(QuestStatus.RewardClaimed, QuestView.Plain(first.Status));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        Assert.Equal("SpecialCreepHunter", panel.Quest!.Key);
        Assert.Equal(QuestStatus.Active, QuestView.Plain(panel.Quest.Status));
    }
}
