namespace RirazOvuviru;

/// <summary>
/// Shares loaded assets among their users: every user of a local path gets the id of one container, which loads the
/// asset once and is unloaded a short while after its last user has let go, unless a new one comes in time.
/// </summary>
public sealed class ResourceAssistant : SceneComponent
{
    // The tables outlive the assistant, so that an assistant of a later scene finds what is still loaded.
    private static readonly List<IResourceJob> _loadingResources = [];
    private static readonly Dictionary<string, IResourceJob> _resources = [];
    private static readonly List<IResourceJob> _resourcesWaitingUnload = [];
    private static readonly Dictionary<int, IResourceJob> _containerById = [];
    private static ResourceAssistant? _instance;
    private static int _idCounter = 1;

    static ResourceAssistant() => ProcessState.OnReset(() =>
    {
        _loadingResources.Clear();
        _resources.Clear();
        _resourcesWaitingUnload.Clear();
        _containerById.Clear();
        _instance = null;
        _idCounter = 1;
    });

    public static ResourceAssistant? Instance => _instance;

    public IAssetsManager? AssetsManager { get; private set; }

    /// <summary>The containers in use or waiting for their unload.</summary>
    public static int Count => _resources.Count;

    public static int WaitingCount => _resourcesWaitingUnload.Count;

    /// <summary>The bundles that a start fetches, one name a line.</summary>
    public const string BundleListPath = "BuildConfig/BundleList.txt";

    /// <summary>Registers this assistant with the bundles of the content host under <paramref name="assetsPath"/>.</summary>
    public ServerBundlesManager CreateMonoInstance(string assetsPath)
    {
        var manager = new ServerBundlesManager { BundleList = Content.ReadText(BundleListPath) ?? "", AssetsPath = assetsPath };
        Install(manager);
        return manager;
    }

    /// <summary>Registers this assistant with a manager of its own choosing, put on the assistant's object.</summary>
    public void Install(AssetsManager manager)
    {
        _instance = this;
        AssetsManager = Owner.AddComponent(manager);
    }

    /// <returns>The container's id, above 0.</returns>
    public static int LoadAsync<T>(string localPath, Action<T?>? callback) where T : class
    {
        if (_resources.TryGetValue(localPath, out var known))
        {
            if (known.IsFree)
                _resourcesWaitingUnload.Remove(known);
            known.RefCount++;
            if (callback is not null)
                ((IResourceContainer<T>)known).ApplyAsset(callback);
            return known.Id;
        }

        var manager = Instance?.AssetsManager ?? throw new InvalidOperationException("No resource assistant is installed to load " + localPath);
        var container = manager.CreateContainer<T>(localPath);
        if (callback is not null)
            ((IResourceContainer<T>)container).ApplyAsset(callback);
        _loadingResources.Add(container);
        _resources[container.LocalPath] = container;
        container.Id = _idCounter++;
        _containerById[container.Id] = container;
        container.RefCount++;
        return container.Id;
    }

    public static void FreeResource(int id)
    {
        if (id >= 1 && _containerById.TryGetValue(id, out var container))
            Free(container);
    }

    public static void FreeResource<T>(IResourceContainer<T>? container)
    {
        if (container is IResourceJob job)
            Free(job);
    }

    /// <summary>Empties the image, withdraws its callback and drops its claim on the sprite.</summary>
    public static void FreeSprite(Image? image, Action<Sprite?>? callback, int id)
    {
        if (id < 1 || !_containerById.TryGetValue(id, out var container))
            return;
        if (image is not null)
            image.Sprite = null;
        if (callback is not null)
            ((IResourceContainer<Sprite>)container).UnapplyAsset(callback);
        FreeResource(id);
    }

    public static IResourceJob? Find(int id) => _containerById.GetValueOrDefault(id);

    public static void CheckUnloadingCondition(IResourceJob container)
    {
        if (container.RefCount >= 1 || _resourcesWaitingUnload.Contains(container))
            return;
        container.FreeTimestamp = (float)GameTime.Now;
        _resourcesWaitingUnload.Add(container);
    }

    public static void UnloadResource(IResourceJob container)
    {
        container.PrepareForUnload();
        container.UnloadAsset();
    }

    public static void UpdateLoadingResources()
    {
        for (var i = _loadingResources.Count - 1; i >= 0; i--)
        {
            var container = _loadingResources[i];
            if (!container.IsDone)
                continue;
            _loadingResources.RemoveAt(i);
            // An unloaded container's late finish must not queue it again.
            if (_containerById.ContainsKey(container.Id))
                CheckUnloadingCondition(container);
        }
    }

    public static void UpdateResourcesWaitingUnload(float time)
    {
        for (var i = _resourcesWaitingUnload.Count - 1; i >= 0; i--)
        {
            var container = _resourcesWaitingUnload[i];
            if (time - container.FreeTimestamp < container.UnloadDelay)
                continue;
            _resourcesWaitingUnload.RemoveAt(i);
            if (container.RefCount > 0)
                return;
            // A newer container of the same path stays registered.
            if (_resources.GetValueOrDefault(container.LocalPath) == container)
                _resources.Remove(container.LocalPath);
            _containerById.Remove(container.Id);
            _loadingResources.Remove(container);
            UnloadResource(container);
        }
    }

    protected override void OnCreated()
    {
        if (_instance is null)
            _instance = this;
        else if (_instance != this)
            Owner.Destroy();
    }

    protected override void OnUpdate()
    {
        if (_instance != this)
            return;
        UpdateLoadingResources();
        UpdateResourcesWaitingUnload((float)GameTime.Now);
    }

    protected override void OnDestroyed()
    {
        if (_instance != this)
            return;
        UpdateResourcesWaitingUnload((float)GameTime.Now + 100);
        _instance = null;
    }

    private static void Free(IResourceJob container)
    {
        container.RefCount--;
        CheckUnloadingCondition(container);
    }
}
