namespace RirazOvuviru;

/// <summary>
/// Creates, stacks and closes the windows of a scene in their 21 layers. Features open windows through the
/// window helpers with a context; the manager finds the template, and the context's layer decides the rest.
/// </summary>
public sealed class UIWindowsManager : SceneComponent
{
    /// <summary>Drawn over the world and over any interface that is not a window.</summary>
    public const int SortingOrder = 100;

    private readonly bool _autoLaunch;
    private WindowPrefabsStorage _windows;
    private IUIWindowsLayer[] _layers = [];

    /// <param name="autoLaunch">Builds the layers as soon as it comes to life, as the battle's manager does.</param>
    public UIWindowsManager(WindowPrefabsStorage? windows = null, bool autoLaunch = false) =>
        (_windows, _autoLaunch) = (windows ?? new WindowPrefabsStorage(), autoLaunch);

    public UIHotKeysManager? HotKeys => Owner.GetComponent<UIHotKeysManager>();

    /// <summary>Set by a feature while a sequence must not be interrupted; the manager never reads it.</summary>
    public bool IsBusy { get; set; }

    public Dictionary<string, UIGraphicElement> GraphicElements { get; } = [];

    public Dictionary<string, object> Vault { get; } = [];

    public Element Root => (Element)Owner;

    public bool IsBuilt => _layers.Length > 0;

    /// <summary>A root that fills the screen and carries a manager and its hot keys.</summary>
    public static UIWindowsManager Create(WindowPrefabsStorage? windows = null, bool autoLaunch = false)
    {
        var root = new Element("Windows") { SortingOrder = SortingOrder }.Fill();
        root.AddComponent(new UIHotKeysManager());
        return root.AddComponent(new UIWindowsManager(windows, autoLaunch));
    }

    public void Init(WindowPrefabsStorage windowsPrefabStorage)
    {
        _windows = windowsPrefabStorage;
        BuildLayers();
    }

    public IUIWindowsLayer GetLayer(UIWindowsLayerType type) => _layers[(int)type];

    private Element[] _pivots = [];

    /// <summary>
    /// Hides or shows again every layer beneath the given one, for a window that shows the world through itself, such
    /// as a chest opening in its room: the pages under it would cover the room and their titles lie under its own.
    /// </summary>
    public void ShowLayersBelow(UIWindowsLayerType layer, bool shown)
    {
        for (var i = 0; i < (int)layer && i < _pivots.Length; i++)
            _pivots[i].Active = shown;
    }

    /// <summary>Whether a window can be made for the context; says why not in the log.</summary>
    public bool CanCreate(IUIWindowContext context)
    {
        if (_windows.For(context) is not null)
            return true;
        Log.Error($"There is no window template of type {context.WindowType} for {context.GetType().Name}.");
        return false;
    }

    public IUIWindow? CreateWindow(IUIWindowContext context, Element pivot)
    {
        if (_windows.For(context) is not { } entry)
            return null;
        // Switched off before it joins the scene: it wakes only in Show, with its layer and context set.
        var root = entry.Prefab().Hidden();
        pivot.AddChild(root);
        return root.GetComponent<IUIWindow>();
    }

    public void FreeWindow(IUIWindow window) => window.RectTransform.Destroy();

    public IUIWindow? ShowWindow(IUIWindowContext context)
    {
        if (!IsBuilt)
        {
            Log.Error("The window manager has no layers yet.");
            return null;
        }

        return GetLayer(context.LayerType).ShowWindow(context);
    }

    public IUIWindow? GetWindow(UIWindowsLayerType layerType, UIWindowType windowType) =>
        IsBuilt && GetLayer(layerType).Current is { } current && current.Context?.WindowType == windowType ? current : null;

    public bool CloseWindow(UIWindowsLayerType layerType, UIWindowType windowType)
    {
        if (GetWindow(layerType, windowType) is not { } window)
            return false;
        window.Close();
        return true;
    }

    public void Close()
    {
        foreach (var layer in _layers)
            layer.Close();
    }

    public bool AddGraphicElement(UIGraphicElement element) => AddGraphicElement(element.Key, element);

    public bool AddGraphicElement(string key, UIGraphicElement element)
    {
        if (GraphicElements.TryGetValue(key, out var holder) && !holder.IsDestroyed)
            return false;
        GraphicElements[key] = element;
        return true;
    }

    public bool RemoveGraphicElement(string key) => GraphicElements.Remove(key);

    public UIGraphicElement? GetGraphicElement(string key) => GraphicElements.GetValueOrDefault(key);

    /// <summary>Parks an object for a later window; its element moves under the manager so that it outlives its window.</summary>
    public void SaveToVault(string key, object obj, Element? rectTransform, bool deactivate)
    {
        if (rectTransform is not null)
        {
            rectTransform.SetParent(Owner);
            if (deactivate)
                rectTransform.Active = false;
        }

        Vault[key] = obj;
    }

    public T? RecoverFromVault<T>(string key, bool clear) where T : class
    {
        if (!Vault.TryGetValue(key, out var stored))
            return null;
        if (clear)
            Vault.Remove(key);
        return stored as T;
    }

    protected override void OnCreated()
    {
        if (_autoLaunch)
            BuildLayers();
    }

    private void BuildLayers()
    {
        if (IsBuilt)
            return;
        var layers = new IUIWindowsLayer[(int)UIWindowsLayerType._Count];
        var pivots = new Element[layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var type = (UIWindowsLayerType)i;
            var pivot = Root.AddChild(new Element(type.ToString()).Fill());
            layers[i] = UIWindowsLayerHelper.CreateLayer(type, this, pivot);
            pivots[i] = pivot;
        }

        _layers = layers;
        _pivots = pivots;
    }
}
