namespace RirazOvuviru.ecs;

/// <summary>The cast commands of the pass and what the steps of the cast share.</summary>
internal static class CastCommands
{
    public const int WrongPlace = 67;
    public const int Refused = 3;
    public const int CoolingDown = 4;

    public static readonly Matcher<InputEntity> Pending =
        InputMatcher.AllOf(InputMatcher.CreateCommand).NoneOf(InputMatcher.ForDestroy, InputMatcher.Failed);

    /// <summary>The deck card that the command plays: a tower or magic card, or null.</summary>
    public static GameEntity? Card(Contexts contexts, InputEntity command) =>
        command.hasSelectedCard && contexts.game.GetEntityWithId(command.selectedCard.id) is { isCard: true } card
            && (card.isTower || card.isMagic)
            ? card
            : null;

    public static int Price(GameEntity card) => card.hasPrice ? card.price.value : 0;

    /// <summary>A refused command stays, with why, and no later step takes it up.</summary>
    public static void Refuse(InputEntity command, int code)
    {
        command.isFailed = true;
        command.ReplaceErrorCode(code);
    }

    /// <summary>Posts the command that plays the card on the node, as the player's own gesture does.</summary>
    public static InputEntity Post(Contexts contexts, int node, int card, int controller)
    {
        var command = contexts.input.CreateEntity();
        command.isCreateCommand = true;
        command.AddMapNode(node);
        command.isClientSide = true;
        command.AddSelectedCard(card);
        command.AddController(controller);
        return command;
    }
}
