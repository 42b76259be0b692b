/*
 * Sets the pause controller of each entity with a view when the battle's game state changes: off
 * for Play, on for any other state.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The views move only while the battle plays; every other phase freezes them.</summary>
public sealed class sr_translate_pause_to_views(Contexts contexts)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    private readonly Group<GameEntity> _views = contexts.game.GetGroup(GameMatcher.ViewInstance);
    /// <summary>
    /// Reused by each Execute as the list that GetEntities fills, so the walk runs over a copy.
    /// </summary>
    private readonly List<GameEntity> _buffer = [];

    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState;

    protected override void Execute(BattleSessionEntity entity)
    {
        var paused = entity.gameState.value != GameState.Play;
        foreach (var viewed in _views.GetEntities(_buffer))
            (viewed.viewInstance.value as GameEntityView)?.PauseController?.SetPause(paused);
    }
}
