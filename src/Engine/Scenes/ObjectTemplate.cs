namespace RirazOvuviru.Engine;

/// <summary>A named recipe for a fresh tree of objects; each call of <see cref="Create"/> builds another.</summary>
public sealed record ObjectTemplate(string Name, Func<SceneObject> Create);
