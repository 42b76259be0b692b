using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>
/// Each wave spawns its next item once its delay has run out, and items without a delay in the same pass. An item that names
/// nothing that can be made is logged and skipped, so that the wave still ends; a wave without items is over at once.
/// </summary>
public sealed class s_spawn_wave_entities(Contexts contexts) : IExecuteSystem
{
    private readonly Group<BattleSessionEntity> _waves = contexts.battleSession.GetGroup(
        BattleSessionMatcher.AllOf(BattleSessionMatcher.Wave, BattleSessionMatcher.CounterIndex));
    private readonly List<BattleSessionEntity> _buffer = [];

    public void Execute()
    {
        foreach (var wave in _waves.GetEntities(_buffer))
        {
            if (wave.hasDelayTime && wave.delayTime.sec > 0)
                continue;
            SpawnDue(wave);
        }
    }

    private void SpawnDue(BattleSessionEntity wave)
    {
        var items = wave.waveSetting.value.Items ?? [];
        while (true)
        {
            var index = wave.counterIndex.value;
            if (index >= items.Length)
            {
                Finish(wave);
                return;
            }
            var item = items[index];
            if (WaveSpawning.Spawn(contexts, wave, item) is { } entity)
                wave.children.ids.Add(entity.id.value);
            else
                Log.Warning("Wave item skipped: nothing can be spawned as " + item.EntityKey + " on " + item.PathwayName);
            wave.ReplaceCounterIndex(index + 1);
            if (index + 1 >= items.Length)
            {
                Finish(wave);
                return;
            }
            if (items[index + 1].Delay > 0)
            {
                wave.ReplaceDelayTime(items[index + 1].Delay);
                return;
            }
        }
    }

    private static void Finish(BattleSessionEntity wave)
    {
        wave.RemoveCounterIndex();
        wave.ReplaceChildren(wave.children.ids);
        if (wave.children.ids.Count == 0)
            wave.isActive = false;
    }
}
