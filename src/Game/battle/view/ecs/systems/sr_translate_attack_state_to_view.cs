namespace RirazOvuviru.ecs;

/// <summary>A tower recoils and a creep swings once for each entry into the attacking state.</summary>
public sealed class sr_translate_attack_state_to_view(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.AttackingState)
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) => (entity.viewInstance.value as GameEntityView)?.SetAttack(entity.isAttackingState);
}
