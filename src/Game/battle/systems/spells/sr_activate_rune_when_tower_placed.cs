namespace RirazOvuviru.ecs;

/// <summary>A tower built on a rune's node becomes the rune's target, and the rune's next attack casts its spell on it.</summary>
public sealed class sr_activate_rune_when_tower_placed(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.SourceCard)
{
    private readonly Group<GameEntity> _runes = contexts.game.GetGroup(GameMatcher.Rune);

    protected override bool Filter(GameEntity entity) => entity.hasMapNode && entity.isTower;

    protected override void Execute(GameEntity tower)
    {
        foreach (var rune in _runes)
        {
            if (!rune.hasMapNode || rune.mapNode.id != tower.mapNode.id)
                continue;
            rune.ReplaceTarget(tower.id.value);
            rune.isAttackingState = true;
        }
    }
}
