namespace RirazOvuviru.Entities;

/// <summary>Modifiers lent to the first entity on the rune's node that passes the filter.</summary>
public class RuneComponentSetting : EntityComponentSetting
{
    public EntityFilter? Filter;
    public ModifierGetter[] Modifiers = [];

    /// <summary>Floats over the rune when it is taken.</summary>
    public string Message = "";

    public override RuneComponent Create() => new(this);
}

/// <summary>The buff's values come from the level's custom component data.</summary>
public class GameOnSpawnBuffComponentSetting : EntityComponentSetting
{
    public override GameOnSpawnBuffComponent Create() => new(this);
}

/// <summary>Makes the owner's target modifier follow the value of its control modifier.</summary>
public class ModifierControlTargetModifierSetting : EntityComponentSetting
{
    /// <summary>Seconds between adjustments; 0.2 when absent, never again when negative.</summary>
    public ValueGetter? Cooldown;

    public Modifier Control;
    public Modifier Target;

    public override ModifierControlTargetModifierComponent Create() => new(this);
}
