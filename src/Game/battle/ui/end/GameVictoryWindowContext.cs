/*
 * Carries what the victory window is opened with: the battle session, the reward, the battle's
 * contexts and two flags, on a layer the caller may choose and that is otherwise the main one.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

public sealed class GameVictoryWindowContext(
    BattleSessionManager? session, GameReward? reward, Contexts? contexts, bool hasHardModeOption,
    UIWindowsLayerType layerType = UIWindowsLayerType.Main) : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.GameVictory;

    public override UIWindowsLayerType LayerType => layerType;

    public GameReward? Reward { get; } = reward;

    public bool IsAutoWin { get; init; }

    public bool HasHardModeOption { get; } = hasHardModeOption;

    public Contexts? Contexts { get; } = contexts;
}
