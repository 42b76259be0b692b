using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The running scenario wave's entity (-1 before the first) and position. Gone after the last wave.</summary>
[BattleSession, Unique] public sealed class CurrentWaveComponent : IComponent { public int id; public int index; }

[BattleSession, Unique] public sealed class CanCallNextWaveComponent : IComponent;

/// <summary>The position in the scenario; -1 for a wave released by a spawner.</summary>
[BattleSession] public sealed class WaveComponent : IComponent { public int index; }

[BattleSession] public sealed class WaveSettingComponent : IComponent { public WaveSetting value; }

/// <summary>The next item to spawn; gone once all have spawned.</summary>
[BattleSession] public sealed class CounterIndexComponent : IComponent { public int value; }

/// <summary>Until the next item may spawn.</summary>
[BattleSession] public sealed class DelayTimeComponent : IComponent { public float sec; }

/// <summary>From the wave's start to the next one's.</summary>
[BattleSession] public sealed class DurationComponent : IComponent { public float sec; }
