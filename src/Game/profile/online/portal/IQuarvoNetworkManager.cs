namespace RirazOvuviru.Client;

/// <summary>What only a portal network manager offers beside <see cref="INetworkManager"/>: paying by a known id and the cross-promotion services.</summary>
public interface IQuarvoNetworkManager : INetworkManager
{
    /// <summary>Completes a payment known only by its portal id and calls back once.</summary>
    IEnumerator ProcessPurchaseWithId(string purchaseId, Action<InAppPurchaseResult>? callback);

    IEnumerator Promotion(Action<PromotionRequestAnswer?>? callback);

    /// <summary>Calls back true when the player is owed the reward for signing up before the launch.</summary>
    IEnumerator RequestPreregistrationReward(Action<bool>? callback);

    IEnumerator ConfirmTask(string rewardKey);

    IEnumerator TaskAchieved(string taskKey);
}
