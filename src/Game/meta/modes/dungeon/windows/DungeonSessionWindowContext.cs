/*
 * Hands the session window its host, needed for returning to the city, and the contexts it
 * searches for the player.
 */
namespace RirazOvuviru.Dungeon;

public sealed class DungeonSessionWindowContext(DungeonSessionManager session, Contexts contexts) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.DungeonSession;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Controls;

    public DungeonSessionManager Session { get; } = session;

    public Contexts Contexts { get; } = contexts;
}
