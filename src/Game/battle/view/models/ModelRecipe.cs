using System.Runtime.CompilerServices;

namespace RirazOvuviru;

/// <summary>
/// A kind's model: its parts, sockets and movement. Meshes are built once with the recipe; every <see cref="Build"/>
/// only places objects that share them.
/// </summary>
public sealed record ModelRecipe
{
    // Shared by a recipe and its copies made with `with`, which keep the same parts.
    private static readonly ConditionalWeakTable<IReadOnlyList<ModelPart>, FigureKind> Figures = new();

    public required string Name { get; init; }

    public required ModelKind Kind { get; init; }

    public required IReadOnlyList<ModelPart> Parts { get; init; }

    /// <summary>At full size, before <see cref="Scale"/>.</summary>
    public required ModelSockets BaseSockets { get; init; }

    /// <summary>The clips, given the parts of a built model; the first is played first.</summary>
    public required Func<Rig, Clip[]> Motions { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>The part that a tower turns toward its target, or the whole model.</summary>
    public string? TurningPart { get; init; }

    /// <summary>The part that carries the muzzle; the sockets of the head and body ride on <c>Body</c> when there is one.</summary>
    public string? MuzzlePart { get; init; }

    /// <summary>Fliers: the height of the body over its shadow.</summary>
    public float Hover { get; init; }

    public ModelSockets Sockets => BaseSockets.Scaled(Scale);

    public int TriangleCount => Parts.Sum(part => (part.Mesh?.Indices.Length ?? 0) / 3);

    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        var scaled = root.AddChild(new SceneObject("Model") { LocalScale = new Vector3(Scale) });
        var placed = new Dictionary<string, SceneObject>();
        var renderers = new List<MeshRenderer>();
        foreach (var part in Parts)
        {
            var parent = part.Parent is { } name ? placed[name] : scaled;
            var node = parent.AddChild(new SceneObject(part.Name) { LocalPosition = part.At, Active = !part.Hidden });
            if (part.Mesh is { } mesh)
                renderers.Add(node.AddComponent(new MeshRenderer(mesh) { CastsShadow = part.CastsShadow }));
            placed[part.Name] = node;
        }

        var sockets = BaseSockets;
        var body = placed.GetValueOrDefault("Body") ?? scaled;
        var muzzle = MuzzlePart is { } holder ? placed[holder] : body;
        var rig = new Rig(root, scaled, renderers);
        var view = new ModelView(this, rig)
        {
            Muzzle = Socket(muzzle, "Muzzle", sockets.Muzzle),
            Head = Socket(body, "Head", sockets.Head),
            OverHead = Socket(scaled, "OverHead", sockets.OverHead),
            Hit = Socket(body, "Hit", sockets.Hit),
            Carry = Socket(body, "Carry", sockets.Carry),
            Body = TurningPart is { } turning ? placed[turning] : root,
        };
        root.With(view, Animate(rig));
        // Walkers move every part every frame and come by the hundred, so each is handed to the driver as one.
        if (Kind == ModelKind.Walker && renderers.Count > 1)
            Figure.Join(Figures.GetValue(Parts, static parts => new FigureKind([.. parts.Select(part => part.Mesh).OfType<Mesh>()])), renderers);
        return root;
    }

    private SceneObject Socket(SceneObject holder, string name, Vector3 at) =>
        holder.AddChild(new SceneObject(name) { LocalPosition = at - OriginOf(holder.Name) });

    /// <summary>Where a part's pivot sits in the model at rest; parts are built unturned.</summary>
    private Vector3 OriginOf(string partName)
    {
        var origin = Vector3.Zero;
        for (var part = Parts.FirstOrDefault(part => part.Name == partName); part is not null;
            part = part.Parent is { } parent ? Parts.First(other => other.Name == parent) : null)
            origin += part.At;
        return origin;
    }

    private Animator Animate(Rig rig)
    {
        var animator = new Animator(Motions(rig));
        return Kind switch
        {
            ModelKind.Walker => WireWalker(animator),
            ModelKind.Tower => WireTower(animator),
            _ => WireProp(animator),
        };
    }

    private static Animator WireWalker(Animator animator) => animator
        .OnTrigger(ModelClips.DieTrigger, ModelClips.Die)
        .When(moving => moving.GetFloat(ModelClips.Speed) > 0.01f, ModelClips.Walk, from: ModelClips.Idle)
        .When(moving => moving.GetFloat(ModelClips.Speed) <= 0.01f, ModelClips.Idle, from: ModelClips.Walk)
        .OnTrigger(ModelClips.AttackTrigger, ModelClips.Attack, from: ModelClips.Idle)
        .OnTrigger(ModelClips.AttackTrigger, ModelClips.Attack, from: ModelClips.Walk)
        .OnTrigger(ModelClips.HitTrigger, ModelClips.Flinch, from: ModelClips.Idle)
        .OnTrigger(ModelClips.HitTrigger, ModelClips.Flinch, from: ModelClips.Walk)
        .After(ModelClips.Attack, ModelClips.Idle)
        .After(ModelClips.Flinch, ModelClips.Idle);

    private static Animator WireTower(Animator animator) => animator
        .After(ModelClips.Rise, ModelClips.Idle)
        .OnTrigger(ModelClips.AttackTrigger, ModelClips.Fire, from: ModelClips.Idle)
        .OnTrigger(ModelClips.AttackTrigger, ModelClips.Fire, from: ModelClips.Turn)
        .OnTrigger(ModelClips.AttackTrigger, ModelClips.Fire, from: ModelClips.Fire)
        .When(turning => turning.GetBool(ModelClips.Turning), ModelClips.Turn, from: ModelClips.Idle)
        .When(turning => !turning.GetBool(ModelClips.Turning), ModelClips.Idle, from: ModelClips.Turn)
        .After(ModelClips.Fire, ModelClips.Idle);

    private static Animator WireProp(Animator animator) =>
        animator.HasClip(ModelClips.Rise) ? animator.After(ModelClips.Rise, ModelClips.Idle) : animator;
}
