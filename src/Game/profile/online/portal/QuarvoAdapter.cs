namespace RirazOvuviru.Client;

/// <summary>
/// What the browser build's network manager hands to the page that hosts it. This base answers every operation
/// neutrally; the page adapter and the editor simulation replace what they serve.
/// </summary>
public class QuarvoAdapter
{
    public QuarvoManagerWebGL? NetworkManager { get; set; }

    public RequestState InitializationState { get; set; }
    public RequestState UserIdState { get; set; }
    public RequestState WebTokenState { get; set; }
    public RequestState ProgressLoadState { get; set; }
    public RequestState ProgressSaveState { get; set; }
    public RequestState PurchaseRequestState { get; set; }
    public RequestState GeneralRequestState { get; set; }
    public RequestState PreregistrationRewardRequestState { get; set; }

    public SceneComponent? CoroutineLauncher { get; set; }

    /// <summary>What the last payment answer gave; null before the first.</summary>
    public InAppPurchaseResult? PurchaseResult { get; set; }

    /// <summary>The reward keys of the last promotion request; null before the first.</summary>
    public List<string>? PromotionRewardKeys { get; set; }

    public virtual IEnumerator Init()
    {
        yield break;
    }

    public virtual IEnumerator SaveData(string s)
    {
        yield break;
    }

    /// <summary>The page answers a load on its own; this routine never calls back.</summary>
    public virtual IEnumerator LoadData(Action<bool, string>? callback)
    {
        yield break;
    }

    public virtual void OnUserIdReceived(string data)
    {
    }

    public virtual void OnWebTokenReceived(string token)
    {
    }

    public virtual void OnLoadedDataReceived(string data)
    {
    }

    public virtual void OnSavedRequestAnswer(string data)
    {
    }

    public virtual void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
    }

    public virtual void OnPurchaseCallback(string key)
    {
    }

    /// <summary>The page pays through its own flow; a purchase run by the game is not supported here.</summary>
    public virtual IEnumerator ProcessPurchaseRequestCoroutine(IShopItem? item, Action<InAppPurchaseResult>? callback) =>
        throw new NotImplementedException("The page adapter does not run purchases itself.");

    public virtual IEnumerator Promotion(Action<PromotionRequestAnswer?>? callback)
    {
        callback?.Invoke(null);
        yield break;
    }

    public virtual IEnumerator RequestPreregistrationReward(Action<bool>? callback)
    {
        callback?.Invoke(false);
        yield break;
    }

    public virtual void OnPreregistrationRewardRequestReceived(string data) => PreregistrationRewardRequestState = RequestState.Fail;

    public virtual void OnPromotionRespond(PromotionRequestAnswer answer)
    {
    }

    public virtual IEnumerator ConfirmTask(string rewardKey)
    {
        yield break;
    }

    public virtual IEnumerator TaskAchieved(string taskKey)
    {
        yield break;
    }

    public virtual IEnumerator GetAlerts(Action<bool, InfoAlert[]?>? callback)
    {
        callback?.Invoke(false, null);
        yield break;
    }

    public virtual void OnTabFocusStateAnswer(bool focused)
    {
    }

    public virtual bool IsReloadRequired() => false;

    public virtual void PauseActivityCheck(bool paused)
    {
    }

    public virtual bool IsActivityCheckActive() => true;

    public virtual void ReloadPage() => throw new NotImplementedException("Only the page can reload itself.");
}
