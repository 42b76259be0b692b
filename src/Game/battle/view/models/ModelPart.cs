namespace RirazOvuviru;

/// <summary>
/// One moving piece of a model: its mesh, built once and shared by every model of its kind, and where its pivot sits
/// on its parent's. A hidden part is a second look that a view switches on by its name.
/// </summary>
public sealed record ModelPart(string Name, Mesh? Mesh, Vector3 At, string? Parent = null, bool CastsShadow = true, bool Hidden = false);
