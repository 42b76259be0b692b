using RirazOvuviru;

namespace Effect;

/// <summary>Cast at the targets of an attack.</summary>
[Game, Effect] public sealed class AttackSpellsComponent : IComponent { public List<string> keys; }

/// <summary>Cast at set points of an attack, listed by rising progress; <c>current</c> is the next one.</summary>
[Game, Effect]
public sealed class AttackSpellsScheduleComponent : IComponent
{
    public List<ScheduledSpell> keys;
    public int current;
}

/// <summary>Cast when an attack ends.</summary>
[Game, Effect] public sealed class EndSpellsComponent : IComponent { public string[] keys; }

/// <summary>Held on whatever stays inside an aura.</summary>
[Game, Effect] public sealed class ZoneSpellsComponent : IComponent { public string[] keys; }

/// <summary>
/// Cast on being hit, at most once per <c>cooldown</c> seconds; <c>cachedStartSec</c> is the session time of the last cast.
/// </summary>
[Game]
public sealed class OnHitSpellsComponent : IComponent
{
    public float cachedStartSec;
    public float cooldown;
    public List<string> keys;
}

/// <summary>Queued to be cast in this pass.</summary>
[Game, Effect] public sealed class SpellsToActivateComponent : IComponent { public List<string> keys; }

/// <summary>Effect entities that end with their owner.</summary>
[Game, Effect] public sealed class OwnedSpellsComponent : IComponent { public List<int> ids; }

/// <summary>The Effect entities acting on this one.</summary>
[Game] public sealed class AppliedEffectsComponent : IComponent { public List<int> ids; }

/// <summary>The stats to recalculate in this pass.</summary>
[Game] public sealed class EffectsUpdateMaskComponent : IComponent { public StatKey value; }
