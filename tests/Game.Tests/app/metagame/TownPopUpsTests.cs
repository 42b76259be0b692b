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
        profile.MailManager = null!;
        StartInCity(closePopUps: false);
        while (LevelUpWindowHelper.GetLevelUp(Hud) is { } levelUp)
        {
            levelUp.Close();
            RunFrames(2);
        }

        var streak = RetentionChallengeWindowHelper.GetRetentionChallenge(Hud);
        Assert.NotNull(streak);
        Assert.True(profile.RetentionChallenge!.HasShownChallenge);
        profile.Offers.Activate("OfferKeys");
        Assert.True(profile.Offers.HasNewOffers);
        RunFrames(3);
        Assert.Null(BuyOfferWindowHelper.GetFeaturedBuy(Hud));

        streak.Close();
        RunFrames(2);
        while (LootWindowHelper.GetLoot(Hud) is { } loot)
        {
            loot.Close();
            RunFrames(2);
        }

        var offer = BuyOfferWindowHelper.GetFeaturedBuy(Hud);
        Assert.NotNull(offer);
        Assert.Equal(OfferBuyWindowMode.Independent, offer.Context!.Mode);
        Assert.Equal("KeysPack", offer.Context.ShopItem?.Key);
        Assert.True(profile.Offers.IsRevealed("OfferKeys"));
        Assert.Null(RetentionChallengeWindowHelper.GetRetentionChallenge(Hud));

        offer.Close();
        RunFrames(3);
        Assert.NotSame(offer, BuyOfferWindowHelper.GetFeaturedBuy(Hud));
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
        var lesson = TutorialWindowHelper.ShowTutorial(Hud, new TutorialCityExplanation(), newPopup: true)!;
        RunFrames(3);
        Assert.Null(BuyOfferWindowHelper.GetFeaturedBuy(Hud));

        lesson.Close();
        var story = StoryWindowHelper.ShowStory(Hud, TutorialCityExplanation.StoryKey);
        RunFrames(3);
        if (story is not null)
        {
            Assert.Null(BuyOfferWindowHelper.GetFeaturedBuy(Hud));
            story.Close();
            RunFrames(3);
        }
        Assert.NotNull(BuyOfferWindowHelper.GetFeaturedBuy(Hud));
    }
}
