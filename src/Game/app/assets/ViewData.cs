using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>One view template and the kind of entity that it shows.</summary>
public sealed record ViewData(EntityKey Key, ObjectTemplate? View);
