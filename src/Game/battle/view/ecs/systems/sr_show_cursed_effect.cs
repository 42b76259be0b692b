namespace RirazOvuviru.ecs;

/// <summary>A cursed one has the curse over its head.</summary>
public sealed class sr_show_cursed_effect(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Cursed.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.hasViewInstance;

    protected override void Execute(GameEntity entity) =>
        (entity.viewInstance.value as GameEntityView)?.ModifiedParamsStateView?.OnCursedUpdated(entity, contexts);
}
