namespace RirazOvuviru.ecs;

[Game] public sealed class LevelComponent : IComponent { public int value; }

/// <summary>Multiplies the battle's difficulty level for a wave's creep.</summary>
[Game, BattleSession] public sealed class LevelCoefComponent : IComponent { public float value; }

/// <summary>Scales the base health or damage of a new entity.</summary>
[Game] public sealed class FuseLevelComponent : IComponent { public int value; }

[Game, Blueprint] public sealed class EvolutionComponent : IComponent { public int value; }

/// <summary>A tower's upgrades in this battle, from 0.</summary>
[Game] public sealed class GradeComponent : IComponent { public int value; }

/// <summary>After effects.</summary>
[Game] public sealed class GradeMaxComponent : IComponent { public int value; }

[Game] public sealed class GradeMaxBaseComponent : IComponent { public int value; }

/// <summary>The grade to apply in this pass.</summary>
[Game] public sealed class NewGradeComponent : IComponent { public int value; }
