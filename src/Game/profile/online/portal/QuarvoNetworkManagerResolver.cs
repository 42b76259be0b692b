namespace RirazOvuviru.Client;

/// <summary>Makes the portal's network manager for the portal start-up: it signs in and gets the game-server token.</summary>
public class QuarvoNetworkManagerResolver : NetworkManagerResolver
{
    /// <summary>The portal services the new manager talks to; the REST portal unless a caller hands in another.</summary>
    public Func<IQuarvoPortal> CreatePortal { get; init; } = () => new QuarvoRestPortal();

    public override IEnumerator ResolveNetworkManager(Action<INetworkManager, bool, string> callback)
    {
        var manager = Scenes.Spawn("QuarvoManager", new QuarvoManagerAndroid { Portal = CreatePortal() });
        manager.CoroutineLauncher = Core.CoroutineStarter;
        yield return manager.Init();
        var failed = manager.Requests.Initialization == RequestState.Fail;
        callback(manager, !failed, failed ? InitFailed : "");
    }
}
