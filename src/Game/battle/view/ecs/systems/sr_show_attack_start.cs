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
            attack.StartAttack(entity, contexts);
        else
            attack.CompleteAttack(entity, contexts);
    }
}
