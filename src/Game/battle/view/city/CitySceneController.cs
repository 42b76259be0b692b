namespace RirazOvuviru;

/// <summary>
/// The root of the town's scene: it keeps the buildings and the camera, opens the city window over them and fires
/// the city's triggers that tutorials and stories wait on.
/// </summary>
public sealed class CitySceneController : SceneComponent
{
    private UIWindowsManager? _ui;
    private MetagameManager? _metaManager;
    private CityWindow? _window;

    public CityBuildingView[] BuildingViews { get; set; } = [];

    public Camera? Camera { get; set; }

    /// <summary>A dimming veil over the town that tutorials show and hide.</summary>
    public SceneObject? ShadowOverlay { get; set; }

    public CameraController? CameraController { get; private set; }

    public CityBuildingView? GetBuilding(CityBuildingKey key) => Array.Find(BuildingViews, view => view.Key == key);

    public void SetupCamera(Camera? camera)
    {
        Camera = camera;
        if (camera is null)
        {
            Log.Error("Can't find camera for city " + Owner.Name);
            return;
        }

        if (CameraController is { IsDestroyed: false })
            CameraController.Owner.Destroy();
        CameraController = new CameraController { Camera = camera };
        // At the top of the scene, since the rig works in world positions.
        var rig = new SceneObject("CameraController").With(CameraController);
        if (Owner.Scene is { } scene)
            scene.Add(rig);
        else
            Owner.AddChild(rig);
        // The camera setting "City" keeps the view over the town.
        CameraController.Setup("City");
    }

    public IEnumerator Init(MetagameManager metaManager, UIWindowsManager? ui)
    {
        (_metaManager, _ui) = (metaManager, ui);
        SetupCamera(Camera);
        var triggers = Core.PlayerProfile?.TriggerManager;
        if (triggers is not null)
            yield return triggers.ProcessTrigger(TriggerType.CityOpened, "");
        _window = CityWindowHelper.ShowCity(ui, metaManager, this, null);
        yield return MetaScenes.HideLoadingScreen();
        yield return null;
        while (ui is { IsBusy: true })
            yield return null;
        if (triggers is not null)
        {
            yield return triggers.ProcessTrigger(TriggerType.CityReady, "");
            yield return triggers.ProcessTrigger(TriggerType.OpenWindow, "City");
            yield return triggers.ProcessTrigger(TriggerType.CityUpdate, "");
        }

        _window?.RefreshBuildingUiPanels();
    }

    /// <summary>A building has just opened: the city-update trigger waits for the hub and for no dialog in front.</summary>
    public IEnumerator ProcessConditionsUpdate()
    {
        while (_ui is { IsBusy: true })
            yield return null;
        _ui?.IsBusy = true;
        try
        {
            while (MainWindowHelper.GetMain(_ui) is null || HasCurrent(UIWindowsLayerType.Modal) || HasCurrent(UIWindowsLayerType.PreModal))
                yield return null;
            if (Core.PlayerProfile?.TriggerManager is { } triggers)
                yield return triggers.ProcessTrigger(TriggerType.CityUpdate, "");
        }
        finally
        {
            _ui?.IsBusy = false;
        }
    }

    private bool HasCurrent(UIWindowsLayerType layer) => _ui?.GetLayer(layer)?.Current is not null;
}
