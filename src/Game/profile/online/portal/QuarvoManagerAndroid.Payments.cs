/*
 * Runs a purchase as a chain of portal callbacks, while a coroutine polls Requests.Purchase for
 * the outcome. The chain goes from creating the payment, through OnPaymentCreated and the payment
 * page, to OnPaymentViewEvent, which fetches the payment, and OnPaymentStatus, which judges it.
 * ProcessPurchaseWithId joins at the fetch, for a payment whose id is already known. Whatever ends
 * the chain has to move the state off Waiting, or the polling coroutine never finishes. Grant then
 * records the payment before the caller hears of success.
 */
namespace RirazOvuviru.Client;

/// <summary>
/// Real-money purchases: a payment is created at the portal, its page shown, its status fetched, and only a
/// completed payment is recorded in the profile and reported as a success, which is when the caller grants the item.
/// </summary>
public partial class QuarvoManagerAndroid
{
    /// <summary>The key-value store key of a payment whose page reported success and whose status is not known yet.</summary>
    public const string PendingPaymentKey = "ctr";

    /// <summary>
    /// Holds the created payment first and the fetched one after it; the coroutines take the item
    /// key and payment id from whichever was stored last.
    /// </summary>
    public QuarvoPayment? CurrentPayment { get; private set; }

    public virtual IEnumerator ProcessPurchaseRequestCoroutine(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        // Set before the call because ProcessPurchaseRequest can fail at once; set afterwards,
        // Waiting would overwrite that Fail and the loop would not end.
        Requests.Purchase = RequestState.Waiting;
        ProcessPurchaseRequest(item, callback);
        while (Requests.Purchase == RequestState.Waiting)
            yield return null;

        // A Success state is not enough by itself: a payment without items has no key to report,
        // and paymentItems[0] further down would throw.
        if (Requests.Purchase == RequestState.Fail || CurrentPayment is not { } payment || payment.paymentItems.Count == 0)
        {
            Requests.Purchase = RequestState.Fail;
            callback?.Invoke(Failed());
            yield break;
        }

        LogPayment(payment);
        Log.Message("Successfully Purchased");
        foreach (var paymentItem in payment.paymentItems)
            Log.Message("Payment item: " + paymentItem.itemId);
        Requests.Purchase = RequestState.Success;
        Grant(payment);
        callback?.Invoke(new InAppPurchaseResult
        {
            Key = payment.paymentItems[0].itemId ?? "",
            TransactionId = payment.paymentId ?? "",
            Status = InAppPurchaseResult.PurchaseStatus.Success,
        });
    }

    public virtual void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        try
        {
            // Thrown inside the try on purpose of the flow: a null item ends as a Fail state that
            // the waiting coroutine reports, not as an exception that breaks it off.
            ArgumentNullException.ThrowIfNull(item);
            var payment = BuildPayment(item);
            if (IsDestroyed)
                Log.Error("The portal manager's component is missing");
            Portal.CreatePayment(Launcher, payment, OnPaymentCreated);
        }
        catch (Exception exception)
        {
            Log.Error("RequestPostPayment Failure: " + exception);
            Requests.Purchase = RequestState.Fail;
        }
    }

    /// <summary>
    /// Completes a payment by id without showing the payment page, and calls back with a failure
    /// unless the portal reports the payment as completed and it has items.
    /// </summary>
    public virtual IEnumerator ProcessPurchaseWithId(string purchaseId, Action<InAppPurchaseResult>? callback)
    {
        // An id listed in ProcessedItems was granted before, so reporting failure keeps the caller
        // from granting it again. Without a profile the comparison with true is false, and the
        // fetch goes ahead.
        if (Core.PlayerProfile?.Data.ProcessedItems?.Contains(purchaseId) == true)
        {
            Prefs.SetString(PendingPaymentKey, "");
            callback?.Invoke(Failed());
            yield break;
        }

        Requests.Purchase = RequestState.Waiting;
        // Cleared so that only a payment fetched for this id can pass the check after the wait,
        // not one left from an earlier purchase.
        CurrentPayment = null;
        FetchPayment(purchaseId);
        while (Requests.Purchase == RequestState.Waiting)
            yield return null;

        if (Requests.Purchase == RequestState.Fail || CurrentPayment is not { paymentItems.Count: > 0 } payment)
        {
            callback?.Invoke(Failed());
            yield break;
        }

        LogPayment(payment);
        Grant(payment);
        Requests.Purchase = RequestState.Success;
        callback?.Invoke(new InAppPurchaseResult { Key = payment.paymentItems[0].itemId ?? "", Status = InAppPurchaseResult.PurchaseStatus.Success });
    }

    private SceneComponent Launcher => CoroutineLauncher ?? this;

    private static InAppPurchaseResult Failed() => new() { Status = InAppPurchaseResult.PurchaseStatus.Fail };

    /// <summary>
    /// Builds a payment for one unit of one shop item, which is why paymentItems[0] stands for the
    /// purchase elsewhere. The CDN address and the icon path are joined without a separator, so one
    /// of them has to supply the slash.
    /// </summary>
    private static QuarvoPayment BuildPayment(IShopItem item) => new()
    {
        callbackUrl = ConfigClient.URL_GAMESERVER_RPC + GameServerPaths.Buy,
        finishPageUrl = PortalSettings.Current.HomePageUrl,
        paymentItems =
        [
            new QuarvoPaymentItem
            {
                itemId = item.Key,
                itemName = Localization.Localize(item.Key, "Name"),
                unitPrice = item.Price,
                quantity = 1,
                imageUrl = PortalSettings.Current.ContentCdnUrl + item.IconUrl,
                description = Localization.Localize(item.Key, "Description"),
            },
        ],
    };

    private static void LogPayment(QuarvoPayment payment)
    {
        Log.Message("Status: " + payment.status);
        Log.Message("Ordered Date and time: " + payment.orderedTime);
    }

    // The id is recorded before the caller grants the item, so a payment is never granted twice.
    private static void Grant(QuarvoPayment payment)
    {
        if (Core.PlayerProfile is { } profile)
        {
            profile.Data.AddProcessedItem(payment.paymentId ?? "");
            profile.UpVersion();
        }
        Prefs.SetString(PendingPaymentKey, "");
    }

    /// <summary>
    /// On success the state stays Waiting, because the purchase now depends on what the payment
    /// page reports. An unreadable body or a page that throws on opening ends in the catch as a
    /// Fail.
    /// </summary>
    private void OnPaymentCreated(int status, string body)
    {
        Log.Message("received payment callback: " + status);
        try
        {
            if (!QuarvoJson.IsSuccess(status))
            {
                LogHttpFailure("RequestPostPayment callback Failure", status, body);
                Requests.Purchase = RequestState.Fail;
                return;
            }

            CurrentPayment = QuarvoJson.First<QuarvoPayment>(body);
            Portal.ShowPaymentView(CurrentPayment, OnPaymentViewEvent);
        }
        catch (Exception exception)
        {
            Log.Error("RequestPostPayment callback Failure: " + exception);
            Requests.Purchase = RequestState.Fail;
        }
    }

    private void OnPaymentViewEvent(QuarvoPaymentEvent reported)
    {
        Log.Message("Event: " + reported.Kind);
        Log.Message("Result: " + reported.Value);
        Log.Message("Message: " + reported.Message);
        try
        {
            switch (reported.Kind)
            {
                case QuarvoPaymentEventKind.Succeeded:
                    // Stored before the fetch, so the id is already kept if reading the payment's
                    // status throws.
                    Prefs.SetString(PendingPaymentKey, reported.Value);
                    FetchPayment(reported.Value);
                    break;
                case QuarvoPaymentEventKind.Failed:
                    Log.Message("Error during purchase");
                    Prefs.SetString(PendingPaymentKey, "");
                    Requests.Purchase = RequestState.Fail;
                    break;
                // Any kind other than Succeeded or Failed counts as a cancelled purchase, so a
                // newly added kind would end here too.
                default:
                    Log.Message("User cancelled the purhcase");
                    Prefs.SetString(PendingPaymentKey, "");
                    Requests.Purchase = RequestState.Fail;
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            Requests.Purchase = RequestState.Fail;
        }
    }

    private void FetchPayment(string paymentId) =>
        Portal.GetPayment(Launcher, PortalProfile?.id ?? "", paymentId, OnPaymentStatus);

    private void OnPaymentStatus(int status, string body)
    {
        try
        {
            if (QuarvoJson.IsSuccess(status))
            {
                CurrentPayment = QuarvoJson.First<QuarvoPayment>(body);
                LogPayment(CurrentPayment);
                // A successful HTTP status only says that the payment was found. Its own status
                // decides: a 200 answer carrying anything but Completed still fails the purchase.
                // CurrentPayment is assigned first, since the coroutine reads it once the state
                // leaves Waiting.
                Requests.Purchase = CurrentPayment.status == QuarvoPayment.Completed ? RequestState.Success : RequestState.Fail;
            }
            else
            {
                LogHttpFailure("BatchGetPayment Failure", status, body);
                Requests.Purchase = RequestState.Fail;
            }
            Prefs.SetString(PendingPaymentKey, "");
        }
        catch (Exception exception)
        {
            // The id stays under the pending key, so the payment can still be completed later.
            Log.Error("BatchGetPayment Failure");
            Log.Error(exception);
            Requests.Purchase = RequestState.Fail;
        }
    }
}
