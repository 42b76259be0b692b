using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The battle's clock. Its logic advances in fixed steps, so that the frame rate and the speed setting change nothing.</summary>
public static class BattleTime
{
    /// <summary>Seconds of battle per logic step. Faster speeds run more steps per frame, never longer ones.</summary>
    public const float Step = 1 / 60f;

    /// <summary>
    /// How many logic steps a frame of that many seconds holds at the given speed. What is left over waits for the next frame, so
    /// the battle covers the same ground in the same steps at any frame rate.
    /// </summary>
    public static int StepsFor(float frameSeconds, int speed, ref float carried)
    {
        carried += frameSeconds * speed;
        var steps = (int)(carried / Step);
        carried -= steps * Step;
        return steps;
    }

    public static bool IsPlay(this BattleSessionContext session) => session.hasGameState && session.gameState.value == GameState.Play;

    public static bool IsPaused(this BattleSessionContext session) =>
        session.hasGameState && session.gameState.value == GameState.Paused;

    /// <summary>Outside a battle (a test, the dungeon's own loop) there is no game state, and time runs.</summary>
    public static bool IsPlayOrStateless(this BattleSessionContext session) =>
        !session.hasGameState || session.gameState.value == GameState.Play;
}
