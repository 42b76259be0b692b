/*
 * Takes one fixed step off the seconds left on lifetimes, countdowns and delays in the game,
 * effect and battle session contexts. It only counts: what happens when a timer runs out is
 * decided elsewhere, as in s_spawn_wave_entities, which waits on a wave's delay, and
 * s_create_scenario_waves, which waits on the current wave's countdown. Readers must therefore
 * test for 0 or less, not for exactly 0.
 */
namespace RirazOvuviru.ecs;

/// <summary>Lifetimes, countdowns and delays run down while the battle plays; they may go below 0.</summary>
public sealed class s_update_life_tick(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _gameLives = contexts.game.GetGroup(GameMatcher.LifeTime);
    private readonly Group<EffectEntity> _effectLives = contexts.effect.GetGroup(EffectMatcher.LifeTime);
    private readonly Group<BattleSessionEntity> _sessionLives = contexts.battleSession.GetGroup(BattleSessionMatcher.LifeTime);
    private readonly Group<GameEntity> _gameCountdowns = contexts.game.GetGroup(GameMatcher.CountdownTime);
    private readonly Group<EffectEntity> _effectCountdowns = contexts.effect.GetGroup(EffectMatcher.CountdownTime);
    private readonly Group<BattleSessionEntity> _sessionCountdowns =
        contexts.battleSession.GetGroup(BattleSessionMatcher.CountdownTime);
    private readonly Group<BattleSessionEntity> _sessionDelays = contexts.battleSession.GetGroup(BattleSessionMatcher.DelayTime);

    public void Execute()
    {
        // In a pause nothing here moves; the two tower systems for the pause step towers'
        // countdowns instead.
        if (!contexts.battleSession.IsPlay())
            return;

        const float dt = BattleTime.Step;
        foreach (var entity in _gameLives)
            entity.lifeTime.sec -= dt;
        foreach (var entity in _effectLives)
            entity.lifeTime.sec -= dt;
        foreach (var entity in _sessionLives)
            entity.lifeTime.sec -= dt;
        foreach (var entity in _gameCountdowns)
            entity.countdownTime.sec -= dt;
        foreach (var entity in _effectCountdowns)
            entity.countdownTime.sec -= dt;
        foreach (var entity in _sessionCountdowns)
            entity.countdownTime.sec -= dt;
        foreach (var entity in _sessionDelays)
            entity.delayTime.sec -= dt;
    }
}
