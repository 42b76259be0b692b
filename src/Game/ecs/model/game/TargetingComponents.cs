namespace RirazOvuviru.ecs;

[Game] public sealed class FindTargetComponent : IComponent;

/// <summary>The current target; -1 until one is chosen.</summary>
[Game, Ui] public sealed class TargetComponent : IComponent { public int id; }

/// <summary>Everything struck by the current attack or held by an aura.</summary>
[Game, Effect] public sealed class TargetsComponent : IComponent { public List<int> ids; }

/// <summary>Those that joined in this pass.</summary>
[Game, Effect] public sealed class AddedTargetsComponent : IComponent { public List<int> ids; }

/// <summary>Those that a piercing projectile has already hit.</summary>
[Game, Effect] public sealed class RemovedTargetsComponent : IComponent { public List<int> ids; }

[Game] public sealed class TargetPositionComponent : IComponent { public Vector3 value; }
[Game] public sealed class TargetNodeComponent : IComponent { public int id; }

/// <summary>Picks the best of the candidates.</summary>
[Game, Effect] public sealed class TargetSorterComponent : IComponent { public GameEntitySorter value; }

/// <summary>As a target, higher goes first; absent counts as 0.</summary>
[Game] public sealed class AttackPriorityComponent : IComponent { public int value; }

[Game, Blueprint] public sealed class PriorityComponent : IComponent { public int value; }

/// <summary>World units, after effects.</summary>
[Game, Blueprint, Effect] public sealed class RangeComponent : IComponent { public float value; }

[Game, Blueprint] public sealed class RangeBaseComponent : IComponent { public float value; }

/// <summary>A target must have all of these.</summary>
[Game, Blueprint, Effect] public sealed class RequiredTargetFlagComponent : IComponent { public EntityFlags value; }

/// <summary>A target must have at least one of these.</summary>
[Game, Blueprint] public sealed class AnyTargetFlagComponent : IComponent { public EntityFlags value; }

/// <summary>A target must have none of these.</summary>
[Game, Blueprint] public sealed class TargetWithoutFlagsComponent : IComponent { public EntityFlags value; }

/// <summary>Game component indices that a target must all have; a negative one rejects every target.</summary>
[Game, Blueprint] public sealed class RequireTargetWithComponentsComponent : IComponent { public int[] value; }

/// <summary>Stat indices; a candidate that has the component of one of them is no target.</summary>
[Game, Blueprint] public sealed class IgnoreTargetWithModifiersComponent : IComponent { public int[] values; }

[Game] public sealed class SelfAsTargetForAttackComponent : IComponent;
[Game] public sealed class ParentAsTargetForAttackComponent : IComponent;

/// <summary>Strikes everything in range.</summary>
[Game, Blueprint] public sealed class CanCollectTargetsComponent : IComponent;

/// <summary>The length of one jump and the number of targets in the chain.</summary>
[Game, Blueprint] public sealed class ChainAttackerComponent : IComponent { public float range; public int count; }

/// <summary><c>angle</c> is the full opening in degrees.</summary>
[Game, Blueprint] public sealed class ConeAttackerComponent : IComponent { public float angle; public float speed; }
