/*
 * Adds three developer actions to those the base class registers. Each action reads Core when it
 * is pressed rather than when it is registered, so the window can be built before a network
 * manager or a profile exists.
 */
using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>The portal build's debug window: the portal's pre-registration reward, its promotion scene and a reward to look at.</summary>
public sealed class QuarvoDebugWindow : DebugWindow
{
    public const string PreregistrationReward = "Fake receive of the preregistration reward";
    public const string CrossPromoScene = "Cross promo scene";
    public const string FakeReward = "Fake reward";

    /// <summary>The loot that the fake reward draws.</summary>
    public const string FakeRewardLoot = "1";

    protected override void RegisterActions()
    {
        base.RegisterActions();
        AddAction(Global, PreregistrationReward, () =>
        {
            // On a build whose network manager is not the portal's kind, the press does nothing.
            if (Core.NetworkManager is IQuarvoNetworkManager portal)
                StartRoutine(portal.RequestPreregistrationReward(null));
        });
        AddAction(Global, CrossPromoScene, () => Scenes.Load(QuarvoApiTestingScene.Key));
        AddAction(Global, FakeReward, () =>
        {
            // Logged ahead of the profile check, so the line appears even when no loot is drawn.
            Log.Message("Reward: " + FakeRewardLoot);
            if (Core.PlayerProfile is not { } profile)
                return;
            var loot = profile.LootManager.GenerateLoot(profile.Progress.DifficultyLevel, FakeRewardLoot, 1, null);
            // Null and empty loot both leave the window closed.
            if (loot is { Length: > 0 })
                LootWindowHelper.ShowLoot(Core.ActiveWindowsManager, loot, "");
        });
    }
}
