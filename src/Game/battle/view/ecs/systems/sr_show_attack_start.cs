namespace RirazOvuviru.ecs;

/// <summary>An attack shows as it begins and as it ends: a shot's sound, a beam, a flash where it lands.</summary>
public sealed class sr_show_attack_start(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.AttackingState.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity)
    {
        if ((entity.viewInstance.value as GameEntityView)?.ecsAttackStartView is not { } attack)
            return;
        if (entity.isAttackingState)
        {
            attack.StartAttack(entity, contexts);
            return;
        }
        // An attack without a duration begins and ends within one pass, so this is the only time it is seen: its
        // start, the shot's sound and the flash where it lands, shows along with its end.
        if (!entity.hasAttackDurationBase)
            attack.StartAttack(entity, contexts);
        attack.CompleteAttack(entity, contexts);
    }
}
