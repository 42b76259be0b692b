/*
 * Runs a bullet as a small state machine, driven by OnUpdate and by whoever sets State. The maker
 * fills in the settings and sets Spawn; from there a countdown leads through Fly and Explosion to
 * Destroing. Every change passes through the State setter, which calls Enter to reset the timer,
 * show or hide the flight model and raise StateChanged.
 */
namespace RirazOvuviru;

/// <summary>A flying bullet: it waits, flies to its target along a line or an arc, bursts, and goes.</summary>
public sealed class BulletView : SceneComponent
{
    private BulletState _state;
    /// <summary>
    /// Time left in the current state; Enter loads it with the delay, the flight time or the
    /// burst's duration, so nothing left over carries into the next state.
    /// </summary>
    private float _timer;
    private Vector3 _startPosition;

    public event Action<BulletView>? StateChanged;

    /// <summary>Shown in flight; the explosion is shown while it bursts.</summary>
    public SceneObject? Flight { get; init; }
    public Func<SceneObject?>? Explosion { get; init; }
    public float ExplosionDuration { get; init; }

    public float StartDelay { get; set; }
    public float FlyTime { get; set; }
    public PositionRef? StartRef { get; set; }
    public PositionRef? TargetRef { get; set; }
    public bool UseTargetRadius { get; set; }
    public bool LookAtTarget { get; set; }
    public FlightType FlightType { get; set; }
    public float StartYAngle { get; set; }
    /// <summary>
    /// When false, the owner stays in the scene at the end with its flight model hidden, and
    /// OnUpdate does nothing more until State is set again.
    /// </summary>
    public bool DestroyAfterExplosion { get; set; }

    public BulletState State
    {
        get => _state;
        set
        {
            // Setting the current state again does nothing, so it neither restarts the timer nor
            // raises the event.
            if (_state == value)
                return;
            _state = value;
            Enter(value);
        }
    }

    protected override void OnUpdate()
    {
        var delta = GameTime.Delta;
        switch (_state)
        {
            case BulletState.Spawn:
                _timer -= delta;
                // The new state acts from the next update: with a delay of 0, the first update
                // shows the bullet and the second moves it.
                if (_timer <= 0)
                    State = BulletState.Fly;
                break;
            case BulletState.Fly:
                Fly(delta);
                break;
            case BulletState.Explosion:
                _timer -= delta;
                if (_timer <= 0)
                    State = BulletState.Destroing;
                break;
        }
    }

    private void Fly(float delta)
    {
        // Read anew on each update, so the bullet follows a moving target. Without a target it
        // stays where it is until its time runs out.
        var target = TargetRef?.GetPositionInSphere(Owner.Position, UseTargetRadius) ?? Owner.Position;
        _timer -= delta;
        // The last step takes the target itself, so the bullet lands on it exactly however long
        // the frame was.
        var next = _timer > 0 ? PathPoint(target) : target;
        if (LookAtTarget && next != Owner.Position)
            Owner.Rotation = Rotations.Look(next - Owner.Position);
        Owner.Position = next;
        if (_timer <= 0)
            State = BulletState.Explosion;
    }

    private Vector3 PathPoint(Vector3 target)
    {
        // The share of the flight already done: with a FlyTime of 0.5 and 0.2 left, t is 0.6. Fly
        // comes here only with time left, so a FlyTime of 0 never reaches this division.
        var t = Math.Clamp((FlyTime - _timer) / FlyTime, 0, 1);
        return FlightType == FlightType.Parabolic
            ? VectorHelper.LerpParabolic(_startPosition, target, StartYAngle, t)
            : Vector3.Lerp(_startPosition, target, t);
    }

    private void Enter(BulletState state)
    {
        switch (state)
        {
            case BulletState.Spawn:
                _startPosition = Owner.Position;
                _timer = StartDelay;
                ShowFlight(false);
                break;
            case BulletState.Fly:
                _timer = FlyTime;
                ShowFlight(true);
                break;
            case BulletState.Explosion:
                _timer = ExplosionDuration;
                ShowFlight(false);
                // The burst goes under the bullet's parent, not the bullet, so it is not removed
                // along with it.
                if (Explosion?.Invoke() is { } burst)
                    Owner.Parent?.AddChild(burst).Position = Owner.Position;
                break;
            case BulletState.Destroing:
                ShowFlight(false);
                break;
        }
        // Raised before the owner is destroyed, so handlers can still read the bullet in its last
        // state.
        StateChanged?.Invoke(this);
        if (state == BulletState.Destroing && DestroyAfterExplosion)
            Owner.Destroy();
    }

    private void ShowFlight(bool shown)
    {
        if (Flight is not null)
            Flight.Active = shown;
    }
}
