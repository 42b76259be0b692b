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

    /// <summary>Where the effect goes when it ends, instead of being destroyed.</summary>
    public Action<Projectile>? Pool { get; set; }

    public float TimeLeft => _timer;

    public void StartDestroy()
    {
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
