namespace RirazOvuviru.ecs;

/// <summary>
/// Every view stands where its entity is and faces where it faces. An effect's look follows its position too, so an aura
/// bound to a walker walks with it.
/// </summary>
public sealed class s_update_view_position(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _game = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Position, GameMatcher.ViewInstance));
    private readonly Group<EffectEntity> _effects = contexts.effect.GetGroup(EffectMatcher.AllOf(EffectMatcher.Position, EffectMatcher.ViewInstance));

    public void Execute()
    {
        foreach (var entity in _game)
        {
            if (entity.viewInstance.value is not GameEntityView { IsDestroyed: false } view || view.Owner.IsDestroyed)
                continue;
            if (view.positionView is { IsDestroyed: false } placing)
            {
                placing.UpdateView(entity, contexts);
                continue;
            }
            view.Owner.Position = entity.position.value;
            if (entity.hasRotation)
                view.SetRotation(entity.rotation.value);
        }
        foreach (var effect in _effects)
        {
            if (effect.viewInstance.value is GameEntityView { IsDestroyed: false } view && !view.Owner.IsDestroyed)
                view.Owner.Position = effect.position.value;
        }
    }
}
