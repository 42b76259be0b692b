namespace RirazOvuviru;

/// <summary>An amount of one resource. A class, because the profile's saved list shares these objects with their manager.</summary>
public sealed class PlayerResource
{
    public PlayerResourceType Type;
    public int Value;

    public PlayerResource()
    {
    }

    public PlayerResource(PlayerResourceType type, int value) => (Type, Value) = (type, value);
}
