namespace RirazOvuviru;

/// <summary>A named place on a map that is not a level, such as the road's end at the city.</summary>
public sealed class MapPointView(string key) : SceneComponent
{
    public string Key { get; } = key;
}
