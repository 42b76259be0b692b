/*
 * Takes the node when the state becomes Spawn and gives it back at Dead, Despawn or destruction,
 * either by counting the node's LockBuild up and down or by occupying it on the map.
 */
namespace RirazOvuviru.Entities;

/// <summary>Keeps its entity's node taken from its spawn to its death.</summary>
public class OccupierComponent(OccupierComponentSetting setting) : EntityComponent<OccupierComponentSetting>(setting)
{
    private Node? _occupiedNode;

    public override void OnStateChanged(EntityState prevState)
    {
        if (Owner.State == EntityState.Spawn && Owner.Transform.CurrentNode is { } node)
            Occupy(node);
        else if (Owner.State is EntityState.Dead or EntityState.Despawn)
            Release();
    }

    protected override void OnDestroy() => Release();

    private void Occupy(Node node)
    {
        // A counter, so locks from several entities on one node can overlap.
        if (Setting.LockBuild)
            node.LockBuild++;
        else
            Owner.Game.Map.OccupyNode(node, Owner);
        _occupiedNode = node;
    }

    private void Release()
    {
        // Dead, Despawn and destruction can each lead here; clearing the field keeps LockBuild
        // from dropping twice.
        if (_occupiedNode == null)
            return;
        if (Setting.LockBuild)
            _occupiedNode.LockBuild--;
        else
            Owner.Game.Map.FreeOccupied(Owner);
        _occupiedNode = null;
    }
}
