namespace RirazOvuviru.Client;

/// <summary>
/// All the game's online work: login, the game-server token, loading and saving the profile. Features reach it only
/// through <see cref="Core.NetworkManager"/>. Routines are stepped once a frame by whoever starts them.
/// </summary>
public interface INetworkManager
{
    /// <summary>The states below, kept in one record by every manager.</summary>
    NetworkRequests Requests { get; }

    RequestState InitializationState { get => Requests.Initialization; set => Requests.Initialization = value; }
    RequestState UserIdState { get => Requests.UserId; set => Requests.UserId = value; }
    RequestState WebTokenState { get => Requests.WebToken; set => Requests.WebToken = value; }
    RequestState ProgressLoadState { get => Requests.ProgressLoad; set => Requests.ProgressLoad = value; }
    RequestState ProgressSaveState { get => Requests.ProgressSave; set => Requests.ProgressSave = value; }
    RequestState PurchaseRequestState { get => Requests.Purchase; set => Requests.Purchase = value; }

    /// <summary>Where the manager runs its own routines; it lives for the whole process.</summary>
    SceneComponent? CoroutineLauncher { get; set; }

    /// <summary>Ends once <see cref="InitializationState"/> is final.</summary>
    IEnumerator Init();

    /// <param name="s">The profile's JSON text.</param>
    IEnumerator SaveData(string s);

    /// <summary>Calls back (true, the profile text or "no profile") or (false, why); possibly not at all.</summary>
    IEnumerator LoadData(Action<bool, string>? callback);

    /// <summary>Starts paying for a real-money item; the outcome shows in <see cref="PurchaseRequestState"/> or comes through the callback.</summary>
    void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback);

    /// <summary>
    /// Pays for a real-money item and calls back once: <see cref="InAppPurchaseResult.PurchaseStatus.Success"/> with the
    /// item's key, or a failure. Callers grant the item only on success, through <see cref="PlayerShop.Buy"/>.
    /// </summary>
    IEnumerator ProcessPurchaseRequestCoroutine(IShopItem? item, Action<InAppPurchaseResult>? callback);

    /// <summary>Whether anyone stands behind <see cref="ProcessPurchaseRequest"/> to take a real-money payment.</summary>
    bool TakesPayments => true;

    /// <summary>True when the game must pause and ask the player to reload.</summary>
    bool IsReloadRequired();

    void ReloadPage();

    bool IsActivityCheckActive();

    void PauseActivityCheck(bool b);

    void ConfirmReward(string taskTaskKey);

    void ShowCrossPromoBanner();
}
