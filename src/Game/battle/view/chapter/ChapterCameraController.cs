namespace RirazOvuviru;

/// <summary>
/// The rig that pans a scene's camera over the ground: the camera hangs under a pivot that slides in the ground plane,
/// keeping its height and angle, and the pivot stays inside a rectangle of the scene's own.
/// </summary>
public sealed class ChapterCameraController : SceneComponent
{
    private Routine? _glide;

    public Camera? Camera { get; set; }

    /// <summary>Where the pivot may go, in x and z.</summary>
    public Rect Border { get; set; } = new(new Vector2(-1000, -1000), new Vector2(2000, 2000));

    /// <summary>A static camera ignores drags and jumps.</summary>
    public bool IsStatic { get; set; }

    private SceneObject? Pivot { get; set; }

    /// <summary>Puts the camera under a pivot on the ground beneath the point that it looks at.</summary>
    public void Setup(string settingKey)
    {
        if (Camera is null)
            return;
        var eye = Camera.Owner;
        var ground = GroundUnder(eye.Position, eye.Forward);
        Pivot ??= new SceneObject("CameraPivot") { LocalPosition = ground };
        Owner.AddChild(Pivot);
        var offset = eye.Position - ground;
        eye.SetParent(Pivot);
        eye.LocalPosition = offset;
        Log.Message("Camera set up for " + settingKey);
    }

    /// <summary>Pans by a drag on the screen: the ground follows the pointer.</summary>
    public void Move(Vector2 position, Vector2 delta)
    {
        if (IsStatic || Pivot is null || Camera is null)
            return;
        StopGlide();
        var before = GroundUnder(Camera.ScreenPointToRay(position - delta));
        var after = GroundUnder(Camera.ScreenPointToRay(position));
        Pivot.LocalPosition = Clamp(Pivot.LocalPosition - (after - before));
    }

    public void MoveTo(Vector3 point)
    {
        if (IsStatic || Pivot is null)
            return;
        StopGlide();
        Pivot.LocalPosition = Clamp(point);
    }

    /// <summary>Glides to the point; ends when it is there.</summary>
    public IEnumerator MovingTo(Vector3 point)
    {
        StopGlide();
        var glide = _glide = StartRoutine(Gliding(point));
        while (!glide.IsDone)
            yield return null;
    }

    private IEnumerator Gliding(Vector3 point)
    {
        if (Pivot is null)
            yield break;
        var target = Clamp(point);
        while (Vector3.Distance(Pivot.LocalPosition, target) > 0.01f)
        {
            var distance = Vector3.Distance(Pivot.LocalPosition, target);
            var step = MathF.Max(0.1f, distance) * 10 * GameTime.Delta;
            Pivot.LocalPosition = step >= distance ? target : Pivot.LocalPosition + (target - Pivot.LocalPosition) / distance * step;
            yield return null;
        }
    }

    private void StopGlide()
    {
        _glide?.Stop();
        _glide = null;
    }

    private Vector3 Clamp(Vector3 point) =>
        new(Math.Clamp(point.X, Border.Min.X, Border.Max.X), 0, Math.Clamp(point.Z, Border.Min.Y, Border.Max.Y));

    private static Vector3 GroundUnder(Ray ray) => GroundUnder(ray.Origin, ray.Direction);

    private static Vector3 GroundUnder(Vector3 origin, Vector3 direction) =>
        direction.Y < -1e-4f ? (origin + direction * (-origin.Y / direction.Y)).WithY(0) : origin.WithY(0);
}
