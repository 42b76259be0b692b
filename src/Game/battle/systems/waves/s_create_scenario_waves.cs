using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The scenario's next wave starts when the current one's countdown has run out; at most one a pass, and only in Play.</summary>
public sealed class s_create_scenario_waves(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var session = contexts.battleSession;
        if (!session.hasCurrentWave || !session.IsPlay())
            return;
        var current = session.currentWave;
        var next = current.index;
        if (current.id >= 0)
        {
            if (session.GetEntityWithId(current.id) is { hasCountdownTime: true } wave && wave.countdownTime.sec > 0)
                return;
            next++;
        }
        var waves = session.gameProfile.value.Scenario?.Waves ?? [];
        if (next >= waves.Length)
        {
            session.RemoveCurrentWave();
            return;
        }
        var delay = next + 1 < waves.Length ? waves[next + 1].Delay : 0;
        var opened = WaveSpawning.OpenWave(contexts, next, waves[next], delay);
        session.ReplaceCurrentWave(opened.id.value, next);
    }
}
