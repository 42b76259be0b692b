/*
 * Links the hosting page to a QuarvoAdapter: answers come in through the On... methods, the
 * adapter turns them into request states, and Init waits on one of these. Init loads the build
 * configurations, ties the adapter to this manager, runs it and then fetches the shop prices.
 * Adapter must be set first, because RequireAdapter throws without one, while the calls that use
 * "?." fall back to a default. Prices bypass the adapter: LoadFromCsv writes them straight into
 * the shop settings, whether they were downloaded or sent by the page.
 */
using System.Text.Json;

namespace RirazOvuviru.Client;

/// <summary>
/// The network manager of a game inside a portal web page. The page answers by calling the public methods below
/// by name; the manager hands each answer to its adapter, which does the work.
/// </summary>
public class QuarvoManagerWebGL : SceneComponent, IQuarvoNetworkManager
{
    public const string CoreBuildConfigPath = "BuildConfig/QuarvoCoreBuildConfig";

    /// <summary>
    /// Built once, when the manager is constructed, so a later change of PortalSettings.Current
    /// does not reach it.
    /// </summary>
    private readonly string _shopItemsURL = PortalSettings.Current.WebHostUrl + "/pricelist";
    /// <summary>
    /// Changed by OnPriceReceived alone; the download in GetPricesForShopItems leaves it as it was.
    /// </summary>
    private RequestState _priceRequestState;

    /// <summary>Must be in place before <see cref="Init"/>.</summary>
    public QuarvoAdapter? Adapter { get; set; }

    public CoreBuildConfig GameBuildConfig { get; set; } = new();

    public QuarvoBuildConfig QuarvoGameBuildConfig { get; set; } = new();

    public NetworkRequests Requests { get; } = new();
    public SceneComponent? CoroutineLauncher { get; set; }

    public RequestState PriceRequestState => _priceRequestState;

    public virtual IEnumerator Init()
    {
        Log.Message("WebGL network manager inited");
        // A configuration that cannot be found keeps the object already held, so readers such as
        // the adapter never meet null here.
        GameBuildConfig = Content.Load<CoreBuildConfig>(CoreBuildConfigPath) ?? GameBuildConfig;
        QuarvoGameBuildConfig = Content.Load<QuarvoBuildConfig>(QuarvoBuildConfig.DefaultPath) ?? QuarvoGameBuildConfig;
        var adapter = RequireAdapter();
        // The link back must stand before the adapter is used: QuarvoWebGl reads the game id and
        // the cross-promotion token through it and would send both empty without it.
        adapter.NetworkManager = this;
        adapter.CoroutineLauncher = Core.CoroutineStarter;
        yield return adapter.Init();
        // The page's answer ends this wait by changing the state, in QuarvoWebGl through
        // OnWebTokenReceived. A failed state ends it as well, so the prices are fetched in either
        // case.
        while (adapter.InitializationState == RequestState.Waiting)
            yield return null;
        yield return GetPricesForShopItems();
        Log.Message("WebGL network manager init coompleted");
    }

    /// <summary>
    /// As an iterator it runs nothing until a routine advances it, so a missing adapter throws at
    /// that point and not at the call. LoadData behaves the same way.
    /// </summary>
    public virtual IEnumerator SaveData(string s)
    {
        yield return RequireAdapter().SaveData(s);
    }

    public virtual IEnumerator LoadData(Action<bool, string>? callback)
    {
        yield return RequireAdapter().LoadData(callback);
    }

    public virtual void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback) =>
        RequireAdapter().ProcessPurchaseRequest(item, callback);

    /// <summary>
    /// Neither adapter runs a purchase itself. The window that asked waits for an answer, so it gets a failure
    /// instead of none.
    /// </summary>
    public virtual IEnumerator ProcessPurchaseRequestCoroutine(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        // C# allows no "yield return" inside a try block that has a catch, so the adapter's
        // routine is obtained inside the block and run after it. Only an exception thrown by the
        // call itself is caught; one thrown while the routine runs passes through.
        IEnumerator purchase;
        try
        {
            purchase = RequireAdapter().ProcessPurchaseRequestCoroutine(item, callback);
        }
        catch (NotImplementedException exception)
        {
            Log.Error(exception.Message);
            callback?.Invoke(new InAppPurchaseResult { Key = item?.Key ?? "", Status = InAppPurchaseResult.PurchaseStatus.Fail });
            yield break;
        }
        yield return purchase;
    }

    /// <summary>
    /// Without an adapter no reload is asked for, and IsActivityCheckActive below reports the check
    /// as active.
    /// </summary>
    public bool IsReloadRequired() => Adapter?.IsReloadRequired() ?? false;

    public void ReloadPage()
    {
    }

    public bool IsActivityCheckActive() => Adapter?.IsActivityCheckActive() ?? true;

    public void PauseActivityCheck(bool b) => Adapter?.PauseActivityCheck(b);

    /// <summary>
    /// Starts the adapter's request as a routine of this component and returns at once; the caller
    /// learns nothing of the outcome.
    /// </summary>
    public void ConfirmReward(string taskTaskKey)
    {
        if (Adapter is { } adapter)
            StartRoutine(adapter.ConfirmTask(taskTaskKey));
    }

    public void ShowCrossPromoBanner()
    {
    }

    public IEnumerator ProcessPurchaseWithId(string purchaseId, Action<InAppPurchaseResult>? callback)
    {
        yield break;
    }

    public IEnumerator Promotion(Action<PromotionRequestAnswer?>? callback)
    {
        if (Adapter is { } adapter)
            yield return adapter.Promotion(callback);
    }

    public IEnumerator RequestPreregistrationReward(Action<bool>? callback)
    {
        yield break;
    }

    public IEnumerator ConfirmTask(string rewardKey)
    {
        yield break;
    }

    public IEnumerator TaskAchieved(string taskKey)
    {
        if (Adapter is { } adapter)
            yield return adapter.TaskAchieved(taskKey);
    }

    /// <summary>
    /// This answer and those below that use RequireAdapter throw when they arrive before Adapter is
    /// set.
    /// </summary>
    public void OnUserIdReceived(string data) => RequireAdapter().OnUserIdReceived(data);

    public void OnWebTokenReceived(string token) => RequireAdapter().OnWebTokenReceived(token);

    public void OnSavedRequestAnswer(string data) => RequireAdapter().OnSavedRequestAnswer(data);

    public void OnLoadedDataReceived(string data) => RequireAdapter().OnLoadedDataReceived(data);

    public void OnPaymentRequestAnswer(string key) => RequireAdapter().OnPurchaseCallback(key);

    public void OnPriceReceived(string data)
    {
        LoadFromCsv(data);
        _priceRequestState = RequestState.Success;
    }

    /// <summary>
    /// Dropped silently when there is no adapter, unlike the answers above.
    /// </summary>
    public void OnPreregistrationRewardRequestReceived(string data) => Adapter?.OnPreregistrationRewardRequestReceived(data);

    /// <summary>
    /// Only the exact text "1" means focused; anything else, an empty text included, counts as out
    /// of focus.
    /// </summary>
    public void OnTabFocusStateAnswer(string data)
    {
        var focused = data == "1";
        Log.Message("Obtained activity state " + (focused ? "True" : "False"));
        RequireAdapter().OnTabFocusStateAnswer(focused);
    }

    public void OnPromotionReceived(PromotionRequestAnswer answer) => RequireAdapter().OnPromotionRespond(answer);

    public IEnumerator GetPricesForShopItems()
    {
        var request = HttpRequest.Get(_shopItemsURL);
        yield return request;
        if (request.Error is { } error)
            Log.Error("Load " + _shopItemsURL + " error: " + error);
        else
            LoadFromCsv(request.Text);
    }

    /// <summary>The price list is a JSON array written with "=" for ":" and with escaped quotes.</summary>
    /// <returns>Whether prices were applied; a list that fails to read applies none of them.</returns>
    public bool LoadFromCsv(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("Empty data from" + _shopItemsURL);
            return false;
        }

        // Turns [{\"Key_name\"=\"gem\",\"Cur_price\"=5}] into [{"Key_name":"gem","Cur_price":5}].
        // The replacement covers the whole text, so an "=" inside a key would become ":" too and
        // the key would no longer match its shop item.
        text = text.Replace("=", ":").Replace("\\", "");
        // Text around the array is cut away. The cut ends at the first "]", so the list must hold
        // no nested array. A missing "]" gives -1, which is below any valid start and so is caught
        // by the same test.
        var (open, close) = (text.IndexOf('['), text.IndexOf(']'));
        if (open < 0 || close < open)
        {
            Log.Error("Wrong data format from" + _shopItemsURL);
            return false;
        }

        MarketItem[]? items;
        try
        {
            // The whole list is read before any price is set, which is what keeps a broken list
            // from being applied in part. The "+ 1" takes in the closing bracket, since the end of
            // a range is exclusive.
            items = JsonSerializer.Deserialize<MarketItem[]>(text[open..(close + 1)]);
        }
        catch (JsonException exception)
        {
            Log.Error(exception.Message);
            return false;
        }

        if (items is null)
        {
            Log.Error("Wrong data format from" + _shopItemsURL);
            return false;
        }

        foreach (var item in items)
        {
            Log.Message("item: " + item.Key_name + " price: " + item.Cur_price);
            // A key without a shop setting is skipped, and a shop item missing from the list keeps
            // the price it had.
            if (ShopSettings.GetShopItemSetting(item.Key_name) is { } setting)
                setting.ShopPrice = item.Cur_price;
        }
        return true;
    }

    private QuarvoAdapter RequireAdapter() => Adapter ?? throw new InvalidOperationException("The portal page manager has no adapter.");

    /// <summary>
    /// The serializer matches these names by exact case, so renaming one breaks the reading of the
    /// price list. A price beyond 32767 does not fit a short and makes the whole list fail.
    /// </summary>
    public sealed record MarketItem(string Key_name, short Cur_price);
}
