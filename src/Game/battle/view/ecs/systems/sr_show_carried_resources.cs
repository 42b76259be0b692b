namespace RirazOvuviru.ecs;

/// <summary>A creep carrying crystals from the mine shows one on its back; crystals are reused from a pool.</summary>
public sealed class sr_show_carried_resources(Contexts contexts, GameEntityViewsManager views)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.CarriedResources)
{
    private readonly Stack<SceneObject> _crystalsPool = new(20);

    protected override bool Filter(GameEntity entity) => entity.isCreep && entity.hasViewInstance;

    protected override void Execute(GameEntity entity)
    {
        if (entity.viewInstance.value is not GameEntityView view)
            return;
        if (entity.hasCarriedResources && entity.carriedResources.amount > 0)
        {
            if (view.ResourceView is not null || Take() is not { } crystal)
                return;
            view.ResourceView = crystal;
            crystal.SetParent(view.ResourceSocket ?? view.Owner, keepWorldPose: true);
            crystal.LocalPosition = Vector3.Zero;
        }
        else if (view.ResourceView is { } shown)
        {
            view.ResourceView = null;
            shown.SetParent(null);
            shown.Active = false;
            _crystalsPool.Push(shown);
        }
    }

    private SceneObject? Take()
    {
        while (_crystalsPool.TryPop(out var kept))
        {
            if (!kept.IsDestroyed)
            {
                kept.Active = true;
                return kept;
            }
        }
        if (views.GetEntityViewPrefab(EntityKey.MineResource) is not { } template)
            return null;
        var made = template.Create();
        // Only the model is carried: the crystal on a creep's back is no entity of its own.
        made.GetComponent<GameEntityView>()?.DestroyComponent();
        return made;
    }
}
