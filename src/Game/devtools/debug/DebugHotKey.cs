using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>In a developer run, F12 opens the debug window over whatever is on screen, and closes it again.</summary>
public sealed class DebugHotKey : SceneComponent
{
    public const string ObjectName = "DebugHotKey";

    /// <summary>A developer run is one started straight into a scene of its own, which players never do.</summary>
    public static void Install() => Scenes.Persistent.Add(new SceneObject(ObjectName).With(new DebugHotKey()));

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.F12) || Core.ActiveWindowsManager is not { } manager)
            return;
        if (DebugWindowHelper.GetDebug(manager) is { Shown: true } open)
        {
            open.Close();
            return;
        }

        DebugWindowHelper.Open(manager, Scenes.FindComponent<BattleSessionManager>(), Scenes.FindComponent<MetaBootstrap>()?.MetagameManager);
    }
}
