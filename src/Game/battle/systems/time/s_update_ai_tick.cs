namespace RirazOvuviru.ecs;

/// <summary>An entity thinks once per period; what it overshot is dropped.</summary>
public sealed class s_update_ai_tick(Contexts contexts) : GroupSystem<GameEntity>(contexts.game, GameMatcher.AiTime)
{
    protected override bool ShouldRun() => contexts.battleSession.IsPlayOrStateless();

    protected override void Execute(GameEntity entity)
    {
        var ai = entity.aiTime;
        ai.sec += BattleTime.Step;
        if (ai.sec < ai.max)
            return;
        ai.sec = 0;
        entity.isAiUpdate = true;
    }
}
