namespace RirazOvuviru.ecs;

/// <summary>
/// A Game entity whose lifetime ran out is destroyed, and countdowns that ran out are taken away, which tells the spawning, dying and
/// spell systems that the wait is over. An Effect entity's lifetime is left to the spell systems.
/// </summary>
public sealed class s_destroy_entities_with_zero_life_tick(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _gameLives = contexts.game.GetGroup(GameMatcher.LifeTime);
    private readonly Group<GameEntity> _gameCountdowns = contexts.game.GetGroup(GameMatcher.CountdownTime);
    private readonly Group<EffectEntity> _effectCountdowns = contexts.effect.GetGroup(EffectMatcher.CountdownTime);

    public void Execute()
    {
        foreach (var entity in _gameLives)
        {
            if (entity.lifeTime.sec <= 0)
                entity.isForDestroy = true;
        }
        foreach (var entity in _gameCountdowns)
        {
            if (entity.countdownTime.sec <= 0)
                entity.RemoveCountdownTime();
        }
        foreach (var entity in _effectCountdowns)
        {
            if (entity.countdownTime.sec <= 0)
                entity.RemoveCountdownTime();
        }
    }
}
