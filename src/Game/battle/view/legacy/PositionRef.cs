using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Something an effect follows: a fixed point, a transform, a socket of an entity's view, or an entity. When what it
/// follows goes, it keeps the last position read and is a fixed point from then on.
/// </summary>
public sealed class PositionRef
{
    public enum Kind
    {
        Point = 0,
        Transform = 1,
        Socket = 2,
        Entity = 3,
    }

    private Kind _kind;
    private Entity? _targetEntity;
    private SceneObject? _targetTransform;
    private Vector3 _lastPosition;

    public PositionRef(Vector3 point, float radius) => (_kind, _lastPosition, Radius) = (Kind.Point, point, radius);

    public PositionRef(SceneObject transform, float radius) =>
        (_kind, _targetTransform, _lastPosition, Radius) = (Kind.Transform, transform, transform.Position, radius);

    public PositionRef(Entity targetEntity, EntityView? view, EntityViewSocket socket)
    {
        _targetEntity = targetEntity;
        Radius = targetEntity.Transform.Radius;
        _targetTransform = view?.GetSocket(socket);
        (_kind, _lastPosition) = _targetTransform is { } transform
            ? (Kind.Socket, transform.Position)
            : (Kind.Entity, targetEntity.Transform.Position);
    }

    public float Radius { get; }

    public Vector3 LastPosition => _lastPosition;

    public Kind Current => _kind;

    public long TargetId => _targetEntity?.Id ?? -1;

    public Vector3 GetPosition()
    {
        switch (_kind)
        {
            case Kind.Transform when _targetTransform is { IsDestroyed: false } transform:
                return _lastPosition = transform.Position;
            case Kind.Socket when _targetEntity!.State != EntityState.PendingDestroy && _targetTransform is { IsDestroyed: false } socket:
                return _lastPosition = socket.Position;
            case Kind.Entity when _targetEntity!.State != EntityState.PendingDestroy:
                return _lastPosition = _targetEntity.Transform.Position;
            case Kind.Point:
                return _lastPosition;
        }
        (_kind, _targetEntity, _targetTransform) = (Kind.Point, null, null);
        return _lastPosition;
    }

    /// <summary>Where something at <paramref name="from"/> aims: with the radius, the near surface of the target's sphere.</summary>
    public Vector3 GetPositionInSphere(Vector3 from, bool useRadius)
    {
        var center = GetPosition();
        if (!useRadius || Radius <= 0)
            return center;
        var offset = from - center;
        return offset.LengthSquared() <= Radius * Radius ? from : center + Vector3.Normalize(offset) * Radius;
    }
}
