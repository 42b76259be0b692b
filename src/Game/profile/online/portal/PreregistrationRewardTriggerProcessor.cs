/*
 * Grants a trigger action's loot once the network manager confirms that the player is owed it. The
 * answer may take several frames, so the work is done in ProcessAsync, which waits for it and
 * stops before touching the profile when the answer is no, no profile is present or no loot comes
 * out. Otherwise the cards enter the collection before the loot window shows them.
 */
namespace RirazOvuviru.Client;

/// <summary>Asks the portal whether the player signed up before the launch and, if so, grants the action's loot.</summary>
public sealed class PreregistrationRewardTriggerProcessor : ITriggerProcessor
{
    public const string TargetType = "PreregistrationReward";

    public bool IsAsync => true;

    public bool IsRelevant(TriggerAction triggerAction) => triggerAction.ActionTargetType == TargetType;

    public void Process(TriggerAction triggerAction, TriggerManager triggerManager)
    {
    }

    public IEnumerator ProcessAsync(TriggerAction triggerAction, TriggerManager triggerManager)
    {
        // Stays false when the network manager is no IQuarvoNetworkManager or does not call back,
        // so loot needs an explicit yes.
        var owed = false;
        if (Core.NetworkManager is IQuarvoNetworkManager portal)
            yield return portal.RequestPreregistrationReward(answer => owed = answer);
        if (!owed)
        {
            Log.Message("No available loot for preregistration");
            yield break;
        }

        if (Core.PlayerProfile is not { } profile)
            yield break;
        var loot = profile.LootManager.GenerateLoot(profile.Progress.DifficultyLevel, triggerAction.ActionTarget, 1f, null);
        if (loot is not { Length: > 0 })
            yield break;
        foreach (var card in loot)
            profile.Collection.AddCard(card);
        profile.UpVersion();
        LootWindowHelper.ShowLoot(Core.ActiveWindowsManager, loot, Localization.Localize(triggerAction.ActionTarget, "Name"));
    }
}
