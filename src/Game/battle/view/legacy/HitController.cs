/*
 * Spawns a mark on the target at each hit event of the component found under SourceKey. OnInit
 * subscribes and OnRelease unsubscribes, so marks appear only while the view is bound. OnHit
 * places the mark through a reference to the target's socket.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Marks each target that the entity's damager, healer or spawner hits, sized to the target's view.</summary>
public sealed class HitController(EntityView view, Func<SceneObject>? projectilePrefab) : EntityViewListener(view)
{
    private IHit? _component;

    public EntityComponentKey SourceKey { get; init; } = EntityComponentKey.Damager;
    public EntityViewSocket TargetSocket { get; init; } = EntityViewSocket.Body;

    protected override void OnInit()
    {
        _component = View.Entity!.GetComponentWithKey<IHit>(SourceKey);
        if (_component is not null)
            _component.HitEvent += OnHit;
    }

    protected override void OnRelease()
    {
        if (_component is not null)
            _component.HitEvent -= OnHit;
        _component = null;
    }

    private void OnHit(Entity target)
    {
        var at = RefTo(target, TargetSocket);
        if (Spawn(projectilePrefab, at.GetPosition()) is not { } mark)
            return;
        if (mark.PositionProperty is { } position)
        {
            // The spawn position is only a starting point; the reference ties the mark to the
            // target itself.
            position.Ref = at;
            position.Step();
        }
        // A target without a view has no FxRadius to read, so the mark keeps the radius its
        // template gave it.
        if (mark.RadiusProperty is { } radius && View.Views?[target] is { } targetView)
            radius.Value = targetView.FxRadius;
    }
}
