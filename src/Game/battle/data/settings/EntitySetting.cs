namespace RirazOvuviru.Entities;

/// <summary>The balance record of one kind of entity. Shared by every battle and card, and never changed once built.</summary>
public class EntitySetting
{
    public EntityKey Key;
    public EntityFlags Flags;

    /// <summary>The entity keeps being updated while the battle is paused.</summary>
    public bool ActiveAlways;

    public MainModifiers? MainModifiers;

    /// <summary>Evolution level n takes entry n - 1; a level past the end takes the last.</summary>
    public EvolutionModifiers[]? Evolutions;

    /// <summary>The player talents that reach this kind.</summary>
    public TalentType[]? Talents;

    public ModifierSetting[]? Modifiers;

    /// <summary>Percent added to the card's price after its first, second, ... use; the last entry repeats.</summary>
    public ConfigFloat[]? UseUpkeeps;

    public TransformComponentSetting? Transform;
    public StateComponentSetting? StateSwitcher;
    public HealthComponentSetting? Health;
    public EffectsComponentSetting? Effects;
    public PathMoverSetting? PathMover;
    public TowerComponentSetting? TowerSetting;

    /// <summary>Every further component, in the order in which the entity updates them.</summary>
    public EntityComponentSetting[]? Components;

    public DescriptionConstructor<EntityModifiers>? Description;
}
