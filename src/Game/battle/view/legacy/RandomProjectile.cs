namespace RirazOvuviru;

/// <summary>An effect that shows one of its looks, chosen at random each time it starts.</summary>
public sealed class RandomProjectile(IReadOnlyList<SceneObject> options) : SceneComponent
{
    public SceneObject? Shown { get; private set; }

    protected override void OnCreated()
    {
        foreach (var option in options)
            option.Active = false;
    }

    protected override void OnEnabled()
    {
        foreach (var option in options)
            option.Active = false;
        Shown = options.Count > 0 ? options[SharedRandom.Range(0, options.Count)] : null;
        if (Shown is not null)
            Shown.Active = true;
    }
}
