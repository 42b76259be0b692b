/*
 * Lowers the AiUpdate flag that s_update_ai_tick raises once per period.
 */
namespace RirazOvuviru.ecs;

public sealed class s_reset_ai_update(GameContext game) : GroupSystem<GameEntity>(game, GameMatcher.AiUpdate)
{
    protected override void Execute(GameEntity entity) => entity.isAiUpdate = false;
}
