using RirazOvuviru.Client;

namespace RirazOvuviru;

/// <summary>
/// The start-up of the portal build: it signs in through the portal once per process, records real analytics on a
/// live build, and lets the portal's trigger processors act on the new profile.
/// </summary>
public class QuarvoGameInitManager : InitManager
{
    /// <summary>The portal services the network manager talks to.</summary>
    public Func<IQuarvoPortal> CreatePortal { get; init; } = () => new QuarvoRestPortal();

    protected override IEnumerator InitNetworkManager(Action<string>? progress, string serverUrl, Action<string> errorCallback)
    {
        ConfigClient.URL_GAMESERVER_RPC = serverUrl;
        progress?.Invoke("Init network manager");
        // A start-up after a reset keeps the manager made first, so the player signs in only once.
        if (Core.NetworkManager is null)
        {
            PortalSettings.Load().Apply();
            var (success, error) = (false, "");
            yield return new QuarvoNetworkManagerResolver { CreatePortal = CreatePortal }.ResolveNetworkManager((manager, ok, text) =>
            {
                Core.NetworkManager = manager;
                (success, error) = (ok, text);
            });
            if (!success)
            {
                errorCallback(error);
                yield break;
            }
        }

        InstallConnectionChecker();
    }

    protected override IEnumerator CreateAnalytics(TallyAnalyticsManagerSetting? settings, bool isLive)
    {
        if (Core.AnalyticsManager is not null)
            yield break;
        var holder = Scenes.Spawn(new SceneObject("AnalyticsManger"));
        if (isLive && settings is not null)
        {
            var manager = holder.AddComponent(new TallyQuarvoAnalyticsManager());
            yield return manager.Init(settings, isLive);
            if (Sender(isLive) is { } sender)
            {
                manager.Client.Sender = sender;
                sender.UserId = manager.Client.UserId;
            }

            Core.AnalyticsManager = manager;
        }
        else
            Core.AnalyticsManager = holder.AddComponent(new DummyAnalyticsManager());
    }

    protected override void OnPlayerProfileCreated(PlayerProfile playerProfile)
    {
        if (playerProfile?.TriggerManager?.TriggerProcessors is not { } processors)
            return;
        processors.Add(new PreregistrationRewardTriggerProcessor());
        processors.Add(new CrossPromoTaskTriggerProcessor());
    }
}
