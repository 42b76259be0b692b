namespace RirazOvuviru.Engine;

/// <summary>
/// Plays a clip where its object stands. Whether it is playing goes by real frame time, not by the device,
/// so sounds end on time without one, and go on while the game's time is stopped.
/// </summary>
public sealed class AudioSource : SceneComponent
{
    /// <summary>A sound at the edge of the view is still heard in both ears.</summary>
    private const float WidestPan = 0.7f;

    private Channel? _channel;
    private double _endTime;
    private double _pausedAt;

    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public float Volume { get; set => field = MathEx.Clamp01(value); } = 1;

    public MixerGroup? Output { get; set; }

    /// <summary>0 is heard the same everywhere; 1 comes from its place, as the camera sees it.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Up to this distance from the camera the sound is at its full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>From this distance on it is silent.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _channel is { Paused: false } && GameTime.RealNow < _endTime;

    /// <summary>Starts the clip from its beginning. A source that is switched off stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        _endTime = Loop ? double.PositiveInfinity : GameTime.RealNow + Clip.Length;
        _channel = new Channel(new Performance(Clip.Score, Loop));
        _channel.SetGain(Gain());
        Mixer.Add(_channel);
    }

    public void Stop()
    {
        _channel?.Stop();
        _channel = null;
    }

    public void Pause()
    {
        if (_channel is null || !IsPlaying)
            return;
        _channel.Paused = true;
        _pausedAt = GameTime.RealNow;
    }

    public void UnPause()
    {
        if (_channel is not { Paused: true })
            return;
        _channel.Paused = false;
        _endTime += GameTime.RealNow - _pausedAt;
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
            _channel?.SetGain(Gain());
        else if (_channel is { Paused: false })
            Stop();
    }

    protected override void OnDisabled() => Stop();

    private Vector2 Gain() => Volume * Mixer.GainOf(Output) * (SpatialBlend > 0 ? Vector2.Lerp(Vector2.One, Placement(), SpatialBlend) : Vector2.One);

    private Vector2 Placement()
    {
        if (Camera.Main?.Owner is not { } listener)
            return Vector2.One;
        var offset = Owner.Position - listener.Position;
        var nearness = 1 - MathEx.InverseLerp(MinDistance, MaxDistance, offset.Length());
        return nearness * Mixer.Balance(WidestPan * Vector3.Dot(offset.Normalized(), listener.Right));
    }
}
