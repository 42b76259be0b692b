/*
 * Loads each map file and reports a blank scene or visual mode, and checkpoints that lie on
 * buildable tiles.
 */
namespace RirazOvuviru.Dev;

/// <summary>Loading a map validates its pathways; this adds what a battle takes for granted.</summary>
public sealed class MapsCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var file in Content.ListFiles(TileMap.Folder, "*.map"))
        {
            // A map that does not load is skipped, and the others are still checked.
            if (report.Load<TileMap>(file.TrimExtension()) is not { } map)
                continue;

            if (map.SceneName == "" || map.VisualMode == "")
                report.Fault(file, 1, "the header needs a Scene and a Theme");
            foreach (var path in map.Pathways)
            {
                // A name without a tile gives null, which is not true, so it raises no fault here.
                foreach (var name in path.Checkpoints.Where(name => map.GetTile(name)?.Type.IsBuildable() == true))
                    report.Fault(file, path.Name, $"a tower could be built on the checkpoint {name}");
            }
        }
    }
}
