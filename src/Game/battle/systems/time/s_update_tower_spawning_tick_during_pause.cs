namespace RirazOvuviru.ecs;

/// <summary>A tower built during a pause finishes its build up to the last 0.2 s, then waits, frozen, for the battle to resume.</summary>
public sealed class s_update_tower_spawning_tick_during_pause(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.Spawning, GameMatcher.CountdownTime).NoneOf(GameMatcher.Dead))
{
    private const float HeldBack = 0.2f;

    protected override bool ShouldRun() => contexts.battleSession.IsPaused();

    // Freezing the tower's view at that point is the view's business; the rules only stop the countdown.
    protected override void Execute(GameEntity tower)
    {
        if (tower.countdownTime.sec > HeldBack)
            tower.countdownTime.sec -= BattleTime.Step;
    }
}
