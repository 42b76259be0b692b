namespace RirazOvuviru.Engine;

/// <summary>
/// One eased change over time. It rides on its object: it waits while that is switched off and dies with it.
/// A routine can yield it to wait for its end.
/// </summary>
public sealed class Tween : SceneComponent, IOperation
{
    private readonly float _seconds;
    private readonly Action<float> _apply;
    private readonly Ease _ease;
    private readonly string? _channel;
    private Action? _completed;
    private float _elapsed;
    private bool _realTime;
    private bool _stopped;

    private Tween(float seconds, Action<float> apply, Ease ease, string? channel) =>
        (_seconds, _apply, _ease, _channel) = (seconds, apply, ease, channel);

    public bool IsDone => _stopped || IsDestroyed;

    /// <summary>
    /// Calls <paramref name="apply"/> with the eased progress, at once and then every frame.
    /// An earlier tween of the same object and <paramref name="channel"/> is stopped, so two never fight over a value.
    /// </summary>
    public static Tween Run(SceneObject target, float seconds, Action<float> apply, Ease ease = Ease.Out, string? channel = null)
    {
        if (channel is not null)
        {
            foreach (var rival in target.Components.OfType<Tween>().Where(tween => tween._channel == channel))
                rival.Stop();
        }

        apply(0);
        return target.AddComponent(new Tween(seconds, apply, ease, channel));
    }

    /// <summary>Animates the local scale.</summary>
    public static Tween Scale(SceneObject target, Vector3 to, float seconds, Ease ease = Ease.Out)
    {
        var from = target.LocalScale;
        return Run(target, seconds, t => target.LocalScale = Vector3.Lerp(from, to, t), ease, nameof(Scale));
    }

    /// <summary>Animates the local position.</summary>
    public static Tween Move(SceneObject target, Vector3 to, float seconds, Ease ease = Ease.Out)
    {
        var from = target.LocalPosition;
        return Run(target, seconds, t => target.LocalPosition = Vector3.Lerp(from, to, t), ease, nameof(Move));
    }

    /// <summary>Keeps its pace whatever the game's speed, as the interface must.</summary>
    public Tween InRealTime()
    {
        _realTime = true;
        return this;
    }

    public Tween After(float delay)
    {
        _elapsed = -delay;
        return this;
    }

    public Tween OnComplete(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Leaves the value where it is, without the completion call.</summary>
    public void Stop()
    {
        if (_stopped)
            return;
        _stopped = true;
        Enabled = false;
        DestroyComponent();
    }

    protected override void OnUpdate()
    {
        _elapsed += _realTime ? GameTime.RealDelta : GameTime.Delta;
        if (_elapsed < 0)
            return;
        _apply(_ease.At(_seconds > 0 ? _elapsed / _seconds : 1));
        if (_elapsed < _seconds)
            return;
        Stop();
        _completed?.Invoke();
    }
}
