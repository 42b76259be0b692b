namespace RirazOvuviru;

/// <summary>
/// Plays an effect's ending: hides its parts at once, stops its sounds and particles (those already out finish), tells
/// its animator, and destroys the object after a delay.
/// </summary>
public sealed class DestroyProperty : SceneComponent
{
    public IReadOnlyList<SceneObject> DisableTargets { get; init; } = [];

    public IReadOnlyList<AudioRef> Sounds { get; init; } = [];

    public IReadOnlyList<Particles> Particles { get; init; } = [];

    public Animator? Animator { get; init; }

    /// <summary>Seconds from the start of the ending to the object's destruction.</summary>
    public float Delay { get; init; }

    /// <summary>The ending has started.</summary>
    public bool Destring { get; private set; }

    public void StartDestroy()
    {
        if (Destring)
            return;
        foreach (var target in DisableTargets)
            target.Active = false;
        foreach (var sound in Sounds)
            Audio.StopPlay(sound);
        Destring = true;
        foreach (var particles in Particles)
            particles.IsEmitting = false;
        Animator?.SetBool("isDespawn", true);
        Owner.Destroy(Delay > 0 ? Delay : 0);
    }
}
