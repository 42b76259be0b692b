namespace RirazOvuviru.Client;

/// <summary>
/// Plays without a portal or a server: nothing is sent, nothing is loaded, and the player counts as validated. A fake
/// that speaks to a server of its own replaces the load and the save.
/// </summary>
public class DummyNetworkManager : INetworkManager
{
    public NetworkRequests Requests { get; } = new();
    public SceneComponent? CoroutineLauncher { get; set; }

    public IEnumerator Init()
    {
        Log.Message("Dummy network manager inited");
        ConfigClient.USER_GRADE = UserGrade.ValidatedUser;
        yield break;
    }

    public virtual IEnumerator SaveData(string s)
    {
        yield break;
    }

    // It has no server to ask, so it never calls back; the profile loaders make a new profile for it.
    public virtual IEnumerator LoadData(Action<bool, string>? callback)
    {
        yield break;
    }

    /// <summary>Without a portal nobody takes a payment, so the windows say so before a player asks for one.</summary>
    public virtual bool TakesPayments => false;

    /// <summary>
    /// Without a portal there is nobody to take a payment, so every real-money purchase fails and grants nothing; the
    /// window that asked tells the player.
    /// </summary>
    public void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        var result = new InAppPurchaseResult { Status = InAppPurchaseResult.PurchaseStatus.Fail };
        if (item is null)
            Log.Error("No item for IAP processing");
        else
        {
            Log.Message("No payment service to buy " + item.Key + " through");
            result.Key = item.Key;
        }
        callback?.Invoke(result);
    }

    public IEnumerator ProcessPurchaseRequestCoroutine(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        ProcessPurchaseRequest(item, callback);
        yield break;
    }

    public bool IsReloadRequired() => false;

    public void ReloadPage()
    {
    }

    public bool IsActivityCheckActive() => true;

    public void PauseActivityCheck(bool b)
    {
    }

    public void ConfirmReward(string taskTaskKey)
    {
    }

    public void ShowCrossPromoBanner()
    {
    }
}
