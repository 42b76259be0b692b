namespace RirazOvuviru.Dungeon;

/// <summary>The map scene's front: where its tile objects hang and the camera that shows them.</summary>
public sealed class DungeonSceneFacade : SceneComponent
{
    public SceneObject? TilesContainer { get; set; }

    public Camera? Camera { get; set; }
}
