namespace RirazOvuviru;

/// <summary>
/// A short-lived effect that ends itself after its duration; below 0 it lives until ended from outside. The timer
/// starts again whenever the effect is shown again, so one taken back from a pool lives its full time.
/// </summary>
public sealed class Projectile : SceneComponent
{
    private float _timer;

    public float Duration { get; init; } = -1;

    public PositionProperty? PositionProperty { get; init; }
    public TargetProperty? TargetProperty { get; init; }
    public RadiusProperty? RadiusProperty { get; init; }
    public CountProperty? CountProperty { get; init; }

    /// <summary>Plays the effect's ending; without one it goes at once, or back to its pool.</summary>
    public DestroyProperty? DestroyProperty { get; init; }

    /// <summary>Where the effect goes when it ends, instead of being destroyed.</summary>
    public Action<Projectile>? Pool { get; set; }

    public float TimeLeft => _timer;

    public void StartDestroy()
    {
        if (DestroyProperty is { } ending)
        {
            ending.StartDestroy();
            return;
        }
        if (Pool is { } pool)
            pool(this);
        else
            Owner.Destroy();
    }

    protected override void OnEnabled() => _timer = Duration;

    protected override void OnUpdate()
    {
        if (Duration < 0)
            return;
        _timer -= GameTime.Delta;
        if (_timer <= 0)
            StartDestroy();
    }
}
