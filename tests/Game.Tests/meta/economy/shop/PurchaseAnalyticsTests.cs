/*
 * Checks which analytics events a shop purchase sends under the two analytics managers. Events
 * arrive through the client's static Recorded event and are gathered in a list, which the tests
 * turn into short texts to compare. Core.AnalyticsManager has to be set before the purchase,
 * because it decides the names and the units of what is reported.
 */
using Status = RirazOvuviru.InAppPurchaseResult.PurchaseStatus;

namespace RirazOvuviru.Tests.Meta.Economy;

public sealed class PurchaseAnalyticsTests : ShopTest
{
    private readonly List<AnalyticsEvent> _sent = [];

    public PurchaseAnalyticsTests() => AnalyticsClient.Recorded += _sent.Add;

    /// <summary>
    /// The event is static and would keep this instance's list subscribed after the test. Removing
    /// works because two delegates for the same method on the same list compare as equal.
    /// </summary>
    public override void Dispose()
    {
        AnalyticsClient.Recorded -= _sent.Add;
        base.Dispose();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in 1.99 on machines whose own culture writes a
    /// comma.
    /// </summary>
    private static string Describe(AnalyticsEvent sent) => sent.Name + "(" + string.Join(",", sent.Parameters.Select(p => Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture))) + ")";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_payment_is_reported_only_once_the_portal_answered_that_it_went_through(bool portal)
    {
        Core.AnalyticsManager = portal ? new TallyQuarvoAnalyticsManager() : new TallyAnalyticsManager();
        var profile = NewProfile();
        var item = Item(profile, "Gems");

        // None of the three unsuccessful answers may leave an event behind, under either manager.
        foreach (var status in new[] { Status.Canceled, Status.Fail, Status.None })
            Analytics.RecordPurchase(new PurchaseStats(item, new(profile), default, profile.Stats, new InAppPurchaseResult { Key = "Gems", Status = status }));
        Assert.Empty(_sent);

        profile.Shop.Buy("Gems", false, 1, true, new InAppPurchaseResult { Key = "Gems", TransactionId = "pay7", Status = Status.Success });
        // The portal's prices are in cents and its payment goes by the item's key.
        Assert.Equal(portal ? "payment(Gems,1.99,Gems,USD)" : "payment(pay7,199,Gems,USD)", Describe(Assert.Single(_sent)));
    }

    [Fact]
    public void A_purchase_in_a_currency_of_the_game_is_reported_as_the_market_pays()
    {
        Core.AnalyticsManager = new TallyQuarvoAnalyticsManager();
        var profile = NewProfile();
        Give(profile, PlayerResourceType.SoftCurrency, 50);

        profile.Shop.Buy("Daily", false, 1, true, null);

        Assert.Equal(["in_game_purchase(Daily,Standard,2,50,SoftCurrency)", "market(pay,Daily,SoftCurrency,50,1)"], _sent.Select(Describe));
    }
}
