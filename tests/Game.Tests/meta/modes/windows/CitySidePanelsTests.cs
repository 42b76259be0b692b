/*
 * Drives the town's side panels and its Heroes building, and checks the windows they open and what
 * those windows pay out. Each test builds a player from a list of levels, starts the town, then
 * acts by pressing buttons or calling handlers. Windows are read back from the shared Hud through
 * the window helpers, and nearly every action is followed by RunFrames or RunSeconds so that the
 * town can react before the next check. Resources, quest progress and registry keys are set
 * directly on the profile, which stands in for play that would have earned them.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.Meta.Modes.Windows;

public sealed class CitySidePanelsTests : CityTest
{
    [Fact]
    public void The_login_streak_pays_a_claimed_day_at_once_and_every_other_counted_day_when_it_closes()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        RaiseTo(profile, 3);
        // Today's streak was looked at on an earlier visit, so the town does not open it by itself.
        profile.ConditionsManager.ResetConditions(true);
        profile.RetentionChallenge!.Update();
        profile.RetentionChallenge.HasShownChallenge = true;
        var city = StartInCity();
        var streak = (RetentionChallenge)city.RetentionChallengeSidePanel.Challenge!;
        Assert.True(city.RetentionChallengeSidePanel.Button.Active);
        // Three counted days out of five make the first three claim buttons active and leave the
        // last two inactive, as the pattern below expects.
        streak.RetentionState.Progress = 3;
        var coins = profile.Resources[PlayerResourceType.SoftCurrency];

        Press(city.RetentionChallengeSidePanel.Button);
        var window = RetentionChallengeWindowHelper.GetRetentionChallenge(Hud)!;
        Assert.True(Hud.IsBusy);
        Assert.Equal([true, true, true, false, false], window.Days.Select(day => day.ClaimButton.Active));
        Press(window.Days[0].ClaimButton);
        // The claimed day opens a loot window of its own. It is closed here so that the loot read
        // after the streak window closes belongs to the remaining days.
        LootWindowHelper.GetLoot(Hud)!.Close();
        RunFrames();

        Assert.True(window.Days[0].ClaimedMark.Active);
        Assert.Equal([false, true, true], window.Days.Take(3).Select(day => day.ClaimButton.Active));
        Assert.True(profile.Resources[PlayerResourceType.SoftCurrency] > coins);

        window.Close();
        RunFrames();
        // Closing the window claims what was counted but not pressed. Three counted days less the
        // one claimed by hand leave two, hence two loot entries, while days four and five stay
        // unclaimed.
        Assert.Equal([true, true, true, false, false], streak.IsRewardClaimed!);
        var loot = LootWindowHelper.GetLoot(Hud)!;
        Assert.Equal(2, loot.Context!.Loot.Length);
        loot.Close();
        RunFrames();
        Assert.False(Hud.IsBusy);
    }

    [Fact]
    public void The_heroes_hall_opens_the_heros_trial_whose_steps_are_in_colour_up_to_the_first_not_met()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3");
        var city = StartInCity();
        // The first Hero challenge in list order is the one the hall must show while none has been
        // claimed.
        var hero = profile.OneStageChallenge!.GetChallenges().First(challenge => challenge.Category == ChallengeCategory.Hero);

        city.OnBuildingTap(CityBuildingKey.Heroes);
        RunFrames();

        var window = HeroChallengeWindowHelper.GetHeroChallenge(Hud)!;
        Assert.Same(hero, window.Context!.OneStageChallenge);
        Assert.Equal(hero.WinConditions.Length, window.Conditions.Count);
        // Not grey and not completed together mark the first unmet step, which keeps its colour
        // although the steps after it lose theirs.
        Assert.False(window.Conditions[0].IsGrey);
        Assert.False(window.Conditions[0].IsCompleted);
        Assert.False(window.ClaimButton.Interactable);
        var quest = profile.QuestManager.GetQuest(hero.WinConditions[0].Key)!;
        Assert.NotEqual(QuestStatus.NotActive, quest.Status);
        // Each step says what it asks and how far the player is, not only the hero's name.
        Assert.Equal(QuestView.DescriptionOf(quest, quest.MaxProgress) + " · " + quest.Progress + "/" + quest.MaxProgress,
            window.Conditions[0].Goal);
        // The equality above takes its expected text from the same DescriptionOf, so it could hold
        // with an unfilled placeholder on both sides. This check rules that out.
        Assert.DoesNotContain("{0}", window.Conditions[0].Goal, StringComparison.Ordinal);
    }

    [Fact]
    public void Once_a_heros_trial_is_claimed_the_hall_opens_the_trial_that_is_under_way()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        RaiseTo(profile, 3);
        var city = StartInCity();
        var challenges = profile.OneStageChallenge!;
        var first = challenges.GetChallenges().First(challenge => challenge.Category == ChallengeCategory.Hero);
        // Progressing by the quest's full MaxProgress completes it from any starting point, so the
        // loop meets each step of the trial in one go.
        foreach (var condition in first.WinConditions)
            profile.QuestManager.ProgressQuest((Quest)profile.QuestManager.GetQuest(condition.Key)!, profile.QuestManager.GetQuest(condition.Key)!.MaxProgress);
        // The frames let the challenge notice its finished quests; only then is the claim expected
        // to succeed.
        RunFrames(2);
        Assert.True(challenges.TryClaimChallengeReward(first.Key, out _));
        RunFrames(2);

        city.OnBuildingTap(CityBuildingKey.Heroes);
        RunFrames();

        var shown = HeroChallengeWindowHelper.GetHeroChallenge(Hud)!.Context!.OneStageChallenge;
        // Being a different object is not enough: the trial shown must also be of the Hero
        // category and still active, so a claimed or unopened one would fail.
        Assert.NotSame(first, shown);
        Assert.Equal(ChallengeCategory.Hero, shown.Category);
        Assert.Equal(ChallengeActivityState.Active, shown.ActivityState);
    }

    [Fact]
    public void A_challenge_of_quests_counts_its_done_quests_and_closes_once_its_reward_is_claimed()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        RaiseTo(profile, 3);
        var city = StartInCity();
        var challenges = profile.OneStageChallenge!;
        var basic = challenges.GetChallenges().First(challenge => challenge.Category == ChallengeCategory.Basic);
        var window = ChallengeWindowHelper.ShowChallenge(Hud, Metagame, basic)!;
        RunFrames();
        Assert.Equal("0/" + basic.WinConditions.Length, window.ProgressText);
        Assert.False(window.ClaimButton.Active);
        // The window is closed and shown again after the quests are done, so the second count is
        // read from a newly opened window.
        window.Close();

        foreach (var condition in basic.WinConditions)
        {
            var quest = (Quest)profile.QuestManager.GetQuest(condition.Key)!;
            profile.QuestManager.ProgressQuest(quest, quest.MaxProgress);
        }

        // The quests are finished directly on the quest manager, so time has to run before the
        // challenge is expected to report itself completed.
        RunSeconds(2);
        Assert.Equal(ChallengeActivityState.Completed, basic.ActivityState);
        window = ChallengeWindowHelper.ShowChallenge(Hud, Metagame, basic)!;
        RunFrames();
        Assert.Equal(basic.WinConditions.Length + "/" + basic.WinConditions.Length, window.ProgressText);
        Assert.True(window.ClaimButton.Active);

        Press(window.ClaimButton);
        RunSeconds(1);

        Assert.True(basic.IsRewardsClaimed);
        // The claim closes the challenge window by itself and leaves the loot window open in its
        // place.
        Assert.Null(ChallengeWindowHelper.GetChallenge(Hud));
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
        Assert.NotNull(city);
    }

    [Fact]
    public void Game_events_stay_hidden_until_the_player_has_them_and_then_open_their_window()
    {
        var profile = OpenCityPlayer("Level1_1");
        var city = StartInCity();
        // An event is already active here, so the empty panel is explained by the missing unlock
        // key and not by a lack of events.
        Assert.Contains(profile.GameEvents, gameEvent => gameEvent.Active);
        Assert.Empty(city.GameEventPanel.Views);

        // The key is added while the town is open. The view must therefore appear within the
        // following frames, without entering the town again.
        profile.Registry.Add(GameEventPanel.UnlockKey, true);
        RunFrames();

        var view = Assert.Single(city.GameEventPanel.Views);
        Press(view.Button);
        Assert.Same(view.GameEvent, GameEventWindowHelper.GetGameEvent(Hud)!.Context!.GameEvent);
    }

    [Fact]
    public void Winning_the_level_that_opens_events_puts_them_on_the_panel_and_their_coins_buy_the_goods()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        var city = StartInCity();
        RunFrames(2);

        // No key is added by hand here: a player who has Level1_2 must hold it after entering the
        // town, unlike the player with only Level1_1 above.
        Assert.True(profile.Registry.Contains(GameEventPanel.UnlockKey));
        var view = Assert.Single(city.GameEventPanel.Views);
        Press(view.Button);
        var window = GameEventWindowHelper.GetGameEvent(Hud)!;
        // The festival's tokens buy most of its goods; its keys buy a chest of their own.
        Assert.Contains(window.Items, item => item.Currency == PlayerResourceType.EventKey);
        var goods = window.Items.Where(item => item.Currency == PlayerResourceType.EventCurrency).OrderBy(item => item.Price).First();
        // Five tokens more than the price make the remainder exact: a good costing 40 would start
        // from 45 and leave 5.
        profile.Resources[PlayerResourceType.EventCurrency] = goods.Price + 5;

        // The click only opens a confirmation window. The tokens are spent by pressing its
        // BuyButton, so frames must run between the two steps.
        window.OnBuyClick(goods);
        RunFrames(2);
        Press(BuyWindowHelper.GetBuy(Hud)!.BuyButton);
        RunFrames(2);

        Assert.Equal(5, profile.Resources[PlayerResourceType.EventCurrency]);
        Assert.NotNull(LootWindowHelper.GetLoot(Hud));
    }

    [Fact]
    public void The_festival_names_each_good_and_shows_which_prices_its_tokens_can_pay()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        var city = StartInCity();
        RunFrames(2);
        Press(Assert.Single(city.GameEventPanel.Views).Button);
        var window = GameEventWindowHelper.GetGameEvent(Hud)!;
        var cheapest = window.Items.Where(item => item.Currency == PlayerResourceType.EventCurrency).MinBy(item => item.Price)!;
        // The balance equals the lowest price exactly, which tests the boundary: that good must be
        // payable, and a dearer one must not.
        profile.Resources[PlayerResourceType.EventCurrency] = cheapest.Price;
        RunFrames(2);

        var names = window.Items.Select(item => Part<Label>(window, item.Key, "Name").Text).ToList();
        Assert.Equal(window.Items.Select(item => Localization.Localize(item.Key, "Name")), names);
        // Distinct names catch goods that share one text, which the comparison above would accept.
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var item in window.Items)
        {
            // Goods sold for keys are expected to be unpayable, so the test relies on the player
            // holding too few keys for the chest.
            var payable = item.Currency == PlayerResourceType.EventCurrency && item.Price <= cheapest.Price;
            var buy = Part<Button>(window, item.Key, "Buy");
            Assert.Equal(Theme.ButtonFace(payable ? Tone.Confirm : Tone.Plain), buy.Sprite);
            Assert.Equal(payable, Part<Label>(window, item.Key, "Amount").Color != Theme.NotEnough);
        }

        // With no tokens left the same open window must turn each button plain, which shows that
        // it follows the balance and is not drawn once.
        profile.Resources[PlayerResourceType.EventCurrency] = 0;
        RunFrames(2);
        Assert.All(window.Items, item => Assert.Equal(Theme.ButtonFace(Tone.Plain), Part<Button>(window, item.Key, "Buy").Sprite));
    }

    [Fact]
    public void The_festival_shows_the_keys_held_beside_its_tokens_and_a_chest_the_keys_cannot_pay_says_where_to_win_them()
    {
        var profile = OpenCityPlayer("Level1_1", "Level1_2");
        var city = StartInCity();
        RunFrames(2);
        profile.Resources[PlayerResourceType.EventKey] = 2;
        Press(Assert.Single(city.GameEventPanel.Views).Button);
        var window = GameEventWindowHelper.GetGameEvent(Hud)!;
        RunFrames(2);
        // Single fails both when the key counter is missing and when it is shown twice.
        var keys = window.RectTransform.Tree().OfType<Element>().Single(part => part.Name == "Held " + PlayerResourceType.EventKey);
        Assert.Equal("2", keys.Tree().OfType<Label>().Single().Text);

        var chest = window.Items.Single(item => item.Currency == PlayerResourceType.EventKey);
        // This guards the setup: if the chest cost two keys or fewer, the purchase would be
        // affordable and the refusal below would not be tested.
        Assert.True(chest.Price > 2);
        // The answer is given directly, as if the player had confirmed the purchase, so no buy
        // window has to be opened first.
        window.OnBuyAnswer(chest, buy: true);
        RunFrames(2);

        Assert.Equal(Localization.Localize(GameEventWindow.NotEnoughKeysKey), MessageWindowHelper.GetMessage(Hud)?.Context?.Message);
        Assert.Equal(2, profile.Resources[PlayerResourceType.EventKey]);
        // The refusal only explains: the two keys stay, and the player is not sent to the shop.
        Assert.Null(ShopWindowHelper.GetShop(Hud));
    }

    /// <summary>
    /// Searches only the row named after the good's key, since each row has parts with the same
    /// names. A missing row or part throws, so the test fails at the lookup.
    /// </summary>
    private static T Part<T>(GameEventWindow window, string good, string name) where T : Element =>
        window.RectTransform.Find(good)!.Tree().OfType<T>().First(part => part.Name == name);
}
