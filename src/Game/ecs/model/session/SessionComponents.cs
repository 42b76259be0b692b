using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>Battle time moves only in Play.</summary>
[BattleSession, DungeonSession, Unique] public sealed class GameStateComponent : IComponent { public GameState value; }

[BattleSession, Unique] public sealed class NextGameStateComponent : IComponent { public GameState value; }

/// <summary>The battle's clock.</summary>
[BattleSession, Unique] public sealed class SessionTimeComponent : IComponent { public float sec; }

/// <summary>The battle's speed, as a multiplier.</summary>
[BattleSession, Unique] public sealed class TimeScaleComponent : IComponent { public int value; }

/// <summary>A scripted tutorial drives the battle.</summary>
[BattleSession, Unique] public sealed class TutorialComponent : IComponent;
