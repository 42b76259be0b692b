/*
 * Holds the outcome of a boss battle for its result window, which reads the values in OnShow; the
 * session goes to the base class for restart and exit.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class EternalBossResultWindowContext(
    BattleSessionManager? session, List<ICard> rewardedCards, int previousLevel, int currentLevel, float bossHpCur, float bossHpMax)
    : GameWindowContext(session)
{
    public override UIWindowType WindowType => UIWindowType.EternalBossSessionResult;

    public override UIWindowsLayerType LayerType => UIWindowsLayerType.Main;

    /// <summary>
    /// The same list the caller passed, not a copy.
    /// </summary>
    public List<ICard> rewardedCards { get; } = rewardedCards;

    public int previousLevel { get; } = previousLevel;

    public int currentLevel { get; } = currentLevel;

    public float bossHpCur { get; } = bossHpCur;

    public float bossHpMax { get; } = bossHpMax;
}
