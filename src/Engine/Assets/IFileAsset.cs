namespace RirazOvuviru.Engine;

/// <summary>An asset that is more than JSON: a table, a map, a tune. It needs a parameterless constructor.</summary>
public interface IFileAsset
{
    /// <summary>
    /// Reads the asset's own files with <see cref="Content.ReadText"/>, after its JSON file (if it has one) was applied.
    /// </summary>
    /// <param name="path">The asset's path, without an extension.</param>
    /// <returns>False when there is no such asset at that path.</returns>
    bool ReadFiles(string path);
}
