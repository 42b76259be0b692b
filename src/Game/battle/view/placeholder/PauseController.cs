namespace RirazOvuviru;

/// <summary>
/// Freezes and thaws the visuals of one view: its animator, its particles, its sounds and a list of behaviours. A
/// repeated pause changes nothing, so the speed it remembered is not overwritten.
/// </summary>
public class PauseController : SceneComponent
{
    private readonly List<Particles> _pausedParticles = [];
    private float _animatorSpeed;

    public Animator? Animator { get; init; }

    public IReadOnlyList<AudioRef> Sounds { get; init; } = [];

    /// <summary>Without a list, the particles under the view as it is when paused, statuses included.</summary>
    public IReadOnlyList<Particles?>? Particles { get; init; }

    public IReadOnlyList<SceneComponent?> Scripts { get; init; } = [];

    public bool IsPaused { get; private set; }

    public virtual void SetPause(bool pause)
    {
        if (pause == IsPaused)
            return;
        IsPaused = pause;
        if (pause)
            Pause();
        else
            Resume();
    }

    private void Pause()
    {
        if (Animator is not null)
            (_animatorSpeed, Animator.Speed) = (Animator.Speed, 0);
        foreach (var script in Scripts)
        {
            if (script is { Enabled: true })
                script.Enabled = false;
        }
        foreach (var particles in Particles ?? [.. Owner.GetComponentsInChildren<Particles>()])
        {
            if (particles is { IsDestroyed: false, IsPlaying: true })
            {
                particles.Pause();
                _pausedParticles.Add(particles);
            }
        }
        foreach (var sound in Sounds)
            Audio.Pause(sound);
    }

    // Every listed behaviour runs after a resume, also one that was off before the pause.
    private void Resume()
    {
        if (Animator is not null)
            Animator.Speed = _animatorSpeed;
        foreach (var script in Scripts)
        {
            if (script is { Enabled: false })
                script.Enabled = true;
        }
        foreach (var particles in _pausedParticles)
        {
            if (!particles.IsDestroyed && particles.IsPaused)
                particles.Play();
        }
        _pausedParticles.Clear();
        foreach (var sound in Sounds)
            Audio.UnPause(sound);
    }
}
