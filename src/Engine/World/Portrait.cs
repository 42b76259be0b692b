namespace RirazOvuviru.Engine;

/// <summary>
/// A square picture of a model on a transparent ground, framed to fit. The host draws it once and keeps it by its key.
/// The model never joins a scene, so none of its components run.
/// </summary>
public sealed class Portrait(string key, Func<SceneObject> model) : Sprite
{
    public string Key => key;

    public Func<SceneObject> Model => model;

    /// <summary>In degrees; at 0 the model looks straight at the viewer.</summary>
    public float Yaw { get; init; } = 28;

    /// <summary>How far from above it is seen, in degrees.</summary>
    public float Pitch { get; init; } = 18;

    /// <summary>Above 1, the picture closes in on the top of the model.</summary>
    public float Zoom { get; init; } = 1;
}
