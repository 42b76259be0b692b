namespace RirazOvuviru.ecs;

/// <summary>A new Game entity that wants to be seen gets its view in the pass that made it.</summary>
public sealed class sr_create_game_entities_view(Contexts contexts, GameEntityViewsManager views)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.EntityKey)
{
    protected override bool Filter(GameEntity entity) => entity.hasEntityKey && entity.hasView;

    protected override void Execute(GameEntity entity) => views.OnStartEntity(entity.entityKey.value, entity.id.value, OnReadyView);

    private void OnReadyView(int id, GameEntityView view)
    {
        if (contexts.game.GetEntityWithId(id) is not { } entity)
            return;
        entity.ReplaceViewInstance(view);
        view.Init(entity, contexts);
        view.SpawnView?.Run(entity, contexts);
        view.Id = id;
    }
}
