/*
 * Turns each cone event of the bound entity into one effect at the given socket. OnInit finds the
 * component under SourceKey and subscribes, OnCone aims and sizes the effect, and OnRelease
 * unsubscribes.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Shows a cone attack as an effect at its socket turned flat toward the target point, as wide as the cone reaches.</summary>
public sealed class ConeController(EntityView view, Func<SceneObject>? projectilePrefab, SceneObject socket) : EntityViewListener(view)
{
    private OnTargetCone? _component;

    public EntityComponentKey SourceKey { get; init; } = EntityComponentKey.Splash;

    protected override void OnInit()
    {
        _component = View.Entity!.GetComponentWithKey<OnTargetCone>(SourceKey);
        if (_component is not null)
            _component.ConeEvent += OnCone;
    }

    protected override void OnRelease()
    {
        if (_component is not null)
            _component.ConeEvent -= OnCone;
        _component = null;
    }

    private void OnCone(Vector3 targetPosition)
    {
        if (projectilePrefab is null || _component is null)
            return;
        // Dropping the height keeps the effect level: socket (0, 2, 0) and target (3, 0, 4) give
        // (3, 0, 4), normalized to (0.6, 0, 0.8).
        var direction = (targetPosition - socket.Position) with { Y = 0 };
        // A target straight above or below leaves a zero vector, which would normalize to NaN, so
        // no turn is applied.
        var turn = direction == Vector3.Zero ? Quaternion.Identity : Rotations.Look(Vector3.Normalize(direction));
        if (Spawn(projectilePrefab, socket.Position, turn)?.RadiusProperty is { } radius)
            radius.Value = _component.Radius;
    }
}
