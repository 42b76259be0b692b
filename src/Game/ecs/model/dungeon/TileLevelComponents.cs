namespace RirazOvuviru.Dungeon;

/// <summary>The Meta entity that holds the level generated for this tile.</summary>
[Map] public sealed class GrindLevelComponent : IComponent { public int id; }
