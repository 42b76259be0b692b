namespace RirazOvuviru.Client;

/// <summary>Makes the offline network manager for the start-up.</summary>
public class NetworkManagerResolver
{
    public const string InitFailed = "can't initialize network manager";

    /// <param name="callback">Called once with the manager, whether it works, and why not.</param>
    public virtual IEnumerator ResolveNetworkManager(Action<INetworkManager, bool, string> callback)
    {
        yield return CreateDummyManager(callback);
    }

    public IEnumerator CreateDummyManager(Action<INetworkManager, bool, string> callback)
    {
        var manager = new DummyNetworkManager();
        yield return manager.Init();
        if (manager.Requests.Initialization == RequestState.Fail)
        {
            callback(manager, false, InitFailed);
            yield break;
        }

        if (Scenes.Find("NetworkManager") is null)
            Scenes.Spawn(new SceneObject("NetworkManager"));
        manager.CoroutineLauncher = Core.CoroutineStarter;
        callback(manager, true, "");
    }
}
