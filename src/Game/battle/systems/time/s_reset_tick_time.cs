namespace RirazOvuviru.ecs;

/// <summary>A raised tick pays off one period and keeps the remainder, so exactly one tick falls in each 0.2 s of play.</summary>
public sealed class s_reset_tick_time(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.TickTime)
{
    private const float TickPeriod = 0.2f;

    protected override bool ShouldRun() => contexts.battleSession.IsPlay();

    protected override void Execute(GameEntity entity)
    {
        var tick = entity.tickTime;
        if (!tick.tick)
            return;
        tick.sec -= TickPeriod;
        tick.tick = false;
    }
}
