namespace RirazOvuviru.ecs;

/// <summary>The wounded regain their heal rate's share of maximum health per second, never above the maximum.</summary>
public sealed class s_heal_wounded(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Heal, GameMatcher.Wounded, GameMatcher.Health, GameMatcher.HealthMax))
{
    private readonly BattleSessionContext _session = contexts.battleSession;

    protected override bool ShouldRun() => _session.IsPlay();

    protected override void Execute(GameEntity entity)
    {
        var max = entity.healthMax.value;
        entity.health.value = MathF.Min(entity.health.value + BattleTime.Step * entity.heal.value * max, max);
    }
}
