namespace RirazOvuviru.Entities;

/// <summary>A dragged tower's preview: alive where it could be built, and there it bends the previewed paths.</summary>
public class TowerPlaceholder(TowerPlaceholderSetting setting) : EntityComponent<TowerPlaceholderSetting>(setting)
{
    private Node? _occupiedNode;

    public override void OnStateChanged(EntityState prevState)
    {
        if (Owner.State == EntityState.Despawn)
            Preview(null);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Owner.State is not (EntityState.Alive or EntityState.Dead))
            return;

        var node = Owner.Transform.CurrentNode;
        var canBuild = node != null && Owner.Game.Map.CanBuild(node.Index);
        Owner.State = canBuild ? EntityState.Alive : EntityState.Dead;
        Preview(canBuild ? node : null);
    }

    protected override void OnDestroy() => Preview(null);

    private void Preview(Node? node)
    {
        if (node == _occupiedNode)
            return;
        if (_occupiedNode != null)
            Owner.Game.Map.PreviewFreeOccupied(_occupiedNode);
        _occupiedNode = node;
        if (node != null)
            Owner.Game.Map.PreviewOccupyNode(node);
    }
}

/// <summary>Names, through its setting, the card that a placeholder stands for.</summary>
public class ReferenceEntityComponent(ReferenceEntityComponentSetting setting)
    : EntityComponent<ReferenceEntityComponentSetting>(setting);
