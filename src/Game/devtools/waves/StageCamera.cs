namespace RirazOvuviru;

/// <summary>A developer stage's camera: it looks down at a point on the ground, which a drag moves and the wheel nears.</summary>
public sealed class StageCamera : SceneComponent
{
    public required Camera Camera { get; init; }
    public Vector3 Target { get; set; }
    public float Distance { get; set; } = 18;
    public float MinDistance { get; init; } = 6;
    public float MaxDistance { get; init; } = 120;

    /// <summary>Degrees above the ground, and round from behind the scene's z axis.</summary>
    public float Pitch { get; init; } = 50;
    public float Yaw { get; init; }

    protected override void OnStart() => Pose();

    /// <summary>Moves the ground under the pointer with it, however near the camera is.</summary>
    public void Pan(Vector2 canvasDelta)
    {
        var scale = Distance / 700;
        var yaw = Yaw * MathEx.DegToRad;
        var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        var ahead = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        Target += (-right * canvasDelta.X + ahead * canvasDelta.Y) * scale;
        Pose();
    }

    public void Zoom(float notches)
    {
        Distance = Math.Clamp(Distance * MathF.Pow(0.85f, notches), MinDistance, MaxDistance);
        Pose();
    }

    public void LookAt(Vector3 target, float distance)
    {
        (Target, Distance) = (target, Math.Clamp(distance, MinDistance, MaxDistance));
        Pose();
    }

    /// <summary>Where a point of the canvas meets the ground, or nothing when it looks at the sky.</summary>
    public Vector3? GroundPoint(Vector2 canvasPoint)
    {
        var ray = Camera.ScreenPointToRay(canvasPoint);
        if (ray.Direction.Y > -0.001f)
            return null;
        return ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
    }

    private void Pose()
    {
        var (pitch, yaw) = (Pitch * MathEx.DegToRad, Yaw * MathEx.DegToRad);
        var back = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        Camera.Owner.Position = Target + back * Distance;
        Camera.Owner.LookAt(Target);
    }
}
