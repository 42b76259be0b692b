/*
 * The ray outlives single shots: the first RayShotEvent spawns it, later ones update its target
 * and stack count, and TimeoutRayEvent or the view's release ends it. Between shots the ray's own
 * properties keep it on the muzzle and target. Without a VoidRayComponent under SourceKey nothing
 * is subscribed.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Keeps one live ray from the muzzle on the void ray's target, re-aimed only at a new target, its stacks shown.</summary>
public sealed class VoidRayController(EntityView view, Func<SceneObject>? rayPrefab, SceneObject bulletSocket) : EntityViewListener(view)
{
    private VoidRayComponent? _component;
    private Projectile? _ray;

    public EntityComponentKey SourceKey { get; init; } = EntityComponentKey.Bullet;
    public EntityViewSocket TargetSocket { get; init; } = EntityViewSocket.Body;

    public Projectile? Ray => _ray;

    protected override void OnInit()
    {
        _component = View.Entity!.GetComponentWithKey<VoidRayComponent>(SourceKey);
        if (_component is null)
            return;
        _component.RayShotEvent += OnRayShot;
        _component.TimeoutRayEvent += EndRay;
    }

    protected override void OnRelease()
    {
        if (_component is not null)
        {
            _component.RayShotEvent -= OnRayShot;
            _component.TimeoutRayEvent -= EndRay;
        }
        _component = null;
        EndRay();
    }

    internal void OnRayShot(Entity target, int stucks)
    {
        if (rayPrefab is null)
            return;
        // A ray can also be destroyed from elsewhere, such as by its own Duration, so a dead one
        // is replaced here.
        if (_ray is null or { IsDestroyed: true })
        {
            _ray = Spawn(rayPrefab, bulletSocket.Position);
            if (_ray?.PositionProperty is { } position)
            {
                position.Ref = new PositionRef(bulletSocket, 0);
                position.Step();
            }
        }
        // A new ray has no reference yet and is aimed at once. A reference whose target has gone
        // reports -1, so the next shot replaces it too.
        if (_ray?.TargetProperty is { } aim && (aim.Ref is null || aim.Ref.TargetId != target.Id))
        {
            aim.Ref = RefTo(target, TargetSocket);
            aim.Step();
        }
        if (_ray?.CountProperty is { } count)
            count.Value = stucks;
    }

    internal void EndRay()
    {
        if (_ray is { IsDestroyed: false } ray)
            ray.StartDestroy();
        // Forgotten even while its ending plays, so the next shot starts a fresh ray instead of
        // steering the fading one.
        _ray = null;
    }
}
