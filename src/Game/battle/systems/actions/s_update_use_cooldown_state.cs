namespace RirazOvuviru.ecs;

/// <summary>
/// A card's use cooldown ends once its duration has passed on the battle's clock. Only an active card is looked at; a card that
/// becomes active again after its time has passed is free at once.
/// </summary>
public sealed class s_update_use_cooldown_state(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _cooling = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.UseCooldown, GameMatcher.Active));

    public void Execute()
    {
        if (_cooling.Count == 0 || !contexts.battleSession.hasSessionTime)
            return;
        var now = contexts.battleSession.sessionTime.sec;
        foreach (var card in _cooling)
        {
            var duration = card.hasUseCooldownDuration ? card.useCooldownDuration.sec : 0;
            if (now >= card.useCooldown.timeStamp + duration)
                card.RemoveUseCooldown();
        }
    }
}
