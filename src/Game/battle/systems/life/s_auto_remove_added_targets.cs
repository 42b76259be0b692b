/*
 * Strips AddedTargets from Game and Effect entities alike, so the component reaches only the
 * systems that run between its setting and this one.
 */
namespace RirazOvuviru.ecs;

public sealed class s_auto_remove_added_targets(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _game = contexts.game.GetGroup(GameMatcher.AddedTargets);
    private readonly Group<EffectEntity> _effects = contexts.effect.GetGroup(EffectMatcher.AddedTargets);

    public void Execute()
    {
        foreach (var entity in _game)
            entity.RemoveAddedTargets();
        foreach (var entity in _effects)
            entity.RemoveAddedTargets();
    }
}
