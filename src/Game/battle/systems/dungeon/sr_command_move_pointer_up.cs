/*
 * Turns the removal of a player's PointerPress into a MoveToTarget command carrying the player's
 * map node and id; s_execute_move_to_target_command later uses that id to find the figure to move.
 */
namespace RirazOvuviru.ecs;

/// <summary>Letting go over a tile sends the player's figure there.</summary>
public sealed class sr_command_move_pointer_up(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input, InputMatcher.PointerPress.Removed())
{
    protected override bool Filter(InputEntity entity) => entity is { hasPlayer: true, hasMapNode: true };

    protected override void Execute(InputEntity player)
    {
        var command = contexts.input.CreateEntity();
        command.isMoveToTarget = true;
        command.AddMapNode(player.mapNode.id);
        command.isClientSide = true;
        command.AddController(player.id.value);
    }
}
