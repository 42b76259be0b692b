/*
 * Decides whether an entity qualifies as a target by its state, health, flags and modifiers.
 * IsTarget requires every test to pass, though an empty state mask or modifier list restricts
 * nothing; IsTargetForEntity first rules out the owner unless WithSelf is set. The static filters
 * are shared instances with writable fields, so a change to one reaches all its users.
 */
namespace RirazOvuviru.Entities;

/// <summary>Which entities a component may pick as targets.</summary>
public class EntityFilter
{
    private const EntityState Living = EntityState.Spawn | EntityState.Alive;

    public static readonly EntityFilter Alive = new() { States = Living };
    public static readonly EntityFilter Obstacles = new() { ContainsFlags = EntityFlags.Obstacle, States = Living };
    public static readonly EntityFilter Towers = new() { ContainsFlags = EntityFlags.Tower, States = Living };
    public static readonly EntityFilter Mines = new() { ContainsFlags = EntityFlags.Mine, States = Living };
    public static readonly EntityFilter AliveCreeps = new() { ContainsFlags = EntityFlags.Creep, States = Living };
    public static readonly EntityFilter AliveTotems = new() { ContainsFlags = EntityFlags.Totem, States = Living };
    public static readonly EntityFilter AliveBosses = new() { ContainsFlags = EntityFlags.Boss, States = Living };
    /// <summary>
    /// Unlike Mines, this leaves out a mine that is still spawning.
    /// </summary>
    public static readonly EntityFilter ActiveMine = new() { ContainsFlags = EntityFlags.Mine, States = EntityState.Alive };

    public static readonly EntityFilter TowersOrTotemsOrRunes =
        new() { AnyFlags = EntityFlags.Tower | EntityFlags.Totem | EntityFlags.Rune, States = Living };

    public static readonly EntityFilter ShowHealthBar =
        new() { AnyFlags = EntityFlags.Creep | EntityFlags.Totem, States = EntityState.Alive, WithHealth = true };

    /// <summary>
    /// Takes in dead and despawning bosses too, so only None and PendingDestroy are kept out.
    /// </summary>
    public static readonly EntityFilter Bosses =
        new() { ContainsFlags = EntityFlags.Boss, States = Living | EntityState.Dead | EntityState.Despawn };

    public EntityFlags ContainsFlags;
    public EntityFlags AnyFlags;
    public EntityFlags NotContainsFlags;

    /// <summary>A mask; none means any state.</summary>
    public EntityState States;

    public ModifierType[]? Ignore;
    public ModifierType[]? Require;
    public ModifierType[]? RequireAny;

    /// <summary>The owner may pick itself.</summary>
    public bool WithSelf;

    public bool WithHealth;
    /// <summary>
    /// An entity without a health component fails this even when WithHealth is off.
    /// </summary>
    public bool NotFullHealth;

    public bool IsTarget(Entity entity) =>
        entity.State.InGame()
        && MatchesHealth(entity.Health)
        && MatchesFlags(entity.Modifiers.Flags)
        && States.Admits(entity.State)
        && entity.Modifiers.HasAll(Require)
        && entity.Modifiers.HasAny(RequireAny)
        && entity.Modifiers.HasNone(Ignore);

    /// <summary>
    /// With a null owner the self check passes for each target.
    /// </summary>
    public virtual bool IsTargetForEntity(Entity? owner, Entity target) => (WithSelf || owner != target) && IsTarget(target);

    private bool MatchesHealth(HealthComponent? health) =>
        (!WithHealth || health != null) && (!NotFullHealth || health is { FullHealth: false });

    /// <summary>
    /// With AnyFlags at None the first test is skipped; otherwise Creep | Totem lets in a creep
    /// that is no totem.
    /// </summary>
    private bool MatchesFlags(EntityFlags flags) =>
        (AnyFlags == EntityFlags.None || flags.Any(AnyFlags)) && flags.Is(ContainsFlags) && !flags.Any(NotContainsFlags);
}
