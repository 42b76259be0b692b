/*
 * Every ShotEvent of the bound entity spawns one effect, whose own properties then keep it on the
 * muzzle and the target in late update. OnShot wires those references and steps them once by hand.
 * Nothing is kept here about past shots.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Draws each shot of the entity, from any source, as an effect from its muzzle stretched to the target.</summary>
public sealed class ShotController(EntityView view, Func<SceneObject>? projectilePrefab, SceneObject attackSocket) : EntityViewListener(view)
{
    public EntityViewSocket TargetSocket { get; init; } = EntityViewSocket.Body;
    public bool UseTargetRadius { get; init; }

    protected override void OnInit() => View.Entity!.ShotEvent += OnShot;

    protected override void OnRelease()
    {
        if (View.Entity is { } entity)
            entity.ShotEvent -= OnShot;
    }

    private void OnShot(Entity target, EntityComponentKey sourceKey)
    {
        if (Spawn(projectilePrefab, attackSocket.Position) is not { } shot)
            return;
        if (shot.PositionProperty is { } position)
        {
            position.Ref = new PositionRef(attackSocket, 0);
            // Placed before aiming, because TargetProperty measures direction and length from its
            // owner's position.
            position.Step();
        }
        if (shot.TargetProperty is { } aim)
        {
            aim.Ref = RefTo(target, TargetSocket);
            // Set before Step, which reads it to choose between the target's centre and its near
            // surface.
            aim.UseRadius = UseTargetRadius;
            aim.Step();
        }
    }
}
