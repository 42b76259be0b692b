/*
 * Opens the city window with a context built from the arguments, always under the landscape's
 * scene name, or finds the one already open by layer and type.
 */
namespace RirazOvuviru;

public static class CityWindowHelper
{
    public static CityWindow? ShowCity(UIWindowsManager? manager, MetagameManager metagame, CitySceneController sceneController, Action? onWindowOpened) =>
        WindowHelper.Show<CityWindow>(manager, new CityWindowContext(metagame, sceneController, CityLandscape.SceneName, onWindowOpened));

    public static CityWindow? GetCity(UIWindowsManager? manager) =>
        WindowHelper.Get<CityWindow>(manager, UIWindowsLayerType.Background, UIWindowType.City);
}
