namespace RirazOvuviru.Meta;

/// <summary>The level generated for a battle tile.</summary>
[Meta] public sealed class GrindLevelComponent : IComponent { public GrindLevel value; }

[Meta] public sealed class MapLevelTypeComponent : IComponent { public MapLevelType value; }
