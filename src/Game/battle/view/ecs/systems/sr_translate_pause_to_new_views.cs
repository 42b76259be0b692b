using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Whatever comes alive during a pause starts frozen.</summary>
public sealed class sr_translate_pause_to_new_views(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Alive)
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity)
    {
        var session = contexts.battleSession;
        if (session.hasGameState)
            (entity.viewInstance.value as GameEntityView)?.PauseController?.SetPause(session.gameState.value != GameState.Play);
    }
}
