using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>A level without a deck choice starts as soon as it is ready, in the same pass.</summary>
public sealed class sr_call_start_command_for_deck_skip(Contexts contexts)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Ready;

    protected override void Execute(BattleSessionEntity entity)
    {
        if (contexts.battleSession.gameProfile.value.CanSelectDeck)
            return;
        SessionCommands.Post(contexts, CommandKey.Start, contexts.input.GetPlayer(1)?.id.value);
    }
}
