using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// The end of a battle. The first Win or Lose stands: once the battle is over nothing turns it into the other, and its result
/// is reported once.
/// </summary>
public static class BattleEnd
{
    public static bool IsOver(BattleSessionContext session) =>
        session.hasGameState && session.gameState.value is GameState.Win or GameState.Lose;

    /// <summary>Ends the battle unless it is already over.</summary>
    public static void End(Contexts contexts, GameState state)
    {
        var session = contexts.battleSession;
        if (!IsOver(session))
            session.ReplaceGameState(state);
    }

    /// <summary>No live creep but those the test leaves out, no scenario wave to come, still fighting, and no wave active.</summary>
    public static bool WavesExhausted(Contexts contexts, Func<GameEntity, bool>? ignore = null)
    {
        var session = contexts.battleSession;
        if (session.hasCurrentWave || !session.hasGameState || session.gameState.value is not (GameState.Play or GameState.Paused))
            return false;
        foreach (var creep in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep).NoneOf(GameMatcher.ForDestroy, GameMatcher.Card)))
        {
            if (ignore is null || !ignore(creep))
                return false;
        }
        return contexts.battleSession.GetGroup(BattleSessionMatcher.AllOf(BattleSessionMatcher.Active, BattleSessionMatcher.Wave)).Count == 0;
    }

    public static GameEntity? User(Contexts contexts)
    {
        foreach (var entity in contexts.game.GetGroup(GameMatcher.Player))
        {
            if (entity.player.value == 1)
                return entity;
        }
        return null;
    }

    public static void ReleaseLocalInput(Contexts contexts)
    {
        if (contexts.input.GetPlayer(1) is not { } local)
            return;
        if (local.hasSelectedCard)
            local.RemoveSelectedCard();
        local.isDragging = false;
    }

    /// <summary>
    /// Settles an ended battle once: the story map takes the result (and may give a reward), then the quests, the
    /// session, the trigger of the outcome, the input and the music. False when it was settled already or has no player.
    /// </summary>
    public static bool Settle(Contexts contexts, string outcome, TriggerType trigger, Func<GameResult, GameReward?> onMap)
    {
        var session = contexts.battleSession;
        if (session.hasGameResult || User(contexts) is not { } user)
            return false;
        var profile = session.gameProfile.value;
        Log.Message(outcome + " at the level " + profile.LevelKey);
        var result = EcsBattleSessionHelper.GetResult(contexts, user);
        var reward = onMap(result);
        Core.PlayerProfile?.QuestManager?.OnGameSessionFinished(result);
        session.ReplaceGameResult(result);
        if (reward is not null)
            session.ReplaceGameReward(reward);
        profile.Result = result;
        if (reward is not null)
            profile.Reward = reward;
        if (Core.PlayerProfile?.TriggerManager is { } triggers && Core.CoroutineStarter is { } starter)
            starter.StartRoutine(triggers.ProcessTrigger(trigger, profile.LevelKey));
        ReleaseLocalInput(contexts);
        Audio.StopMusic();
        return true;
    }

    public static bool IsEnemyBase(GameEntity entity) => entity.hasEntityKey && entity.entityKey.value == EntityKey.EnemyBase;
}
