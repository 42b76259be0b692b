/*
 * When the game state becomes Start, asks the indicators window for the upgrade bar of each tower
 * that has a grade at that moment.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>As the battle starts, every tower already standing with a grade shows its stars.</summary>
public sealed class sr_update_grade_indicators_at_game_start(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    private readonly Group<GameEntity> _graded = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.Grade));

    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Start;

    protected override void Execute(BattleSessionEntity entity)
    {
        // In an ordinary battle the row that opens this window on the same state stands earlier in
        // the list; placed before it, this one would find no window and show no stars.
        if (GameIndicatorsEcsWindowHelper.GetGameIndicatorsEcs(sessionManager.HUD) is not { } indicators)
            return;
        foreach (var tower in _graded)
            indicators.ShowUpgradeBar(tower.id.value);
    }
}
