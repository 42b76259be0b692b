using RirazOvuviru.ecs;

namespace RirazOvuviru.Dev;

/// <summary>Builds the cheapest affordable tower on the free pad nearest the road; an idle player builds one and stops.</summary>
internal sealed class PlainPlayer(Contexts contexts, bool idle)
{
    private int _built;

    public void Act()
    {
        if (idle && _built > 0 || BattleEnd.User(contexts) is not { hasCoins: true } user || contexts.input.GetPlayer(1) is not { } local)
            return;
        var card = CheapestTower(user.coins.value);
        var node = FreePad();
        if (card is null || node is null)
            return;
        var command = contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.isClientSide = true;
        command.AddMapNode(node.Index);
        command.AddSelectedCard(card.id.value);
        command.AddController(local.id.value);
        _built++;
    }

    private GameEntity? CheapestTower(int coins)
    {
        GameEntity? best = null;
        foreach (var card in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.Tower, GameMatcher.Price)))
        {
            if (card.isActive && Attacks(card) && !(card.hasUseLimit && card.hasAmount && card.amount.value >= card.useLimit.value)
                && card.price.value <= coins && (best is null || card.price.value < best.price.value))
                best = card;
        }
        return best;
    }

    private bool Attacks(GameEntity card) =>
        card.hasKey && contexts.game.GetEntityFactory()?.GetGameEntityConfig(card.key.value) is { IsAttacker: true };

    // Pads beside the road see the most of it; ties go to the pad listed first, so the choice never depends on hash order.
    private Node? FreePad()
    {
        if (!contexts.game.hasMapManager)
            return null;
        var map = contexts.game.mapManager.value;
        Node? best = null;
        var bestRoad = -1;
        foreach (var node in map.Nodes)
        {
            if (!map.CanBuild(node.Index))
                continue;
            var road = node.Neighbors?.Count(neighbor => neighbor.IsPathable) ?? 0;
            if (road > bestRoad)
                (best, bestRoad) = (node, road);
        }
        return best;
    }
}
