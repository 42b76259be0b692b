/*
 * Exercises the camera rig through its pivot, the ground point that the camera is moved around. A
 * fresh rig with default settings is made for each test, with its camera looking down at the
 * origin. Tests then drag, jump, glide or load named settings, and compare the pivot within a
 * small tolerance.
 */
namespace RirazOvuviru.Tests;

public sealed class CameraControllerTests : EngineTest
{
    private readonly CameraController _rig;
    private readonly Camera _camera;

    public CameraControllerTests()
    {
        var eye = Scenes.Spawn(new SceneObject("Eye") { Position = new Vector3(0, 20, -15) });
        _camera = eye.AddComponent(new Camera());
        eye.LookAt(Vector3.Zero);
        _rig = Scenes.Spawn(new SceneObject("Rig")).AddComponent(new CameraController { Camera = _camera });
    }

    private Vector3 Pivot => _rig.Pivot!.Position;

    [Fact]
    public void The_default_rig_pans_the_ground_under_the_pointer_and_stops_at_the_border()
    {
        Assert.Equal(Vector3.Zero, Pivot, new VectorTolerance());
        var centre = _camera.WorldToScreenPoint(Vector3.Zero);
        var aside = _camera.WorldToScreenPoint(new Vector3(2, 0, 0));
        // The pointer travels as far on screen as 2 units of ground to the right, so the pivot
        // goes 2 units left and the grabbed spot stays under the pointer.
        _rig.Move(aside, aside - centre);
        Assert.Equal(new Vector3(-2, 0, 0), Pivot, new VectorTolerance());

        // A jump to 30 is cut to 25, the edge of the default border on this axis.
        _rig.MoveTo(new Vector3(30, 0, 0));
        Assert.Equal(new Vector3(25, 0, 0), Pivot, new VectorTolerance());
    }

    [Fact]
    public void A_static_rig_ignores_jumps_but_still_glides()
    {
        _rig.IsStatic = true;
        _rig.MoveTo(new Vector3(10, 0, 0));
        Assert.Equal(Vector3.Zero, Pivot, new VectorTolerance());

        _rig.MovingTo(new Vector3(10, 0, 0));
        RunFrames(1);
        // The first step covers the distance left, 10, times a rate of 10 per second times the
        // frame length; the glide therefore slows as it nears its goal.
        Assert.Equal(10 * 10 * FrameSeconds, Pivot.X, 0.05f);
        // A new goal replaces the one under way: the pivot ends at (0,0,10) with no trace of the
        // earlier X.
        _rig.MovingTo(new Vector3(0, 0, 10));
        RunSeconds(3);
        Assert.Equal(new Vector3(0, 0, 10), Pivot, new VectorTolerance());
    }

    [Fact]
    public void The_battle_rig_starts_where_the_shipped_setting_says_and_an_unknown_key_gets_the_default()
    {
        _rig.Setup("Battle");
        // Where the battle's own camera aims at a chapter map of 18 by 9 tiles, so the opening view is the one composed for it.
        Assert.Equal(BattleLandscape.CameraPose(new Vector2(-18, -9), new Vector2(18, 9)).Target, Pivot, new VectorTolerance());
        Assert.Equal(0, _rig.PlaneDistance);

        // Called on a rig already set up for battle, so it also shows that the default replaces
        // the earlier settings.
        _rig.Setup("NoSuchScene");
        Assert.Equal(Vector3.Zero, Pivot, new VectorTolerance());
        Assert.Equal(4, _rig.BorderPolygon.Count);
    }

    private sealed class VectorTolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors within tolerance count as equal and must hash alike, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
