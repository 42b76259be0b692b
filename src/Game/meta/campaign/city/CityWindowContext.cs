/*
 * Carries what the city window takes from its opener, and declares the Background layer and City
 * type under which CityWindowHelper.GetCity later looks the window up.
 */
namespace RirazOvuviru;

public sealed class CityWindowContext(MetagameManager metagame, CitySceneController sceneController, string sceneKey, Action? onWindowOpenedCallback)
    : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.City;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Background;

    public MetagameManager Metagame { get; } = metagame;

    public CitySceneController CitySceneController { get; } = sceneController;

    public string SceneKey { get; } = sceneKey;

    /// <summary>Runs once the window is up.</summary>
    public Action? OnWindowOpenedCallback { get; } = onWindowOpenedCallback;
}
