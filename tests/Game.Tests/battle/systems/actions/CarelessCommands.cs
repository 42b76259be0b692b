using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

/// <summary>
/// The commands a careless player's hand posts: a command of any controller, and a cast of a card or of something that
/// is no card on a node that may not exist, or an upgrade or sale of any entity at all.
/// </summary>
internal static class CarelessCommands
{
    /// <summary>A command of the player's controller, now and then of one that is not.</summary>
    public static InputEntity New(Contexts contexts, Random random)
    {
        var controller = random.Next(10) == 0 ? random.Next(-1, 5) : 1;
        var command = contexts.input.CreateEntity();
        command.AddController(controller);
        return command;
    }

    /// <param name="roll">0 to 4 cast, 5 upgrades, 6 sells.</param>
    public static void Aim(InputEntity command, Contexts contexts, Random random, int roll)
    {
        var game = contexts.game.GetGroup(GameMatcher.Id).GetEntities();
        var cards = contexts.game.GetGroup(GameMatcher.Card).GetEntities();
        var nodes = contexts.game.hasMapManager ? contexts.game.mapManager.value.Nodes.Length : 0;
        int AnyEntity() => random.Next(4) == 0 || game.Length == 0 ? random.Next(-2, 500) : game[random.Next(game.Length)].id.value;
        int AnyCard() => random.Next(5) == 0 || cards.Length == 0 ? AnyEntity() : cards[random.Next(cards.Length)].id.value;
        if (roll < 5)
        {
            command.isCreateCommand = true;
            command.AddSelectedCard(AnyCard());
            command.AddMapNode(random.Next(-2, nodes + 2));
        }
        else
        {
            (command.isUpgradeCommand, command.isSellCommand) = (roll == 5, roll == 6);
            command.AddPressedEntity(AnyEntity());
        }
    }
}
