/*
 * Opens the game event window with a fresh context, or looks it up by the same modal layer and
 * window type that the context reports.
 */
namespace RirazOvuviru;

public static class GameEventWindowHelper
{
    public static GameEventWindow? ShowGameEvent(UIWindowsManager? manager, MetagameManager? metagame, IGameEvent gameEvent) =>
        WindowHelper.Show<GameEventWindow>(manager, new GameEventWindowContext(metagame, gameEvent));

    public static GameEventWindow? GetGameEvent(UIWindowsManager? manager) =>
        WindowHelper.Get<GameEventWindow>(manager, UIWindowsLayerType.Modal, UIWindowType.GameEvent);
}
