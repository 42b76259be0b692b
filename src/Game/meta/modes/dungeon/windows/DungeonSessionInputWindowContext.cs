/*
 * Carries the entity contexts and the optional camera controller to the input window, and fixes
 * its type and layer.
 */
namespace RirazOvuviru.Dungeon;

public sealed class DungeonSessionInputWindowContext(Contexts contexts, CameraController? camController) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.DungeonSessionInput;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Input;

    public Contexts Contexts { get; } = contexts;

    public CameraController? CamController { get; } = camController;
}
