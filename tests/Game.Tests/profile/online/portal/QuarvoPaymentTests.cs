/*
 * Runs purchases of one gold item through a QuarvoManagerAndroid whose portal is a FakePortal with
 * scripted answers for creating the payment, showing its page and fetching its status. A test
 * first sets those answers, then either goes through Buy, which runs the whole purchase, or calls
 * ProcessPurchaseWithId for a payment whose id is already known. It then compares the single
 * result with what was left behind: the profile's processed items, the pending payment key in
 * Prefs and the portal's list of calls. xUnit builds a new instance for each test case, so the
 * portal and manager fields are not carried from one to the next.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Profile.Portal;

public sealed class QuarvoPaymentTests : ProfileTest
{
    private readonly FakePortal _portal = new();
    private readonly QuarvoManagerAndroid _manager;
    /// <summary>
    /// The setting and the state carry the same key, and the price of 199 comes back as the unit
    /// price that the completed payment is checked for.
    /// </summary>
    private readonly ShopItem _gold = new(
        new ShopItemSetting { Key = "Gold", ShopPrice = 199, Currency = PlayerResourceType.RealCurrency },
        new ShopItemState { Key = "Gold" });

    public QuarvoPaymentTests()
    {
        Open();
        _manager = Scenes.Spawn("QuarvoManager", new QuarvoManagerAndroid { Portal = _portal, CoroutineLauncher = Core.CoroutineStarter });
        // A leftover id is planted so that finding the key empty later proves that the run cleared
        // it, and not merely that nothing was ever written.
        Prefs.SetString(QuarvoManagerAndroid.PendingPaymentKey, "old");
    }

    [Fact]
    public void A_completed_payment_is_recorded_then_reported_with_the_items_key_and_the_payment_id()
    {
        // The expected image address is this value and the item's icon path joined as they are, so
        // the slash at the end has to be given here.
        PortalSettings.Current = new PortalSettings { ContentCdnUrl = "https://cdn.test/" };
        var version = Profile.Version;

        var result = Buy();

        Assert.Equal((InAppPurchaseResult.PurchaseStatus.Success, "Gold", "pay-1"), (result.Status, result.Key, result.TransactionId));
        Assert.Equal("pay-1", Profile.Data.ProcessedItems!.Last());
        Assert.True(Profile.Version > version);
        Assert.Equal("", Prefs.GetString(QuarvoManagerAndroid.PendingPaymentKey));
        var item = Assert.Single(_portal.LastCreated!.paymentItems);
        Assert.Equal((199, 1, "https://cdn.test/" + _gold.IconUrl), (item.unitPrice, item.quantity, item.imageUrl));
        Assert.EndsWith(GameServerPaths.Buy, _portal.LastCreated.callbackUrl);
    }

    [Fact]
    public void The_eleventh_granted_payment_pushes_out_the_first()
    {
        // The list starts full with old-1 to old-10. Adding pay-1 would make eleven, so old-1
        // drops out: the count stays 10, the first entry is old-2 and the last is pay-1.
        Profile.Data.ProcessedItems = [.. Enumerable.Range(1, 10).Select(number => "old-" + number)];

        Buy();

        Assert.Equal(10, Profile.Data.ProcessedItems.Count);
        Assert.Equal(("old-2", "pay-1"), (Profile.Data.ProcessedItems[0], Profile.Data.ProcessedItems[^1]));
    }

    [Theory]
    [InlineData(QuarvoPaymentEventKind.Cancelled, "User cancelled the purhcase")]
    [InlineData(QuarvoPaymentEventKind.Failed, "Error during purchase")]
    public void A_payment_page_that_does_not_succeed_fails_and_clears_the_pending_payment(QuarvoPaymentEventKind kind, string logged)
    {
        _portal.PageEvent = new QuarvoPaymentEvent(kind, "", "");

        var result = Buy();

        Assert.Equal(InAppPurchaseResult.PurchaseStatus.Fail, result.Status);
        Assert.Contains(logged, Logged);
        Assert.Equal("", Prefs.GetString(QuarvoManagerAndroid.PendingPaymentKey));
        // Once the page reports a cancel or a failure the status is not fetched, so the result
        // rests on the page's event alone.
        Assert.DoesNotContain(_portal.Calls, call => call.StartsWith("get"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(null)]
    public void A_payment_that_is_not_completed_fails_and_records_nothing(int? status)
    {
        // The request itself succeeds with 200, so the failure must come from the status inside
        // the payment: 1 or none, where the completed payment further down has 2.
        _portal.Fetched = (200, FakePortal.Payment("pay-1", status, "Gold"));

        var result = Buy();

        Assert.Equal(InAppPurchaseResult.PurchaseStatus.Fail, result.Status);
        // The list may still be null when nothing has been recorded, and that counts as empty
        // here.
        Assert.Empty(Profile.Data.ProcessedItems ?? []);
    }

    [Fact]
    public void A_refused_creation_fails_without_showing_the_page()
    {
        _portal.Created = (500, "down");

        var result = Buy();

        Assert.Equal(InAppPurchaseResult.PurchaseStatus.Fail, result.Status);
        Assert.DoesNotContain("page", _portal.Calls);
        ExpectError("RequestPostPayment callback Failure");
        ExpectError("Http Status");
    }

    [Fact]
    public void An_unreadable_status_answer_keeps_the_payment_pending_to_complete_later()
    {
        // The answer arrives with 200 but is not JSON, so whether the payment went through stays
        // unknown. The purchase fails for now, yet its id must stay in Prefs, or there would be
        // nothing left to complete it by.
        _portal.Fetched = (200, "<html>");
        Assert.Equal(InAppPurchaseResult.PurchaseStatus.Fail, Buy().Status);
        ExpectError("BatchGetPayment Failure");
        ExpectError("invalid start");
        Assert.Equal("pay-1", Prefs.GetString(QuarvoManagerAndroid.PendingPaymentKey));

        _portal.Fetched = (200, FakePortal.Payment("pay-1", 2, "Gold"));
        var results = new List<InAppPurchaseResult>();
        // The second attempt gets only the id and no shop item, and must still report the key Gold
        // once the portal's answer can be read.
        Run(_manager.ProcessPurchaseWithId("pay-1", results.Add));

        var result = Assert.Single(results);
        Assert.Equal((InAppPurchaseResult.PurchaseStatus.Success, "Gold", ""), (result.Status, result.Key, result.TransactionId));
        Assert.Equal("", Prefs.GetString(QuarvoManagerAndroid.PendingPaymentKey));
    }

    [Fact]
    public void A_payment_granted_before_is_refused_without_asking_the_portal()
    {
        // With the id already among the processed items the manager must refuse before any portal
        // call, or one payment could be granted twice. The pending key is cleared as well,
        // although it held a different id.
        Profile.Data.AddProcessedItem("pay-1");
        var results = new List<InAppPurchaseResult>();

        Run(_manager.ProcessPurchaseWithId("pay-1", results.Add));

        Assert.Equal(InAppPurchaseResult.PurchaseStatus.Fail, Assert.Single(results).Status);
        Assert.Empty(_portal.Calls);
        Assert.Equal("", Prefs.GetString(QuarvoManagerAndroid.PendingPaymentKey));
    }

    /// <summary>
    /// Runs the purchase coroutine and returns what it reported. Assert.Single makes a callback
    /// that never comes, or comes twice, fail the test that called this.
    /// </summary>
    private InAppPurchaseResult Buy()
    {
        var results = new List<InAppPurchaseResult>();
        Run(_manager.ProcessPurchaseRequestCoroutine(_gold, results.Add));
        return Assert.Single(results);
    }
}
