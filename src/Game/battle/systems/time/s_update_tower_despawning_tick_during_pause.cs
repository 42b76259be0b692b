/*
 * Steps a dead tower's countdown only while paused; s_update_life_tick does so only in Play, so no
 * step is counted twice.
 */
namespace RirazOvuviru.ecs;

/// <summary>A tower being removed finishes leaving during a pause.</summary>
public sealed class s_update_tower_despawning_tick_during_pause(Contexts contexts) : GroupSystem<GameEntity>(
    contexts.game,
    GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.Dead, GameMatcher.CountdownTime))
{
    protected override bool ShouldRun() => contexts.battleSession.IsPaused();

    protected override void Execute(GameEntity tower) => tower.countdownTime.sec -= BattleTime.Step;
}
