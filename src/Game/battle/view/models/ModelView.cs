namespace RirazOvuviru;

/// <summary>
/// Sits on the root of every built model: what a view needs to reach of it. The sockets are child objects that move
/// with the parts; <see cref="ModelRecipe.Sockets"/> gives the same points as numbers.
/// </summary>
public sealed class ModelView(ModelRecipe recipe, IReadOnlyList<MeshRenderer> renderers) : SceneComponent
{
    public ModelRecipe Recipe => recipe;

    /// <summary>The renderers that statuses tint, in building order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public required SceneObject Muzzle { get; init; }

    public required SceneObject Head { get; init; }

    public required SceneObject OverHead { get; init; }

    public required SceneObject Hit { get; init; }

    /// <summary>What turns toward a target: the turret of a tower, the whole of anything else.</summary>
    public required SceneObject Body { get; init; }

    public Animator? Animator => Owner.GetComponent<Animator>();
}
