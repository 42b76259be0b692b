/*
 * Turns the aura state of a battle entity into a ring projectile on the view. UpdateEntity
 * compares the entity's active flag with the one it last saw, and a change starts or ends the
 * ring. While the ring lives, each update also copies the radius to it, and releasing the listener
 * ends it.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>Keeps an aura's ring on the view in step with an entity-battle aura: shown while it is active, as wide as its radius.</summary>
public sealed class AuraController(EntityView view, Func<SceneObject>? auraPrefab) : EntityViewListener(view)
{
    private bool _active;
    private Projectile? _aura;

    public EntityViewSocket Socket { get; init; } = EntityViewSocket.Main;

    public Projectile? Aura => _aura;

    public void UpdateEntity(GameEntity entity)
    {
        if (!entity.isAura)
            return;
        if (entity.isActive != _active)
        {
            _active = entity.isActive;
            if (_active && _aura is null)
                Begin();
            else if (!_active)
                End();
        }
        if (_active && _aura?.RadiusProperty is { } radius && entity.hasRadius)
            radius.Value = entity.radius.value;
    }

    protected override void OnRelease() => End();

    private void Begin()
    {
        // Falls back to the main socket when the view lacks the chosen one; with neither, no ring
        // is made.
        var socket = View.GetSocket(Socket) ?? View.MainSocket;
        if (socket is null)
            return;
        _aura = Spawn(auraPrefab, socket.Position);
        if (_aura?.PositionProperty is { } position)
        {
            position.Ref = new PositionRef(socket, 0);
            // Steps once straight after the reference is set, so the position is worked out from
            // the socket without waiting for a later update.
            position.Step();
        }
    }

    private void End()
    {
        if (_aura is { IsDestroyed: false } aura)
            aura.StartDestroy();
        // Dropped even if the ring was already destroyed, so the next activation spawns a new one.
        _aura = null;
    }
}
