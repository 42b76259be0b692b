namespace RirazOvuviru.ecs;

/// <summary>A selected tower shows its reach on the ground; deselected, the circle goes.</summary>
public sealed class sr_show_tower_selection(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Selected.AddedOrRemoved())
{
    protected override bool Filter(GameEntity entity) => entity.isTower;

    protected override void Execute(GameEntity entity)
    {
        if (!entity.hasRange || !entity.hasViewInstance || entity.viewInstance.value is not GameEntityView view)
            return;
        var wanted = entity.isSelected;
        if (wanted)
        {
            view.CreateRangeView();
            // Flat on the ground: the circle is scaled in x and z only, its height squashed to nothing.
            view.RangeView?.LocalScale = new Vector3(entity.range.value, 0, entity.range.value);
        }
        if (view.RangeView is { } circle && circle.Active != wanted)
            circle.Active = wanted;
    }
}
