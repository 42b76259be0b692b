namespace RirazOvuviru.ecs;

// The stat recalculation raises and clears these from the effects that act on the entity.

[Game] public sealed class AcceleratedComponent : IComponent;
[Game] public sealed class SlowedComponent : IComponent;
[Game] public sealed class StunnedComponent : IComponent;

/// <summary>A caster that cannot attack.</summary>
[Game] public sealed class SilencedComponent : IComponent;

[Game] public sealed class CursedComponent : IComponent;
[Game] public sealed class DefendedComponent : IComponent;
[Game] public sealed class RageComponent : IComponent;
[Game] public sealed class BuffedComponent : IComponent;

/// <summary>Ignores buffs.</summary>
[Game] public sealed class BuffBlockComponent : IComponent;

/// <summary>Ignores debuffs.</summary>
[Game] public sealed class DebuffBlockComponent : IComponent;

/// <summary>Cannot be sold.</summary>
[Game] public sealed class SaleBlockComponent : IComponent;

[Game] public sealed class InAirComponent : IComponent;
[Game] public sealed class InvisibleComponent : IComponent;

/// <summary>Invisible by nature, unless something reveals it.</summary>
[Game] public sealed class InvisibleBaseComponent : IComponent;

/// <summary>The strength of the damage taken on every tick.</summary>
[Game] public sealed class BleedingComponent : IComponent { public float value; }
