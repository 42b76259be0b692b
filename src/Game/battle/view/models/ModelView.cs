namespace RirazOvuviru;

/// <summary>
/// Sits on the root of every built model: what a view needs to reach of it. The sockets are child objects that move
/// with the parts; <see cref="ModelRecipe.Sockets"/> gives the same points as numbers.
/// </summary>
public sealed class ModelView(ModelRecipe recipe, Rig rig) : SceneComponent
{
    public ModelRecipe Recipe => recipe;

    /// <summary>The renderers that statuses tint, in building order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => rig.Renderers;

    /// <summary>The colour laid over the whole model as strongly as its alpha, which hit flashes play over: a status's.</summary>
    public Color Tone
    {
        get => rig.Tone;
        set => rig.Tone = value;
    }

    public required SceneObject Muzzle { get; init; }

    public required SceneObject Head { get; init; }

    public required SceneObject OverHead { get; init; }

    public required SceneObject Hit { get; init; }

    public required SceneObject Carry { get; init; }

    /// <summary>What turns toward a target: the turret of a tower, the whole of anything else.</summary>
    public required SceneObject Body { get; init; }

    public Animator? Animator => Owner.GetComponent<Animator>();

    /// <summary>The object at a named point; the model's own for None and Main.</summary>
    public SceneObject Socket(EntityViewSocket socket) => socket switch
    {
        EntityViewSocket.Body => Hit,
        EntityViewSocket.Head => Head,
        EntityViewSocket.Overhead => OverHead,
        EntityViewSocket.Resource => Carry,
        _ => Owner,
    };
}
