namespace RirazOvuviru;

/// <summary>The parts of one built model by name, each with the pose it was built in, for clips to move from.</summary>
public sealed class Rig
{
    private readonly Dictionary<string, (SceneObject Part, Vector3 At, Vector3 Turn, Vector3 Scale)> _rest = [];

    public Rig(SceneObject root, SceneObject scaled, IReadOnlyList<MeshRenderer> renderers)
    {
        (Root, Scaled, Renderers, Size) = (root, scaled, renderers, scaled.LocalScale.X);
        foreach (var part in scaled.Tree())
            _rest.TryAdd(part.Name, (part, part.LocalPosition, part.LocalEulerAngles, part.LocalScale));
    }

    public SceneObject Root { get; }

    /// <summary>Holds every part; falls and rises move it.</summary>
    public SceneObject Scaled { get; }

    public IReadOnlyList<MeshRenderer> Renderers { get; }

    /// <summary>The scale the model was built at.</summary>
    public float Size { get; }

    public bool Has(string part) => _rest.ContainsKey(part);

    /// <summary>Turns a part from its rest by so many degrees; a missing part is let be.</summary>
    public void Turn(string part, Vector3 degrees)
    {
        if (_rest.TryGetValue(part, out var rest))
            rest.Part.LocalEulerAngles = rest.Turn + degrees;
    }

    public void Shift(string part, Vector3 offset)
    {
        if (_rest.TryGetValue(part, out var rest))
            rest.Part.LocalPosition = rest.At + offset;
    }

    public void Stretch(string part, Vector3 factor)
    {
        if (_rest.TryGetValue(part, out var rest))
            rest.Part.LocalScale = rest.Scale * factor;
    }

    /// <summary>The colour a status lays over the model, under any flash.</summary>
    public Color Tone
    {
        get;
        set
        {
            field = value;
            Flash(Color.Clear);
        }
    }

    /// <summary>Lays a colour over the whole model as strongly as its alpha, over its tone: the flash of a hit.</summary>
    public void Flash(Color color)
    {
        var shown = color.A <= 0 ? Tone : Color.Lerp(Tone, color, color.A / MathF.Max(color.A + Tone.A * (1 - color.A), 0.001f)) with
        {
            A = color.A + Tone.A * (1 - color.A),
        };
        foreach (var renderer in Renderers)
            renderer.Overlay = shown;
    }

    public void Fade(float alpha)
    {
        foreach (var renderer in Renderers)
            renderer.Alpha = alpha;
    }
}
