/*
 * Checks the order in which the town opens its windows: level-ups, then the login streak and its
 * loot, then a new offer. Each test reads the offer table and opens a player with four won levels
 * before entering the city. It then lets frames pass, closes what is open and looks at what comes
 * next. Other tests hold the offer back, with the city tour, a lesson or a story, and check that
 * it comes once nothing stands in its way.
 */
using RirazOvuviru.Tests.Meta.Campaign.City;

namespace RirazOvuviru.Tests.App.Metagame;

/// <summary>What the town shows by itself, one window at a time, after the level-ups.</summary>
public sealed class TownPopUpsTests : CityTest
{
    [Fact]
    public void The_login_streak_comes_once_a_visit_then_a_new_offer_and_a_profile_without_mail_is_no_trouble()
    {
        var offers = new OfferSettings();
        Assert.True(offers.LoadFromCsv(Content.ReadText(OfferSettings.DefaultPath + ".csv")!));
        OfferSettings.Init(offers);
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        RaiseTo(profile, 3);
        // Taken away before the city starts, so the whole run of pop-ups has to get by without
        // mail.
        profile.MailManager = null!;
        StartInCity(closePopUps: false);
        // Closing one level-up lets the next appear within two frames, so the loop ends only when
        // none follows.
        while (LevelUpWindowHelper.GetLevelUp(Hud) is { } levelUp)
        {
            levelUp.Close();
            RunFrames(2);
        }

        var streak = RetentionChallengeWindowHelper.GetRetentionChallenge(Hud);
        Assert.NotNull(streak);
        Assert.True(profile.RetentionChallenge!.HasShownChallenge);
        // Activated while the streak window is open: the offer counts as new at once, yet must not
        // appear over that window.
        profile.Offers.Activate("OfferKeys");
        Assert.True(profile.Offers.HasNewOffers);
        RunFrames(3);
        Assert.Null(BuyOfferWindowHelper.GetFeaturedBuy(Hud));

        streak.Close();
        RunFrames(2);
        // Closing the streak may bring its pay as loot windows, and these come before the offer.
        while (LootWindowHelper.GetLoot(Hud) is { } loot)
        {
            loot.Close();
            RunFrames(2);
        }

        var offer = BuyOfferWindowHelper.GetFeaturedBuy(Hud);
        Assert.NotNull(offer);
        Assert.Equal(OfferBuyWindowMode.Independent, offer.Context!.Mode);
        Assert.Equal("KeysPack", offer.Context.ShopItem?.Key);
        // Showing the offer is what reveals it.
        Assert.True(profile.Offers.IsRevealed("OfferKeys"));
        Assert.Null(RetentionChallengeWindowHelper.GetRetentionChallenge(Hud));

        offer.Close();
        RunFrames(3);
        // Passes when no offer is open and also when another one has taken its place; only the
        // closed window itself must not be there.
        Assert.NotSame(offer, BuyOfferWindowHelper.GetFeaturedBuy(Hud));
    }

    [Fact]
    public void Each_pop_up_waits_until_the_one_before_it_is_closed_and_a_close_closes_only_its_own()
    {
        var offers = new OfferSettings();
        Assert.True(offers.LoadFromCsv(Content.ReadText(OfferSettings.DefaultPath + ".csv")!));
        OfferSettings.Init(offers);
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        // Two level-ups, the login streak and its pay, and a new offer all wait for the town.
        RaiseTo(profile, 3);
        profile.Offers.Activate("OfferKeys");
        StartInCity(closePopUps: false);

        UIWindowsLayerType[] popUpLayers = [UIWindowsLayerType.Loot, UIWindowsLayerType.PreModal, UIWindowsLayerType.Modal, UIWindowsLayerType.OverModal];
        var seen = new List<string>();
        // Twelve rounds are a ceiling, so that a window which keeps coming back cannot hang the
        // test; normally the break ends it.
        for (var round = 0; round < 12; round++)
        {
            RunFrames(3);
            // A modal layer can hold several windows and all of them are counted; another layer
            // gives its current window or nothing.
            var open = popUpLayers.SelectMany(layer => Hud.GetLayer(layer) is UIModalLayer modal ? modal.Windows : Hud.GetLayer(layer).Current is { } one ? [one] : []).ToList();
            Assert.True(open.Count <= 1, "open together: " + string.Join(", ", open.Select(window => window.GetType().Name)));
            // The pattern matches a list of exactly one. More than one has already failed above,
            // so a mismatch means that nothing is open.
            if (open is not [var top])
                break;
            seen.Add(top.GetType().Name);
            top.Close();
        }

        Assert.Contains(nameof(LevelUpWindow), seen);
        Assert.Contains(nameof(RetentionChallengeWindow), seen);
        // Two level-ups and the login streak alone make three.
        Assert.True(seen.Count >= 3, string.Join(", ", seen));
    }

    [Fact]
    public void The_visit_of_the_town_tour_offers_nothing_for_real_money_and_the_next_visit_does()
    {
        var offers = new OfferSettings();
        Assert.True(offers.LoadFromCsv(Content.ReadText(OfferSettings.DefaultPath + ".csv")!));
        OfferSettings.Init(offers);
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        StartInCity();
        // The starter pack's offer came with the shop on an earlier visit, and the player looked at it once.
        RunFrames(3);
        // Cleared away first, so that an offer seen later can only have come after this point.
        while (BuyOfferWindowHelper.GetFeaturedBuy(Hud) is { } earlier)
        {
            earlier.Close();
            RunFrames(3);
        }
        // Going out to the map and back makes a fresh visit. The wait includes ChapterStarting, so
        // the way back does not begin while the chapter is still opening.
        Metagame.StartRoutine(Metagame.MoveToChapter(null));
        RunUntil(() => Metagame.State == MetaState.Map && !Metagame.ChapterStarting);
        Metagame.StartRoutine(Metagame.MoveToCity(null));
        RunUntil(() => Metagame.State == MetaState.City && City is { IsReady: true });
        // The tour is on: nothing pops up, and this visit is the player's first look around.
        profile.Registry.Remove(CityTestScene.CityTutorial, true);
        // Follows each change of the registry, so that conditions are judged anew and not by an
        // earlier result.
        profile.ConditionsManager.ResetConditions(true);
        RunFrames(3);
        // The tour is marked as done again while the player is still in town, so from here only
        // the visit itself can hold the offer back.
        profile.Registry.Add(CityTestScene.CityTutorial, true);
        profile.ConditionsManager.ResetConditions(true);
        profile.Offers.Activate("OfferKeys");
        // Checks every one of the 60 frames and closes the streak and loot windows, so that no
        // open window can be the reason why the offer stays away.
        for (var frame = 0; frame < 60; frame++)
        {
            RunFrames(1);
            Assert.Null(BuyOfferWindowHelper.GetFeaturedBuy(Hud));
            ((IUIWindow?)RetentionChallengeWindowHelper.GetRetentionChallenge(Hud) ?? LootWindowHelper.GetLoot(Hud))?.Close();
        }
        // The offer was held back and not used up, so the next visit can still show it.
        Assert.True(profile.Offers.HasNewOffers);

        Metagame.StartRoutine(Metagame.MoveToChapter(null));
        RunUntil(() => Metagame.State == MetaState.Map && !Metagame.ChapterStarting);
        Metagame.StartRoutine(Metagame.MoveToCity(null));
        RunUntil(() => Metagame.State == MetaState.City && City is { IsReady: true });
        // Closes at most one window in front per poll, level-up before streak before loot, until
        // the offer gets its turn.
        RunUntil(() =>
        {
            ((IUIWindow?)LevelUpWindowHelper.GetLevelUp(Hud) ?? (IUIWindow?)RetentionChallengeWindowHelper.GetRetentionChallenge(Hud) ?? LootWindowHelper.GetLoot(Hud))?.Close();
            return BuyOfferWindowHelper.GetFeaturedBuy(Hud) is not null;
        }, withinSeconds: 10);
    }

    [Fact]
    public void While_a_lesson_or_a_story_is_on_screen_the_town_holds_its_pop_ups_back()
    {
        var offers = new OfferSettings();
        Assert.True(offers.LoadFromCsv(Content.ReadText(OfferSettings.DefaultPath + ".csv")!));
        OfferSettings.Init(offers);
        var profile = OpenCityPlayer("Level1_1", "Level1_2", "Level1_3", "Level1_4");
        RaiseTo(profile, 3);
        StartInCity();
        // The starter pack's offer came with the shop, and the player looked at it once.
        RunFrames(3);
        while (BuyOfferWindowHelper.GetFeaturedBuy(Hud) is { } first)
        {
            first.Close();
            RunFrames(3);
        }
        profile.Offers.Activate("OfferKeys");
        // Opened straight after the offer is activated, with no frame between, so the offer has no
        // chance to appear before the lesson.
        var lesson = TutorialWindowHelper.ShowTutorial(Hud, new TutorialCityExplanation(), newPopup: true)!;
        RunFrames(3);
        Assert.Null(BuyOfferWindowHelper.GetFeaturedBuy(Hud));

        lesson.Close();
        // The story follows the closed lesson without a frame between them, again leaving no gap
        // for the offer.
        var story = StoryWindowHelper.ShowStory(Hud, TutorialCityExplanation.StoryKey);
        RunFrames(3);
        // ShowStory may give null; then there is nothing to wait behind, and the offer is simply
        // expected below.
        if (story is not null)
        {
            Assert.Null(BuyOfferWindowHelper.GetFeaturedBuy(Hud));
            story.Close();
            RunFrames(3);
        }
        Assert.NotNull(BuyOfferWindowHelper.GetFeaturedBuy(Hud));
    }
}
