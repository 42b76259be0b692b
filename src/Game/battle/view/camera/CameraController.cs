using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// Hangs a camera under a pivot that slides over a plane, the camera keeping its height and angle, and keeps the pivot
/// inside a border. A drag moves the field with the pointer; a jump or a glide brings a point into the middle of view.
/// </summary>
public sealed class CameraController : SceneComponent
{
    private Plane _plane;
    private SceneObject? _planeRoot;
    private SceneObject? _cameraPivot;
    private Vector3 _cameraForward = Vector3.UnitZ;
    private Routine? _glide;
    private Vector3 _cameraOffset;
    private float _zoom = 1;
    private Vector3? _focus;

    public Camera? Camera { get; set; }

    public string SettingKey { get; private set; } = "";

    public Vector3 PlaneNormal { get; private set; } = Vector3.UnitY;

    public float PlaneDistance { get; private set; }

    public Vector2 StartPosition { get; private set; }

    public List<Vector2> BorderPolygon { get; private set; } = [new(-25, -25), new(-25, 25), new(25, 25), new(25, -25)];

    /// <summary>Blocks jumps; a tutorial clears it to point at something.</summary>
    public bool IsStatic { get; set; }

    public SceneObject? Pivot => _cameraPivot;

    protected override void OnCreated()
    {
        if (Camera is not null)
            Setup(SettingKey);
    }

    public void Setup(string settingKey)
    {
        SettingKey = settingKey;
        var setting = CamerasSettings.GetSetting(settingKey);
        (PlaneNormal, PlaneDistance, StartPosition, BorderPolygon) = (setting.PlaneNormal, setting.PlaneDistance, setting.StartPosition, [.. setting.Border]);
        var normal = PlaneNormal.Normalized();
        _plane = new Plane(normal, PlaneDistance);
        _planeRoot ??= Owner.AddChild(new SceneObject("PlaneRoot"));
        _planeRoot.Position = normal * PlaneDistance;
        // Facing along -n with the world's up as hint; for a level plane the hint is parallel, so the plane's y runs along the world's z.
        _planeRoot.Rotation = MathF.Abs(Vector3.Dot(normal, Vector3.UnitY)) > 0.999f
            ? Rotations.Look(-normal, Vector3.UnitZ)
            : Rotations.Look(-normal, Vector3.UnitY);
        if (Camera is not { } camera)
            return;
        _cameraForward = camera.Owner.Forward;
        _cameraPivot ??= Owner.AddChild(new SceneObject("CameraPivot"));
        _cameraPivot.Position = GetPlanePoint(camera.Owner.Position, _cameraForward);
        camera.Owner.SetParent(_cameraPivot, keepWorldPose: true);
        (_cameraOffset, _zoom) = (camera.Owner.LocalPosition, 1);
        _cameraPivot.Position = WorldPoint(StartPosition);
    }

    /// <summary>
    /// Frames a ground rectangle (x and z) inside the part of the screen given in canvas units, such as what a battle's
    /// bars leave clear: the view slides until the rectangle sits in the middle of that part and backs off, never closing
    /// in, until it fits. The start moves with it, and the border moves and grows with the rectangle against the
    /// <paramref name="composedFor"/> size the setting was drawn for, so a drag reaches the edges of any map.
    /// </summary>
    public void Fit(Vector2 min, Vector2 max, Rect clear, Vector2 composedFor)
    {
        if (Camera is not { } camera || _cameraPivot is null || clear.Size.X <= 0 || clear.Size.Y <= 0)
            return;
        var settingStart = StartPosition;
        Vector3[] corners = [new(min.X, 0, min.Y), new(max.X, 0, min.Y), new(min.X, 0, max.Y), new(max.X, 0, max.Y)];
        var offset = _cameraOffset;
        var scale = 1f;
        for (var round = 0; round < 16; round++)
        {
            var seen = corners.Select(camera.WorldToScreenPoint).ToList();
            var (low, high) = (seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
            var needed = MathF.Max((high.X - low.X) / clear.Size.X, (high.Y - low.Y) / clear.Size.Y);
            scale = MathF.Max(1, scale * needed);
            camera.Owner.LocalPosition = offset * scale * _zoom;
            var middle = (low + high) / 2;
            var from = camera.ScreenPointToRay(middle);
            var to = camera.ScreenPointToRay(clear.Center);
            _cameraPivot.Position += GetPlanePoint(from.Origin, from.Direction) - GetPlanePoint(to.Origin, to.Direction);
        }

        _cameraOffset = offset * scale;
        StartPosition = PlanePoint(_cameraPivot.Position);
        var extent = Vector2.Abs(PlanePoint(new Vector3(max.X, 0, max.Y)) - PlanePoint(new Vector3(min.X, 0, min.Y)));
        var grow = Vector2.Max(Vector2.One, extent / Vector2.Max(composedFor, Vector2.One));
        BorderPolygon = [.. BorderPolygon.Select(corner => StartPosition + (corner - settingStart) * grow)];
    }

    /// <summary>
    /// After a jump or a glide to a point, a tall thing that shows in part at the top of the view (its foot on the
    /// screen, its top above <paramref name="topLine"/>, canvas units from the top) is brought whole below that line by
    /// sliding the view back along the plane; the point the view was sent to stays above <paramref name="bottom"/>,
    /// the slide giving way first. A drag or a pan is left as the player made it.
    /// </summary>
    public void KeepBelow(Vector3 top, Vector3 foot, float topLine, float bottom)
    {
        if (Camera is not { } camera || _cameraPivot is not { } pivot || _focus is not { } focus)
            return;
        if (!camera.IsInFront(foot) || camera.WorldToScreenPoint(foot).Y <= 0 || !camera.IsInFront(focus))
            return;
        var full = SlideUnder(camera, top, topLine);
        if (full == Vector3.Zero)
            return;
        var start = pivot.Position;
        pivot.Position = start + full;
        if (camera.WorldToScreenPoint(focus).Y <= bottom)
            return;
        var (low, high) = (0f, 1f);
        for (var step = 0; step < 12; step++)
        {
            var share = (low + high) / 2;
            pivot.Position = start + full * share;
            if (camera.WorldToScreenPoint(focus).Y > bottom)
                high = share;
            else
                low = share;
        }

        pivot.Position = start + full * low;
    }

    private Vector3 SlideUnder(Camera camera, Vector3 worldPoint, float top)
    {
        if (!camera.IsInFront(worldPoint))
            return Vector3.Zero;
        var seen = camera.WorldToScreenPoint(worldPoint);
        if (seen.Y >= top)
            return Vector3.Zero;
        // Measured on the plane's parallel through the point itself: a tall thing near the top of the view moves far
        // less than the ground under the same pixels.
        var normal = _plane.Normal;
        var to = camera.ScreenPointToRay(new Vector2(seen.X, top));
        var facing = Vector3.Dot(normal, to.Direction);
        if (MathF.Abs(facing) < 1e-6f)
            return Vector3.Zero;
        var reach = Vector3.Dot(normal, worldPoint - to.Origin) / facing;
        return reach <= 0 ? Vector3.Zero : worldPoint - (to.Origin + to.Direction * reach);
    }

    /// <summary>Where the ray meets the plane ahead of it; the start itself when it never does.</summary>
    public Vector3 GetPlanePoint(Vector3 fromWorldPoint, Vector3 direction)
    {
        direction = direction.Normalized();
        var facing = Vector3.Dot(_plane.Normal, direction);
        if (MathF.Abs(facing) < 1e-6f)
            return fromWorldPoint;
        var distance = -(Vector3.Dot(_plane.Normal, fromWorldPoint) + _plane.D) / facing;
        return distance > 0 ? fromWorldPoint + direction * distance : fromWorldPoint;
    }

    /// <summary>Pans so that the ground point under the pointer stays under it. Positions are in screen pixels.</summary>
    public void Move(Vector2 uiCurrentPosition, Vector2 uiDelta)
    {
        if (Camera is not { } camera || _cameraPivot is null)
            return;
        var before = camera.ScreenPointToRay(uiCurrentPosition - uiDelta);
        var now = camera.ScreenPointToRay(uiCurrentPosition);
        var target = _cameraPivot.Position + GetPlanePoint(before.Origin, before.Direction) - GetPlanePoint(now.Origin, now.Direction);
        _cameraPivot.Position = WorldPoint(Clamp(PlanePoint(target)));
        _focus = null;
    }

    /// <summary>
    /// Pans along the ground as the view sees it: x to the screen's right, y away from the player, in a share of the
    /// view's width a second, so that a held key crosses a map in a few seconds at any zoom.
    /// </summary>
    public void Pan(Vector2 direction, float seconds)
    {
        if (Camera is not { } camera || _cameraPivot is null || direction == Vector2.Zero)
            return;
        var right = Flatten(camera.Owner.Right);
        var ahead = Flatten(_cameraForward);
        var speed = PanShareASecond * _cameraOffset.Length() * _zoom;
        var target = _cameraPivot.Position + (right * direction.X + ahead * direction.Y) * speed * seconds;
        _cameraPivot.Position = WorldPoint(Clamp(PlanePoint(target)));
        _focus = null;
    }

    /// <summary>A notch of the wheel away from the player brings the view a tenth closer, within the rig's limits.</summary>
    public void Zoom(float notches)
    {
        if (Camera is not { } camera || _cameraPivot is null)
            return;
        _zoom = Math.Clamp(_zoom * MathF.Pow(0.9f, notches), ClosestZoom, FarthestZoom);
        camera.Owner.LocalPosition = _cameraOffset * _zoom;
    }

    public float ZoomFactor => _zoom;

    private const float PanShareASecond = 0.9f;
    private const float ClosestZoom = 0.55f;
    private const float FarthestZoom = 1.2f;

    private Vector3 Flatten(Vector3 direction)
    {
        var along = direction - PlaneNormal.Normalized() * Vector3.Dot(direction, PlaneNormal.Normalized());
        return along.LengthSquared() < 1e-8f ? Vector3.Zero : along.Normalized();
    }

    public void MoveTo(Vector3 worldPosition)
    {
        if (IsStatic || _cameraPivot is null)
            return;
        _cameraPivot.Position = TargetOver(worldPosition);
        _focus = worldPosition;
    }

    public void MovingTo(Vector3 worldPosition)
    {
        if (_cameraPivot is null)
            return;
        var target = TargetOver(worldPosition);
        _focus = worldPosition;
        _glide?.Stop();
        StopAllRoutines();
        _glide = StartRoutine(Glide(target));
    }

    public void SetCurrentPositionAsStart()
    {
        if (_cameraPivot is not null)
            StartPosition = PlanePoint(_cameraPivot.Position);
    }

    public CameraSetting CreateSetting() => new()
    {
        Key = SettingKey,
        PlaneNormal = PlaneNormal,
        PlaneDistance = PlaneDistance,
        StartPosition = StartPosition,
        Border = [.. BorderPolygon],
    };

    /// <summary>A tenth of the way a hundredth of a second while far, then the last tenth of a unit at one unit a second.</summary>
    private IEnumerator Glide(Vector3 target)
    {
        while (_cameraPivot is { } pivot && Vector3.DistanceSquared(pivot.Position, target) >= 1e-10f)
        {
            var distance = Vector3.Distance(pivot.Position, target);
            var step = MathF.Max(0.1f, distance) * 10 * GameTime.Delta;
            pivot.Position = step >= distance ? target : pivot.Position + (target - pivot.Position) / distance * step;
            yield return null;
        }
    }

    private Vector3 TargetOver(Vector3 worldPosition) => WorldPoint(Clamp(PlanePoint(GetPlanePoint(worldPosition, _cameraForward))));

    private Vector2 Clamp(Vector2 point) => BorderPolygon.Count < 3 ? point : VectorHelper.GetClosestPolygonPoint(BorderPolygon, point);

    private Vector2 PlanePoint(Vector3 world)
    {
        var local = _planeRoot!.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private Vector3 WorldPoint(Vector2 plane) => _planeRoot!.TransformPoint(new Vector3(plane.X, plane.Y, 0));
}
