namespace RirazOvuviru.Engine;

/// <summary>A picture for an <see cref="Image"/>: an SVG file of the content folder, a <see cref="Box"/> or a portrait.</summary>
public class Sprite : IFileAsset
{
    /// <summary>For a file, its name without folder and extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>The drawing's source, when the sprite is a file.</summary>
    public string? Svg { get; private set; }

    public bool ReadFiles(string path)
    {
        Name = path[(path.LastIndexOf('/') + 1)..];
        Svg = Content.ReadText(path + ".svg");
        return Svg is not null;
    }
}
