/*
 * Keeps the handle of the play begun in OnStart, so pausing and stopping reach that play alone.
 */
namespace RirazOvuviru;

/// <summary>Plays a sound where its object stands, when it starts.</summary>
public sealed class Sfx(string audioKey, bool loop = false, bool stopOnDestroy = true) : SceneComponent
{
    private AudioRef _audioRef;

    public void Pause() => Audio.Pause(_audioRef);

    public void UnPause() => Audio.UnPause(_audioRef);

    public void Stop() => Audio.StopPlay(_audioRef);

    /// <summary>
    /// The position is read once; the sound does not follow a moving object.
    /// </summary>
    protected override void OnStart() => _audioRef = Audio.Play(audioKey, loop, Owner.Position);

    protected override void OnDestroyed()
    {
        if (stopOnDestroy)
            Stop();
    }
}
