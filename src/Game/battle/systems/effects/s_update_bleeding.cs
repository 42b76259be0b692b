using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Bleeding takes its strength in magical damage per second, a fifth at each tick, while the battle plays.</summary>
public sealed class s_update_bleeding(Contexts contexts)
    : GroupSystem<GameEntity>(contexts.game, GameMatcher.AllOf(GameMatcher.Bleeding, GameMatcher.Health))
{
    private const float TickShare = 0.2f;

    private readonly GameContext _game = contexts.game;
    private readonly BattleSessionContext _session = contexts.battleSession;

    protected override bool ShouldRun() => _session.IsPlay();

    protected override void Execute(GameEntity entity)
    {
        // The dead bleed no more: one death makes one final blow.
        if (!entity.hasTickTime || !entity.tickTime.tick || entity.health.value <= 0)
            return;
        var amount = EcsGameHelper.CalculateDamage(entity, entity.bleeding.value, DamageType.Magical);
        entity.health.value += amount * -TickShare;
        if (entity.health.value <= 0)
            FinalBlow.Kill(_game, entity, null);
    }
}
