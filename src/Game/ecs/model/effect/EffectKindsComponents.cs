namespace RirazOvuviru.ecs;

/// <summary>A spell, as opposed to one of the effects that it applies.</summary>
[Effect] public sealed class SpellComponent : IComponent;

[Effect, Meta] public sealed class TalentComponent : IComponent;

/// <summary>Deals damage instead of applying effects.</summary>
[Effect] public sealed class DamageComponent : IComponent;

/// <summary>The damage is dealt in this pass.</summary>
[Effect] public sealed class ActionStateComponent : IComponent;
