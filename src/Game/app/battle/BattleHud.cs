using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The battle's window manager, made with its host and gone with it.</summary>
public static class BattleHud
{
    /// <summary>Hangs the battle's windows under the host's object and makes them the game's active windows.</summary>
    public static UIWindowsManager Attach(SceneObject session)
    {
        var hud = BattleWindows.CreateManager();
        session.AddChild(hud.Root);
        Core.ActiveWindowsManager = hud;
        return hud;
    }
}
