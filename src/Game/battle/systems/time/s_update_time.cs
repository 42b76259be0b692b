/*
 * Adds one fixed step to the session time, to the clocks of game, effect and session entities, and
 * to the tick timers. A tick timer that passes its period only has its flag raised here;
 * s_reset_tick_time takes the period off and lowers the flag. Both systems hold their own 0.2 s
 * constant, and the two must stay equal.
 */
namespace RirazOvuviru.ecs;

/// <summary>Session time and every clock move on while the battle plays, in place, so that no reactive system hears of it.</summary>
public sealed class s_update_time(Contexts contexts) : IExecuteSystem
{
    private const float TickPeriod = 0.2f;

    private readonly Group<GameEntity> _gameClocks = contexts.game.GetGroup(GameMatcher.Time);
    private readonly Group<GameEntity> _ticks = contexts.game.GetGroup(GameMatcher.TickTime);
    private readonly Group<EffectEntity> _effectClocks = contexts.effect.GetGroup(EffectMatcher.Time);
    private readonly Group<BattleSessionEntity> _sessionClocks = contexts.battleSession.GetGroup(BattleSessionMatcher.Time);

    public void Execute()
    {
        var session = contexts.battleSession;
        if (!session.IsPlay())
            return;

        const float dt = BattleTime.Step;
        if (session.hasSessionTime)
            session.sessionTime.sec += dt;
        foreach (var entity in _gameClocks)
            entity.time.sec += dt;
        foreach (var entity in _ticks)
        {
            var tick = entity.tickTime;
            tick.sec += dt;
            // The seconds are not cut here, so the overshoot survives: 0.21 becomes 0.01 after the
            // reset.
            if (tick.sec > TickPeriod)
                tick.tick = true;
        }
        foreach (var entity in _effectClocks)
            entity.time.sec += dt;
        foreach (var entity in _sessionClocks)
            entity.time.sec += dt;
    }
}
