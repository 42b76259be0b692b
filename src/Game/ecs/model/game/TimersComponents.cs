namespace RirazOvuviru.ecs;

// All in seconds of battle time. They advance in place, which no reactive system notices.

/// <summary>The entity's own clock.</summary>
[Game, Effect, BattleSession, Input, Ui] public sealed class TimeComponent : IComponent { public float sec; }

/// <summary><c>tick</c> is raised for one pass every 0.2 s.</summary>
[Game] public sealed class TickTimeComponent : IComponent { public float sec; public bool tick; }

/// <summary>Raises AiUpdate each time <c>sec</c> reaches <c>max</c>.</summary>
[Game] public sealed class AiTimeComponent : IComponent { public float sec; public float max; }

/// <summary>Targets are searched for in this pass.</summary>
[Game] public sealed class AiUpdateComponent : IComponent;

/// <summary>What is left of a passing state or a delay: spawning, dying, the wait for a spell or the next wave.</summary>
[Game, BattleSession, Effect, Ui] public sealed class CountdownTimeComponent : IComponent { public float sec; }

/// <summary>What is left until the entity is destroyed.</summary>
[Game, BattleSession, Effect, Ui] public sealed class LifeTimeComponent : IComponent { public float sec; }

[Game] public sealed class LifeTimeBaseComponent : IComponent { public float sec; }

/// <summary>The session time of the cast; a tower sold at that same instant gives its card's use back.</summary>
[Game] public sealed class SpawnTimeStampComponent : IComponent { public float sec; }
