namespace RirazOvuviru.ecs;

/// <summary>Handed on from card to tower to projectile to spell.</summary>
[Game, Effect] public sealed class AbilityLevelComponent : IComponent { public int value; }

/// <summary>Multiplies the strength of abilities; 1 leaves it unchanged.</summary>
[Game, Effect] public sealed class AbilityEffectivenessComponent : IComponent { public float value; }

/// <summary>The seconds of life given to the spells that the attacks cast.</summary>
[Game] public sealed class AttackSpellDurationComponent : IComponent { public float value; }

[Game] public sealed class AttackSpellDurationBaseComponent : IComponent { public float value; }

/// <summary>Cast at every target after the first, in place of the attack spells.</summary>
[Game] public sealed class SecondaryTargetsSpellsComponent : IComponent { public List<string> keys; }

[Game, Effect] public sealed class UseControllerAttackComponent : IComponent;
[Game, Effect] public sealed class UseControllerRangeComponent : IComponent;
[Game] public sealed class InstantActivationTag : IComponent;
