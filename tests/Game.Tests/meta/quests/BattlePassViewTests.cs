/*
 * Covers the season pass page from the arithmetic of its progress bar up to claiming, paying and
 * scrolling. The first test builds the bar alone with chosen sizes; the others open the quests
 * window on the BattlePass category and take the season controller from the current page. Points
 * are written straight into the profile's resources. The payment tests replace the shared
 * Core.NetworkManager after the town has started and before the page opens, which decides how a
 * purchase ends.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Quests;

public sealed class BattlePassViewTests : CityTest
{
    /// <summary>
    /// The share is the part of the way from the last threshold passed to the next. For 140 it is
    /// (140 - 100) / (250 - 100) = 40/150; for 600, beyond the last threshold, it is measured over
    /// the last gap: (600 - 250) / (500 - 250) = 350/250.
    /// </summary>
    [Theory]
    [InlineData(140, 1, 40f / 150)]
    [InlineData(600, 2, 350f / 250)]
    [InlineData(50, 0, 0.5f)]
    [InlineData(0, 0, 0)]
    public void Each_threshold_stands_at_its_columns_centre_and_a_value_beyond_the_last_runs_on_past_it(float points, int section, float share)
    {
        var bar = new BattlePassProgressView { SectionWidth = 100, SectionInterval = 10, SideOffset = new Vector2(20, 30) };
        bar.SetSectionValues([100, 250, 500]);
        bar.SetValue(points);

        // The first centre is 20 + 50 + 10 = 80, so 50 points give 0.5 * 80 = 40. For 600 points
        // the position is 80 + 110 + 140 = 330, past the third centre at 300.
        var centre = 20 + 100 * 0.5f + 10;
        var expected = section == 0 ? share * centre : centre + (100 + 10) * (section - 1) + share * 100;
        Assert.Equal(expected, bar.Position, 3);
        // The full length is 370: both side offsets, three columns of 100 and the two intervals of
        // 10 between them.
        Assert.Equal(20 + 300 + 20 + 30, bar.MaxValue);
    }

    [Fact]
    public void The_season_page_puts_each_threshold_in_a_column_and_claims_every_ready_tier_at_once()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        var window = QuestsWindowHelper.ShowQuests(Hud, Metagame, QuestCategory.BattlePass)!;
        RunFrames(2);
        var season = (BattlePassQuestsViewController)window.CurrentPage!.Collection;
        var tiers = profile.QuestManager.Where(quest => quest.Category is QuestCategory.BattlePass or QuestCategory.BattlePassPremium).ToList();
        // Free and premium tiers with the same threshold share one column, so the thresholds are
        // distinct and ascending, while each tier still has its own view.
        Assert.Equal(tiers.Select(quest => quest.MaxProgress).Distinct().Order(), season.Thresholds);
        Assert.Equal(tiers.Count, season.TierViews.Count());
        Assert.False(season.ClaimAllRewardsButton.Active);

        profile.Resources[PlayerResourceType.BattlePassPoint] = 160;
        RunFrames(3);

        var ready = season.TierViews.Where(view => view.IsReady).Select(view => view.Item!.Key).ToList();
        // Premium has not been bought, so only free tiers within 160 points may be ready.
        var reached = tiers.Where(quest => quest.Category == QuestCategory.BattlePass && quest.MaxProgress <= 160).Select(quest => quest.Key).ToList();
        // Without this check, two empty lists would compare as equal and the test would prove
        // nothing.
        Assert.NotEmpty(reached);
        Assert.Equal(reached, ready);
        Assert.True(season.ClaimAllRewardsButton.Active);
        Press(season.ClaimAllRewardsButton);
        RunFrames(2);

        Assert.All(ready, key => Assert.Equal(QuestStatus.RewardClaimed, QuestView.Plain(profile.QuestManager.GetQuest(key)!.Status)));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        Assert.False(season.ClaimAllRewardsButton.Active);
    }

    [Theory]
    [InlineData(InAppPurchaseResult.PurchaseStatus.Fail, true)]
    [InlineData(InAppPurchaseResult.PurchaseStatus.Canceled, false)]
    public void A_premium_payment_that_did_not_go_through_says_nothing_was_bought_unless_the_player_cancelled(InAppPurchaseResult.PurchaseStatus answer, bool told)
    {
        OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        Core.NetworkManager = new RirazOvuviru.Tests.Meta.Economy.PayingNetworkManager(answer);
        var window = QuestsWindowHelper.ShowQuests(Hud, Metagame, QuestCategory.BattlePass)!;
        RunFrames(2);
        var season = (BattlePassQuestsViewController)window.CurrentPage!.Collection;
        Assert.True(season.PremiumBuyButton.Active);

        Press(season.PremiumBuyButton);
        RunFrames(3);

        // A cancelled payment must give no title at all, and the null-conditional chain yields
        // null when no message window is open.
        Assert.Equal(told ? Localization.Localize(PurchaseRoad.FailedTitleKey) : null, MessageWindowHelper.GetMessage(Hud)?.Context?.Title);
        Assert.True(season.PremiumBuyButton.Active);
    }

    [Fact]
    public void Offline_the_premium_button_says_it_is_sold_online_only_and_a_press_explains_without_trying_to_pay()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        Core.NetworkManager = new RirazOvuviru.Client.DummyNetworkManager();
        var window = QuestsWindowHelper.ShowQuests(Hud, Metagame, QuestCategory.BattlePass)!;
        RunFrames(2);
        var season = (BattlePassQuestsViewController)window.CurrentPage!.Collection;
        Assert.True(season.PremiumBuyButton.Active);
        Assert.Equal(Localization.Localize(BattlePassQuestsViewController.OfflinePriceKey),
            ((Label)season.PremiumBuyButton.Find(BattlePassQuestsViewController.PremiumPriceName)!).Text);

        Press(season.PremiumBuyButton);
        RunFrames(3);

        var message = MessageWindowHelper.GetMessage(Hud)?.Context;
        Assert.Equal(Localization.Localize(PurchaseRoad.OfflineTitleKey), message?.Title);
        Assert.Equal(Localization.Localize(BattlePassQuestsViewController.OfflineTextKey), message?.Message);
        // Neither a blocking window nor a Bought flag may appear, which shows that the press
        // stopped at the explanation.
        Assert.Null(BlockWindowHelper.GetBlock(Hud));
        Assert.False(profile.Shop.GetItem(BattlePassQuestsViewController.PremiumItemKey)!.Status.HasFlag(ShopItemStatus.Bought));
    }

    [Fact]
    public void The_season_page_opens_scrolled_to_the_players_points_once_its_columns_are_laid_out()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        StartInCity();
        // The points are set before the page opens, because the test is about the position it
        // opens at.
        profile.Resources[PlayerResourceType.BattlePassPoint] = 1500;
        var window = QuestsWindowHelper.ShowQuests(Hud, Metagame, QuestCategory.BattlePass)!;
        RunFrames(3);
        var season = (BattlePassQuestsViewController)window.CurrentPage!.Collection;

        Assert.True(season.PageScroll.ScrollRange > 0);
        // Staying away from both ends matters: a page left at its start, or pushed to its limit,
        // would fail here.
        Assert.InRange(season.PageScroll.ScrollFraction, 0.1f, 0.9f);
        Assert.Equal(season.TotalProgress.Position / season.TotalProgress.MaxValue, season.PageScroll.ScrollFraction, 3);
    }
}
