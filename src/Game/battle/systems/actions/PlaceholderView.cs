namespace RirazOvuviru.ecs;

/// <summary>The ghost of a card being placed: one look for ground it may be built on, another for ground where it may not.</summary>
public sealed class PlaceholderView : SceneComponent
{
    public SceneObject? Buildable { get; set; }

    public SceneObject? Forbidden { get; set; }

    public void Show(bool buildable)
    {
        if (Buildable is not null)
            Buildable.Active = buildable;
        if (Forbidden is not null)
            Forbidden.Active = !buildable;
    }
}
