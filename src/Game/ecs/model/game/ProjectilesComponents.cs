namespace RirazOvuviru.ecs;

[Game, Blueprint] public sealed class ShooterComponent : IComponent;

/// <summary>The configuration of the projectile fired.</summary>
[Game, Blueprint] public sealed class BulletKeyComponent : IComponent { public string value; }

/// <summary>The muzzle: an offset in the shooter's own frame, and the launch angle in degrees.</summary>
[Game, Blueprint] public sealed class ProjectileSpawnComponent : IComponent { public Vector3 position; public float angle; }

/// <summary>Bounces left, and the targets hit so far.</summary>
[Game] public sealed class ProjectileBounceComponent : IComponent { public int amount; public List<int> passedTargetIds; }

/// <summary>The target counts as reached within this distance; 0.5 when absent.</summary>
[Game, Blueprint] public sealed class RadiusComponent : IComponent { public float value; }

/// <summary>A notice that its author has hit its target.</summary>
[Game, Blueprint] public sealed class BulletHitComponent : IComponent;

/// <summary>Hits whatever comes within its range.</summary>
[Game] public sealed class HitAnyTargetComponent : IComponent;

[Game] public sealed class HitAssignedTargetComponent : IComponent;
[Game] public sealed class OneAttackPerTargetComponent : IComponent;

/// <summary>Hits left.</summary>
[Game] public sealed class HitLimitComponent : IComponent { public int count; }
