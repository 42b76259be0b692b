using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.battle;

/// <summary>How often the battle has been restarted.</summary>
[BattleSession, Unique] public sealed class Attempt : IComponent { public int count; }

[BattleSession, Unique] public sealed class BattleTypeComponent : IComponent { public MapLevelType value; }
[BattleSession, Unique] public sealed class GameLibraryComponent : IComponent { public object value; }
[BattleSession, Unique] public sealed class GameProfileComponent : IComponent { public BattleSessionProfile value; }
[BattleSession, Unique] public sealed class GameScenarioComponent : IComponent { public GameScenario value; }
[BattleSession, Unique] public sealed class GameResultComponent : IComponent { public GameResult value; }
[BattleSession, Unique] public sealed class GameRewardComponent : IComponent { public GameReward value; }
[BattleSession, Unique] public sealed class StatisticsComponent : IComponent { public GameStatisticsEcs value; }

/// <summary>Hard mode; <c>level</c> is -1 while it is only offered.</summary>
[BattleSession, Unique]
public sealed class HardnessLevelComponent : IComponent
{
    public bool isActive;
    public int level;
    public bool hasCooldownTimer;
}

/// <summary>The eternal boss, and the highest level it has been driven to.</summary>
[BattleSession, Unique]
public sealed class OrdealDataComponent : IComponent
{
    public EternalBossParameters value;
    public float HealthMax;
    public float HealthLeft;
    public int LevelMax;
}
