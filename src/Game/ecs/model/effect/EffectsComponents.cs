using RirazOvuviru;

namespace Effect;

/// <summary>The Game entity acted on; -1 until one is chosen.</summary>
[Effect] public sealed class TargetComponent : IComponent { public int id; }

/// <summary>The one stat change of an effect.</summary>
[Effect, Blueprint] public sealed class EffectParamComponent : IComponent { public EffectParam value; }

/// <summary>What a spell applies: one effect per item.</summary>
[Effect] public sealed class EffectParamsComponent : IComponent { public List<EffectParam> value; }

[Effect] public sealed class StartSpellsComponent : IComponent { public string[] keys; }

/// <summary>Follows the Game entity that controls it.</summary>
[Effect] public sealed class BindToCasterComponent : IComponent;

[Effect] public sealed class BindToTargetComponent : IComponent;
[Effect] public sealed class ControllerIsTargetComponent : IComponent;

/// <summary>An aura that holds its zone spells on everything in range.</summary>
[Effect] public sealed class ConstantApplicationComponent : IComponent;

/// <summary>Acts on every fitting entity of the level.</summary>
[Effect] public sealed class LevelRangeComponent : IComponent;

[Effect] public sealed class UseAbilityEffectivenessComponent : IComponent;

/// <summary>Weaker on a target whose level is above the ability's.</summary>
[Effect] public sealed class UseDiminutionComponent : IComponent;

/// <summary>Keeps one stat of the target at <c>coef</c> times another.</summary>
[Effect]
public sealed class StatValueRetranslatorComponent : IComponent
{
    public StatKey sourceKey;
    public int sourceIndex;
    public StatKey targetKey;
    public int targetIndex;
    public float coef;
}

/// <summary>Switches the target's Game component of that index for a time, in seconds.</summary>
[Effect]
public sealed class TargetTagSwitcherComponent : IComponent
{
    public float durationCur;
    public float durationMax;
    public int tagIndex;
}

[Effect] public sealed class AbsoluteComponent : IComponent;
[Effect] public sealed class RelativeComponent : IComponent;
[Effect] public sealed class BaseEffectorComponent : IComponent;
[Effect] public sealed class StatModifierComponent : IComponent;
[Effect] public sealed class ChanceComponent : IComponent { public float value; }
[Effect] public sealed class SpeedModComponent : IComponent { public float value; }
