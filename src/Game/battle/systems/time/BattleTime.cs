using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The battle's clock. Its logic advances in fixed steps, so that the frame rate and the speed setting change nothing.</summary>
public static class BattleTime
{
    /// <summary>Seconds of battle per logic step. Faster speeds run more steps per frame, never longer ones.</summary>
    public const float Step = 1 / 60f;

    public static bool IsPlay(this BattleSessionContext session) => session.hasGameState && session.gameState.value == GameState.Play;

    public static bool IsPaused(this BattleSessionContext session) =>
        session.hasGameState && session.gameState.value == GameState.Paused;

    /// <summary>Outside a battle (a test, the dungeon's own loop) there is no game state, and time runs.</summary>
    public static bool IsPlayOrStateless(this BattleSessionContext session) =>
        !session.hasGameState || session.gameState.value == GameState.Play;
}
