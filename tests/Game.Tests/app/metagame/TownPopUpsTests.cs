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
}
