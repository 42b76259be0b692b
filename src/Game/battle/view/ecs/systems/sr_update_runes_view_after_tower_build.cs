namespace RirazOvuviru.ecs;

/// <summary>A tower built from a card on a rune's pad takes the rune's gift, and the rune looks spent.</summary>
public sealed class sr_update_runes_view_after_tower_build(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.SourceCard)
{
    private readonly Group<GameEntity> _runes = contexts.game.GetGroup(GameMatcher.Rune);

    protected override bool Filter(GameEntity entity) => entity.hasMapNode && entity.isTower;

    protected override void Execute(GameEntity tower) => RuneLooks.Show(_runes, tower.mapNode.id, false);
}
