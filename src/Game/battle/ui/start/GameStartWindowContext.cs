using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class GameStartWindowContext(BattleSessionManager? session) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.GameStart;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    /// <summary>The page shown: "Towers" at first, or the page the player switched to.</summary>
    public string Category { get; set; } = "";
}
