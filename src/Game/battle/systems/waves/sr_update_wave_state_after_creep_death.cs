using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>A creep leaves its wave when it is marked for destruction; the wave is over once it has spawned all and kept none.</summary>
public sealed class sr_update_wave_state_after_creep_death(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.ForDestroy)
{
    protected override bool Filter(GameEntity entity) => (entity.isForDestroy || entity.isDead) && entity.isCreep && entity.hasWaveChild;

    protected override void Execute(GameEntity creep)
    {
        if (contexts.battleSession.GetEntityWithId(creep.waveChild.id) is not { hasChildren: true } wave)
            return;
        var children = wave.children.ids;
        children.Remove(creep.id.value);
        wave.ReplaceChildren(children);
        if (children.Count == 0 && !wave.hasCounterIndex)
            wave.isActive = false;
    }
}
