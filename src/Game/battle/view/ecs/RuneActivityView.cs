namespace RirazOvuviru;

/// <summary>
/// A rune's glowing stone floats while the rune is free and sinks out of sight while a tower stands on it and takes its
/// gift; a tower that goes lets it rise again.
/// </summary>
public sealed class RuneActivityView : SceneComponent
{
    public const string IsActive = "isActive";

    private const string Charm = "Charm";

    public bool Active { get; private set; } = true;

    public void UpdateActivityView(bool state)
    {
        Active = state;
        Owner.GetComponent<Animator>()?.SetBool(IsActive, state);
        if (Owner.Find(Charm) is { } charm)
            charm.Active = state;
    }
}
