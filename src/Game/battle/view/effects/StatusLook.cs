namespace RirazOvuviru;

/// <summary>
/// How a status shows on whoever has it: a tint laid over the model, a see-through body for the unseen, and small
/// effects that ride on one of its sockets for as long as the status lasts.
/// </summary>
public sealed record StatusLook(string Name, EntityViewSocket Socket, Func<SceneObject>? Effect)
{
    /// <summary>Whether the status colours the model; the latest status that does wins.</summary>
    public bool ModifyColor { get; init; } = true;

    /// <summary>Laid over the model's lit colours as strongly as its alpha, so that a frozen orc turns icy rather than dark.</summary>
    public Color Color { get; init; } = Color.Clear;

    /// <summary>Below 1 the model is drawn see-through: what the invisible look and the preview of a tower use.</summary>
    public float Alpha { get; init; } = 1;
}
