using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// What the battle's windows ask of the battle's host: the window manager they live in, the camera that they place
/// world widgets with, and the requests that the session logic carries out at its next step.
/// </summary>
public interface IBattleWindowsHost
{
    UIWindowsManager? HUD { get; }

    Camera? GameCamera { get; }

    BattleSessionProfile? BattleSessionProfile { get; }

    /// <summary>Posts a Pause command; the battle pauses at the next logic step, and only from Play.</summary>
    void PauseBattle();

    void ResumeBattle();

    void StartGame(bool cleanStart);

    void RestartGame();

    void Exit();
}
