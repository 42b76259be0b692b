/*
 * Turns each accepted trigger into a pending blast, which OnUpdate counts down and then explodes.
 * The origin and direction are fixed at the trigger, while the victims and the radius are read at
 * the explosion. An entity that leaves the cone during the delay is therefore spared, and one that
 * enters it is hit.
 */
namespace RirazOvuviru.Entities;

/// <summary>A blast that, after a delay, hits everybody in a cone from the owner toward the shot.</summary>
public class OnTargetCone(OnTargetConeSetting setting) : EntityComponent<OnTargetConeSetting>(setting)
{
    private readonly ShotSlots<Blast> _blasts = new();
    private readonly float _coneAngle = setting.ConeAngle.GetValue();
    private List<Entity> _buffer = [];

    public event Action<Vector3>? ConeEvent;

    /// <summary>How far the cone reaches, as its blast will read it.</summary>
    public float Radius => ReadRange(Setting.Radius);

    public override void OnTarget(Entity? target, Vector3 targetPosition, EntityComponentKey sourceKey)
    {
        if (!ValidationSource(sourceKey))
            return;

        ConeEvent?.Invoke(targetPosition);
        var blast = _blasts.Take();
        blast.Time = Setting.Delay;
        blast.Position = Owner.Transform.Position;
        // Height is dropped here and in InCone, so the angle is measured on the ground plane only.
        blast.Direction = (targetPosition - blast.Position) with { Y = 0 };
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var blast in _blasts)
        {
            blast.Time -= deltaTime;
            if (blast.Time >= 0)
                continue;
            Explode(blast);
            _blasts.Free(blast);
        }
    }

    private void Explode(Blast blast)
    {
        Entities.GetEntitiesInRange(Owner, blast.Position, ReadRange(Setting.Radius), Setting.Filter, ref _buffer);
        foreach (var entity in _buffer)
        {
            if (InCone(blast, entity.Transform.Position))
                Announce(entity);
        }
        _buffer.Clear();
    }

    /// <summary>
    /// A cone of 90 takes in points up to 45 to either side of its direction; 360 or more skips the
    /// angle test, and 0 or less hits nobody.
    /// </summary>
    private bool InCone(Blast blast, Vector3 point) =>
        _coneAngle >= 360
        || (_coneAngle > 0 && VectorMath.Angle(blast.Direction, (point - blast.Position) with { Y = 0 }) <= _coneAngle / 2);

    private sealed class Blast : ShotSlot
    {
        public Vector3 Position;
        public Vector3 Direction;
    }
}
