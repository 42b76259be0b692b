namespace RirazOvuviru.ecs;

/// <summary>
/// A tower needs a node where it may be built, and two towers of one pass may not share one; magic needs a node of the map. A command
/// that names no playable card is refused here as well, so that the later steps always find one.
/// </summary>
public sealed class s_check_node_for_card_cast(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = contexts.input.GetGroup(CastCommands.Pending);

    // Nodes taken by tower commands that passed earlier in this pass.
    private readonly HashSet<int> _claimed = [];

    public void Execute()
    {
        if (_commands.Count == 0)
            return;
        foreach (var command in _commands)
            Check(command);
        _claimed.Clear();
    }

    private void Check(InputEntity command)
    {
        if (CastCommands.Card(contexts, command) is not { } card)
        {
            Log.Message("No card to cast");
            CastCommands.Refuse(command, CastCommands.WrongPlace);
            return;
        }
        var index = command.hasMapNode ? command.mapNode.id : -1;
        var map = contexts.game.hasMapManager ? contexts.game.mapManager.value : null;
        var node = map?.GetNode(index);
        var fits = card.isTower ? node is not null && map!.CanBuild(index) && _claimed.Add(index) : node is not null;
        if (fits)
            return;
        Log.Message("Wrong place to cast " + card.key.value);
        CastCommands.Refuse(command, CastCommands.WrongPlace);
    }
}
