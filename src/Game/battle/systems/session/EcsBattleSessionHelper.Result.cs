/*
 * Sums up a battle as a GameResult and starts a level's hard-mode timer, reading the shared
 * contexts at the moment of the call. The profile and scenario must already be in the session, as
 * SetupBattleEnvironment puts them, and the call has to come before ResetBattleEnvironment empties
 * the contexts.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

public static partial class EcsBattleSessionHelper
{
    /// <summary>
    /// Works in mid-battle too, which is how leaving early gets reported: any state but Win gives
    /// IsVictory false. A missing base counts as 0 lives and missing coins as 0. Before the first
    /// wave the index is -1, so WavesCount is 0.
    /// </summary>
    public static GameResult GetResult(Contexts contexts, GameEntity user)
    {
        var session = contexts.battleSession;
        var profile = session.gameProfile.value;
        var waves = session.gameScenario.value.Waves?.Length ?? 0;
        return new GameResult
        {
            LevelKey = profile.LevelKey,
            IsVictory = session.hasGameState && session.gameState.value == GameState.Win,
            StartLives = profile.StartLives,
            Lives = PlayerBaseOf(contexts, user) is { hasHealth: true } playerBase ? Lives(playerBase) : 0,
            StartCoins = profile.StartCoins,
            Coins = user.hasCoins ? user.coins.value : 0,
            AllWavesCount = waves,
            WavesCount = session.hasCurrentWave ? Math.Max(0, session.currentWave.index) : waves,
            Statistics = session.hasStatistics ? session.statistics.value : null,
            HardnessLevel = session.hasHardnessLevel ? session.hardnessLevel.level : -1,
        };
    }

    /// <summary>The lives a base's health stands for: whole lives, never fewer than none.</summary>
    public static int Lives(GameEntity playerBase) => Math.Max(0, (int)MathF.Ceiling(playerBase.health.value));

    /// <summary>Starts the hard mode's reset timer of the level; without a level, a category or a timer it does nothing.</summary>
    public static void SetHardModeTimer(Contexts contexts)
    {
        var session = contexts.battleSession;
        if (!session.hasHardnessLevel || Core.PlayerProfile is not { } player)
            return;
        var levelKey = session.gameProfile.value.LevelKey;
        if (player.Map.GetGrind(levelKey) is not { GrindCategorySetting: { } category })
            return;
        if (player.Timers.SetTimer(category.HardModeResetTimerKey, -1) is { } timer)
            player.Map.SetHardModeTimer(levelKey, timer.Id);
    }

    /// <summary>
    /// ActingPlayer holds the id of the player's Game entity, not the player number, so the
    /// comparison is with user.id.
    /// </summary>
    private static GameEntity? PlayerBaseOf(Contexts contexts, GameEntity user)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PlayerBase, GameMatcher.ActingPlayer)))
        {
            if (entity.actingPlayer.id == user.id.value)
                return entity;
        }
        return null;
    }
}
