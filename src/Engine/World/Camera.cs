namespace RirazOvuviru.Engine;

/// <summary>Looks along its object's forward. Screen points are in the canvas units of <see cref="Screen"/>.</summary>
public sealed class Camera : SceneComponent
{
    private static readonly List<Camera> Running = [];

    /// <summary>The one that the picture is drawn from: of those running, the one enabled last.</summary>
    public static Camera? Main => Running.Count > 0 ? Running[^1] : null;

    /// <summary>In degrees, from top to bottom of the reference canvas. A window of another shape shows more, never less.</summary>
    public float FieldOfView { get; set; } = 35;

    public float Near { get; set; } = 1;

    public float Far { get; set; } = 400;

    public Lighting Lighting { get; set; } = new();

    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Owner.Position, Owner.Forward, Owner.Up)
        * Matrix4x4.CreatePerspectiveLeftHanded(Screen.Size.X / FocalLength * Near, Screen.Size.Y / FocalLength * Near, Near, Far);

    /// <summary>In canvas units.</summary>
    private float FocalLength => Screen.ReferenceSize.Y / 2 / MathF.Tan(FieldOfView / 2 * MathEx.DegToRad);

    public Ray ScreenPointToRay(Vector2 point)
    {
        var fromCenter = point - Screen.Size / 2;
        return new Ray(Owner.Position, Owner.Rotation.Rotate(new Vector3(fromCenter.X, -fromCenter.Y, FocalLength)));
    }

    /// <summary>Only meaningful for a point that <see cref="IsInFront"/>.</summary>
    public Vector2 WorldToScreenPoint(Vector3 point)
    {
        var seen = Quaternion.Inverse(Owner.Rotation).Rotate(point - Owner.Position);
        return Screen.Size / 2 + new Vector2(seen.X, -seen.Y) * FocalLength / MathF.Max(seen.Z, 0.001f);
    }

    public bool IsInFront(Vector3 point) => Vector3.Dot(point - Owner.Position, Owner.Forward) > 0;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
