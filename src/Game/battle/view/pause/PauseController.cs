/*
 * Stops and restarts a view through SetPause, remembering in between what it stopped. Pause
 * records the animator's speed and the scripts and particles that were running; Resume restores
 * just those and empties the lists for the next pause.
 */
namespace RirazOvuviru;

/// <summary>Freezes one view while the battle stands still: its animator, its particles and the behaviours listed.</summary>
public class PauseController : SceneComponent
{
    private float _animatorSpeed = 1;
    private readonly List<Particles> _pausedParticles = [];
    private readonly List<SceneComponent> _disabled = [];

    public Animator? Animator { get; init; }

    public IReadOnlyList<SceneComponent> Scripts { get; init; } = [];

    public bool IsPaused { get; private set; }

    public virtual void SetPause(bool pause)
    {
        // A second pause in a row would save the speed 0 set by the first, and Resume would leave
        // the animator frozen.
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
        {
            _animatorSpeed = Animator.Speed;
            Animator.Speed = 0;
        }
        // Scripts already off are not recorded, so a resume leaves them off.
        foreach (var script in Scripts.Where(script => script is { IsDestroyed: false, Enabled: true }))
        {
            script.Enabled = false;
            _disabled.Add(script);
        }
        // The particles of the view as it is now, statuses included.
        foreach (var particles in Owner.GetComponentsInChildren<Particles>().Where(particles => particles.IsPlaying))
        {
            particles.Pause();
            _pausedParticles.Add(particles);
        }
    }

    private void Resume()
    {
        if (Animator is not null)
            Animator.Speed = _animatorSpeed;
        // A script may have been destroyed during the pause.
        foreach (var script in _disabled.Where(script => !script.IsDestroyed))
            script.Enabled = true;
        _disabled.Clear();
        foreach (var particles in _pausedParticles.Where(particles => !particles.IsDestroyed))
            particles.Play();
        _pausedParticles.Clear();
    }
}
