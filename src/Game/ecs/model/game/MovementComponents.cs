namespace RirazOvuviru.ecs;

// Distances are in world units, angles in degrees, speeds per second.

[Game, Effect, Map, Ui]
public sealed class PositionComponent : IComponent
{
    public Vector3 value;

    /// <summary>The position on the ground plane.</summary>
    public Vector2 xz => new(value.X, value.Z);
}

[Game]
public sealed class RotationComponent : IComponent
{
    public Quaternion value;
    public float HeadYAngle;

    /// <summary>Where the head looks, level with the ground. It is kept as an offset, so the head turns with the body.</summary>
    public Quaternion HeadRotation
    {
        get => Rotations.Euler(0, BodyYaw + HeadYAngle, 0);
        set => HeadYAngle = value.ToEuler().Y - BodyYaw;
    }

    private float BodyYaw => value.ToEuler().Y;
}

[Game] public sealed class RotationSpeedComponent : IComponent { public float value; }
[Game] public sealed class RotationSpeedMaxComponent : IComponent { public float value; }
[Game] public sealed class RotateToTargetComponent : IComponent;

/// <summary>May move now.</summary>
[Game, Blueprint] public sealed class MoveComponent : IComponent;

[Game] public sealed class MoveSpeedComponent : IComponent { public float value; }

/// <summary>After effects; 0 while stunned.</summary>
[Game] public sealed class MoveSpeedMaxComponent : IComponent { public float value; }

[Game] public sealed class MoveSpeedMaxBaseComponent : IComponent { public float value; }

/// <summary>Flies straight along its facing.</summary>
[Game, Blueprint] public sealed class FreeMoverComponent : IComponent;

[Game] public sealed class FlyerComponent : IComponent;

/// <summary><c>Angle</c> is the launch angle; <c>FlightTime</c> is in seconds.</summary>
[Game]
public sealed class FlightTrajectoryComponent : IComponent
{
    public TrajectoryType Trajectory;
    public Vector3 StartPosition;
    public float Angle;
    public float FlightTime;
}

[Game] public sealed class MoveToTargetTag : IComponent;
[Game] public sealed class MoveToTargetPositionTag : IComponent;
