using RirazOvuviru.Entities;

namespace RirazOvuviru;

// The map of a Game, whose entities register on their nodes. A node is free again when the last of them has left.
public partial class MapManager
{
    private readonly Dictionary<EntityRef, int> _occupiers = [];

    public MapManager(Game? game, TileMap tileMap, GameScenario scenario) : this(tileMap, scenario) => Game = game;

    public Game? Game { get; }

    public void OccupyNode(Node node, Entity? occupier)
    {
        if (occupier != null)
            _occupiers[occupier.GetReference()] = node.Index;
        OccupyNode(node);
    }

    public void FreeOccupied(Entity occupier)
    {
        if (_occupiers.Remove(occupier.GetReference(), out var index) && !_occupiers.ContainsValue(index))
            SetOccupied(Nodes[index], false);
    }

    public Entity? GetFirstOccupier(int nodeIndex, EntityFilter? filter)
    {
        if (Game is null || !IsOccupied(nodeIndex))
            return null;

        foreach (var (reference, index) in _occupiers)
        {
            if (index == nodeIndex && reference.ToEntity(Game.Entities) is { } entity && (filter?.IsTarget(entity) ?? true))
                return entity;
        }

        return null;
    }
}
