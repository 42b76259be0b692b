namespace RirazOvuviru.Entities;

/// <summary>An entity's place on the map. Angles are degrees. It is not in the entity's component list and is only started.</summary>
public class TransformComponent(TransformComponentSetting setting) : EntityComponent<TransformComponentSetting>(setting)
{
    // The point on the path line. Walking and aiming use it; everything that looks at the entity uses Position.
    private Vector3 _position;

    /// <summary>How far the entity stands to the right of its path line.</summary>
    public float Offset { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>The head's yaw relative to the body, so that it turns with the body.</summary>
    public float HeadYAngle { get; set; }

    public float Radius { get; } = setting.Radius.GetValue();

    /// <summary>The node that the entity stands on or reached last.</summary>
    public Node? CurrentNode { get; set; }

    public Vector3 Position => Offset == 0 ? _position : _position + Vector3.Transform(Vector3.UnitX, Rotation) * Offset;

    public Quaternion HeadRotation
    {
        get => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(HeadYaw));
        set => HeadYaw = YawOf(Vector3.Transform(Vector3.UnitZ, value));
    }

    private Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    private float HeadYaw
    {
        get => YawOf(Forward) + HeadYAngle;
        set => HeadYAngle = ShortestTurn(value - YawOf(Forward));
    }

    public void Locate(Vector3 position) => _position = position;

    /// <summary>On the ground plane, like every range.</summary>
    public float GetSqrDistance(Vector3 point) => ((point - Position) with { Y = 0 }).LengthSquared();

    public float GetDistance(Vector3 point) => MathF.Sqrt(GetSqrDistance(point));

    public bool InRange(Vector3 center, float range) => GetSqrDistance(center) - (Radius > 0 ? Radius * Radius : 0) < range * range;

    public bool ReachedPosition(Vector3 targetPosition) =>
        Vector3.DistanceSquared(_position, targetPosition) <= Setting.DistanceProximity * Setting.DistanceProximity;

    public float GetMoveDistance(Vector3 targetPosition) => Vector3.Distance(_position, targetPosition);

    public void LookAt(Vector3 targetPosition)
    {
        if (targetPosition != _position)
            Rotation = Rotations.Look(targetPosition - _position);
    }

    public void MoveToPoint(Vector3 targetPosition, float moveSpeed, float deltaTime)
    {
        MoveToPointWithoutRotation(targetPosition, moveSpeed, deltaTime);
        LookAt(targetPosition);
    }

    public void MoveToPointWithoutRotation(Vector3 targetPosition, float moveSpeed, float deltaTime) =>
        _position = VectorMath.MoveTowards(_position, targetPosition, moveSpeed * deltaTime);

    /// <summary>A creep's walk: it turns as it goes, slower the further it faces away, and does not stop at the target.</summary>
    public void GoToPoint(Vector3 targetPosition, float moveSpeed, float deltaTime)
    {
        if (targetPosition == _position)
            return;

        var wanted = Rotations.Look(targetPosition - _position);
        if (Setting.MoveToRotationSpeed > 0)
        {
            var angle = Rotations.Angle(Rotation, wanted);
            Rotation = Rotations.RotateTowards(Rotation, wanted, Setting.MoveToRotationSpeed * moveSpeed * deltaTime);
            moveSpeed *= 1 - angle / 180;
        }
        else
        {
            Rotation = wanted;
        }
        _position += Forward * (moveSpeed * deltaTime);
    }

    /// <summary>Turns the head toward a point and tells whether it now faces it.</summary>
    public bool AimAt(Vector3 targetPoint, float deltaTime)
    {
        var maxTurn = Setting.HeadRotationSpeed > 0 ? Setting.HeadRotationSpeed * deltaTime : float.MaxValue;
        HeadYaw += Math.Clamp(HeadTurnTo(targetPoint), -maxTurn, maxTurn);
        return IsAimedAt(targetPoint);
    }

    public bool IsAimedAt(Vector3 targetPoint) => Math.Abs(HeadTurnTo(targetPoint)) <= Setting.AimProximity;

    public bool InAimingCone(Vector3 targetPoint, float angle) => angle > 0 && Math.Abs(HeadTurnTo(targetPoint)) <= angle / 2;

    private float HeadTurnTo(Vector3 point)
    {
        var direction = point - _position;
        return direction is { X: 0, Z: 0 } ? 0 : ShortestTurn(YawOf(direction) - HeadYaw);
    }

    private static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    private static float ShortestTurn(float degrees) => MathF.IEEERemainder(degrees, 360);
}
