/*
 * Runs an entity's life cycle: a change of state loads the timer with the new state's duration,
 * and when that runs out OnUpdate sets the following state.
 */
namespace RirazOvuviru.Entities;

/// <summary>Moves its entity through the life states on timers.</summary>
public class StateComponent(StateComponentSetting setting) : EntityComponent<StateComponentSetting>(setting)
{
    private float _nextStateTimeLeft = Timers.NoTimer;

    /// <summary>
    /// Dead, Despawn and any unlisted state lead to PendingDestroy.
    /// </summary>
    public EntityState GetNextState(EntityState state) => state switch
    {
        EntityState.None => EntityState.Spawn,
        EntityState.Spawn => EntityState.Alive,
        EntityState.Alive => Setting.DespawnAfterAlive ? EntityState.Despawn : EntityState.Dead,
        _ => EntityState.PendingDestroy,
    };

    public float GetStateDuration(EntityState state) => Timers.FromDuration(state switch
    {
        EntityState.Spawn => Setting.SpawnDuration,
        EntityState.Alive => Setting.AliveDuration.Get(Owner.Modifiers),
        EntityState.Dead => Setting.DeadDuration,
        EntityState.Despawn => Setting.DespawnDuration,
        _ => Timers.NoTimer,
    });

    /// <summary>
    /// The duration is read once, on entry, so modifiers that change later do not move the end of a
    /// running Alive state.
    /// </summary>
    public override void OnStateChanged(EntityState prevState) => _nextStateTimeLeft = GetStateDuration(Owner.State);

    protected override void OnUpdate(float deltaTime)
    {
        if (Timers.RunsOut(ref _nextStateTimeLeft, deltaTime))
            Owner.State = GetNextState(Owner.State);
    }
}
