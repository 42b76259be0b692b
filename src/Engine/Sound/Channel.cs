namespace RirazOvuviru.Engine;

/// <summary>One play of a clip in the mixer. The game's thread sets its controls; only the device's thread renders it.</summary>
internal sealed class Channel(Performance performance)
{
    private volatile float _left;
    private volatile float _right;
    private volatile bool _paused;
    private volatile bool _stopped;
    private Vector2? _heardGain;

    public bool Paused
    {
        get => _paused;
        set => _paused = value;
    }

    /// <summary>Stopped, and faded out or never heard.</summary>
    public bool IsSpent => _stopped && (_heardGain ?? Vector2.Zero) == Vector2.Zero;

    public void SetGain(Vector2 gain) => (_left, _right) = (gain.X, gain.Y);

    public void Stop() => _stopped = true;

    // The gain glides to its new value across the block, since a jump is heard as a click.
    public void AddTo(Span<Vector2> mix, Span<Vector2> scratch, float masterGain)
    {
        var held = _paused || _stopped;
        var to = held ? Vector2.Zero : new Vector2(_left, _right) * masterGain;
        var from = _heardGain ?? to;
        _heardGain = to;
        if (held && from == Vector2.Zero)
            return;

        performance.Render(scratch);
        for (var i = 0; i < mix.Length; i++)
            mix[i] += scratch[i] * Vector2.Lerp(from, to, (i + 1f) / mix.Length);
    }
}
