using RirazOvuviru.Dungeon;

namespace RirazOvuviru.ecs;

/// <summary>A figure about to step onto a battle tile that still holds its level asks first.</summary>
public sealed class sr_ask_before_entering_special_tile(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.NextMapNode)
{
    protected override bool Filter(GameEntity entity) => entity.hasNextMapNode;

    protected override void Execute(GameEntity walker)
    {
        if (DungeonTiles.LevelOf(contexts, walker.nextMapNode.id) is null)
            return;
        var request = contexts.input.CreateEntity();
        request.isMoveToTargetRequest = true;
        request.isWaiting = true;
        request.AddMapNode(walker.nextMapNode.id);
        request.AddController(1);
    }
}
