/*
 * Describes as data when a component may act; IsActive passes if the state, modifier and pause
 * tests all do. The ready-made conditions are shared objects with writable fields, so changing one
 * changes it for every user.
 */
namespace RirazOvuviru.Entities;

/// <summary>Decides whether a component may act now.</summary>
public class ActivityCondition
{
    public static readonly ActivityCondition Default = new() { States = EntityState.Alive, NotPaused = true };
    public static readonly ActivityCondition DefaultShooter = new() { States = EntityState.Alive, NotPaused = true };
    public static readonly ActivityCondition Dead = new() { States = EntityState.Dead, NotPaused = true };

    public static readonly ActivityCondition Creep =
        new() { States = EntityState.Alive, Absent = [ModifierType.Stunned], NotPaused = true };

    public static readonly ActivityCondition CreepAura =
        new() { States = EntityState.Alive, Absent = [ModifierType.Silenced, ModifierType.Stunned], NotPaused = true };

    /// <summary>
    /// Leaves NotPaused unset, so unlike CreepAura it stays active on a paused entity.
    /// </summary>
    public static readonly ActivityCondition TotemAura =
        new() { States = EntityState.Alive, Absent = [ModifierType.Silenced, ModifierType.Stunned] };

    /// <summary>A mask; none means any state.</summary>
    public EntityState States;

    public ModifierType[]? Absent;
    public ModifierType[]? Present;
    public ModifierType[]? PresentAny;
    public bool NotPaused;

    /// <summary>
    /// A stunned but living creep passes the state test of Creep, then fails on Absent and is
    /// inactive.
    /// </summary>
    public bool IsActive(Entity entity) =>
        States.Admits(entity.State)
        && entity.Modifiers.HasNone(Absent)
        && entity.Modifiers.HasAll(Present)
        && entity.Modifiers.HasAny(PresentAny)
        && !(NotPaused && entity.Paused);
}
