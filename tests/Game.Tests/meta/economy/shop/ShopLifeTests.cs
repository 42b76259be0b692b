/*
 * Runs the shop over long stretches to find errors that a single purchase would not show. One test
 * plays thirty days, reloading the profile from its saved text each day, and compares the final
 * balances with sums worked out by hand. The other lets a profile with offers, a sale and an alert
 * stand idle and checks that its version stops rising. Both drive the shared clock and call the
 * profile's update themselves.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class ShopLifeTests : ShopTest
{
    [Fact]
    public void Thirty_days_of_shopping_restarted_from_the_saved_text_each_day_pay_exactly_for_what_they_get()
    {
        var network = new PayingNetworkManager();
        var profile = Started(NewProfile());
        // Half past twelve lies after the noon reset, so each day's update finds the reset due and
        // clears the purchase counts.
        var first = new DateTime(2030, 3, 4, 12, 30, 0, DateTimeKind.Utc);

        for (var day = 0; day < 30; day++)
        {
            Clock.UtcNow = first.AddDays(day);
            profile = Started(Reload(profile));
            profile.Update();
            profile.Resources[PlayerResourceType.SoftCurrency] += 400;

            Assert.NotNull(profile.Shop.Buy("PackA", false, 1, true, null));
            var daily = 0;
            // The loop ends at the limit, not for lack of coins. PackA counts toward Daily's limit
            // of 5, which leaves 4, and 400 - 100 - 4 * 50 still leaves 100 coins on the first
            // day.
            while (profile.Shop.Buy("Daily", false, 1, true, null) is not null)
                daily++;
            Assert.Equal(4, daily);

            // A payment that failed grants nothing; the one that went through grants once.
            Assert.Null(profile.Shop.Buy("Gems", false, 1, true, new InAppPurchaseResult { Key = "Gems", Status = InAppPurchaseResult.PurchaseStatus.Fail }));
            InAppPurchaseResult? answer = null;
            Run(network.ProcessPurchaseRequestCoroutine(Item(profile, "Gems"), result => answer = result));
            Assert.NotNull(profile.Shop.Buy(answer!.Key, false, 1, true, answer));

            Assert.All(profile.Data.Resources!, resource => Assert.True(resource.Value >= 0, resource.Type + " went below 0"));
            Assert.All(profile.Shop, item => Assert.True(!item.HasPurchaseLimit || item.PurchaseCount <= item.PurchaseLimit, item.Key));
        }

        profile = Reload(profile);
        // Each day leaves 100 coins, brings 10 dust from the pack and 4 * 2 from the daily item,
        // and adds 100 gems from the one payment that went through.
        Assert.Equal(30 * 100, profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal(30 * (10 + 4 * 2), profile.Resources[PlayerResourceType.CommonDust]);
        Assert.Equal(30 * 100, profile.Resources[PlayerResourceType.HardCurrency]);
        // The last day played is day 29 counted from 0, and its update set the reset to the
        // following noon.
        Assert.All(profile.Shop.Shops, shop => Assert.Equal(first.Date.AddDays(30).AddHours(12), shop.ResetTime));
    }

    [Fact]
    public void An_idle_profile_with_running_offers_sales_and_alerts_settles_after_one_frame()
    {
        LoadSales(Sale("Spring", Clock.UtcNow.AddHours(-1), Clock.UtcNow.AddHours(3), ("Daily", 50, 40)));
        var profile = Started(NewProfile());
        profile.InfoAlerts = new InfoAlertsManager(profile, new InfoAlerts { SaleAlerts = [new SaleAlert { Key = "A", AlertType = AlertType.Sale, SaleKey = "Spring" }] });
        profile.Registry.Add("OfferA", true);
        // OfferLogin needs a new login, so it stays waiting while OfferA runs.
        profile.Offers.Activate("OfferLogin");
        profile.Update();
        profile.Update();
        var version = profile.Version;

        // Ten minutes pass in steps of a second, well inside the sale's three hours and OfferA's
        // 24, so no end falls due and a risen version would mean an update that keeps changing the
        // profile.
        for (var frame = 0; frame < 600; frame++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            profile.Update();
        }

        Assert.Equal(version, profile.Version);
        Assert.True(profile.Offers.IsActive("OfferA"));
    }
}
