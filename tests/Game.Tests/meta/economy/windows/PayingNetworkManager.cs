/*
 * Stands in for the payment side of the network in shop tests. A purchase is noted in Asked and
 * then either answered at once with the status given to the constructor or, while Holds is set,
 * kept until Answer is called. Saving, loading and starting up go to an offline manager, and the
 * remaining calls do nothing or just keep a flag.
 */
using System.Collections;
using RirazOvuviru.Client;

namespace RirazOvuviru.Tests.Meta.Economy;

/// <summary>The offline manager with a payment service that answers every purchase as the test tells it to.</summary>
public sealed class PayingNetworkManager(InAppPurchaseResult.PurchaseStatus status = InAppPurchaseResult.PurchaseStatus.Success) : INetworkManager
{
    private readonly DummyNetworkManager _offline = new();

    public NetworkRequests Requests => _offline.Requests;
    public SceneComponent? CoroutineLauncher { get; set; }

    /// <summary>The items asked for, in order.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>While set, answers wait until the test calls <see cref="Answer"/>.</summary>
    public bool Holds { get; set; }

    public bool ActivityCheckPaused { get; private set; }

    /// <summary>
    /// Purchases not yet answered, each with its callback; clearing Holds does not release them,
    /// Answer does.
    /// </summary>
    private readonly List<(IShopItem Item, Action<InAppPurchaseResult>? Callback)> _held = [];

    public IEnumerator Init() => _offline.Init();

    public IEnumerator SaveData(string s) => _offline.SaveData(s);

    public IEnumerator LoadData(Action<bool, string>? callback) => _offline.LoadData(callback);

    public void ProcessPurchaseRequest(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        // A missing item fails at once, whatever status or Holds say, and is not added to Asked.
        if (item is null)
        {
            callback?.Invoke(new InAppPurchaseResult { Status = InAppPurchaseResult.PurchaseStatus.Fail });
            return;
        }

        Asked.Add(item.Key);
        if (Holds)
            _held.Add((item, callback));
        else
            callback?.Invoke(new InAppPurchaseResult { Key = item.Key, Status = status });
    }

    public IEnumerator ProcessPurchaseRequestCoroutine(IShopItem? item, Action<InAppPurchaseResult>? callback)
    {
        // This is an iterator, so the purchase is made when the routine is first stepped, not when
        // the method is called.
        ProcessPurchaseRequest(item, callback);
        yield break;
    }

    /// <summary>Answers the purchases held so far.</summary>
    public void Answer()
    {
        // Loops over a copy, since a callback may start another purchase and so add to the list
        // during the loop.
        foreach (var (item, callback) in _held.ToList())
            callback?.Invoke(new InAppPurchaseResult { Key = item.Key, Status = status });
        _held.Clear();
    }

    public bool IsReloadRequired() => false;

    public void ReloadPage()
    {
    }

    public bool IsActivityCheckActive() => !ActivityCheckPaused;

    public void PauseActivityCheck(bool b) => ActivityCheckPaused = b;

    public void ConfirmReward(string taskTaskKey)
    {
    }

    public void ShowCrossPromoBanner()
    {
    }
}
