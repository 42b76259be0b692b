using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Places a view that faces where it goes: it turns toward its entity's next point and then steps there, so a shot
/// points along its arc or its chase whatever way it was fired.
/// </summary>
public sealed class PositionViewComponent : SceneComponent
{
    public void UpdateView(GameEntity entity, Contexts contexts)
    {
        if (!entity.hasPosition)
            return;
        var next = entity.position.value;
        // A view that has not moved keeps its heading rather than turning to nowhere.
        if (Vector3.DistanceSquared(next, Owner.Position) > 1e-8f)
            Owner.LookAt(next);
        Owner.Position = next;
    }
}
