using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The map of a battle whose systems keep track of who stands where, and so free nodes directly.</summary>
public class EcsMapManager(TileMap tileMap, GameScenario scenario) : MapManager(tileMap, scenario)
{
    public override void FreeOccupied(Node node) => SetOccupied(node, false);
}
