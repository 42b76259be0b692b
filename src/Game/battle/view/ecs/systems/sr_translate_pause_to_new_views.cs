/*
 * Gives a newly alive entity's view the pause state that the battle has at that moment. Without a
 * game state or a pause controller it leaves the view alone.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Whatever comes alive during a pause starts frozen; what rises out of the ground first finishes rising.</summary>
public sealed class sr_translate_pause_to_new_views(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Alive)
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity)
    {
        var session = contexts.battleSession;
        if (!session.hasGameState || entity.viewInstance.value is not GameEntityView { PauseController: { } pause } view)
            return;
        var still = session.gameState.value != GameState.Play;
        if (still && PauseAfterRise.IsRising(view.EntityAnimator) && view.Owner.GetComponent<PauseAfterRise>() is null)
        {
            // The rise needs a running view, so freezing is left to the component; its StandsStill
            // reads the state anew, and a battle resumed meanwhile counts as playing.
            pause.SetPause(false);
            view.Owner.AddComponent(new PauseAfterRise
            {
                Controller = pause,
                Animator = view.EntityAnimator!,
                StandsStill = () => session.hasGameState && session.gameState.value != GameState.Play,
            });
            return;
        }
        pause.SetPause(still);
    }
}
