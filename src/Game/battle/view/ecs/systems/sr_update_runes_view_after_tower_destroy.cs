namespace RirazOvuviru.ecs;

/// <summary>
/// A tower that leaves a rune's pad gives the rune back its glow. A tower being sold is dead a while before it goes,
/// and the rune stays spent until it goes.
/// </summary>
public sealed class sr_update_runes_view_after_tower_destroy(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _gone = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.Dead, GameMatcher.ForDestroy));
    private readonly Group<GameEntity> _runes = contexts.game.GetGroup(GameMatcher.Rune);

    public void Execute()
    {
        foreach (var tower in _gone)
        {
            if (tower.hasMapNode)
                RuneLooks.Show(_runes, tower.mapNode.id, true);
        }
    }
}
