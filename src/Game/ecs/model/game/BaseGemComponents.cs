namespace RirazOvuviru.ecs.gems;

public static class BaseGemComponents
{
    [Game, Blueprint] public sealed class GemComponent : IComponent;
    [Game, Blueprint] public sealed class GemTypeComponent : IComponent { public GemType value; }

    /// <summary>The gem entities in a card's slots; -1 for an empty slot.</summary>
    [Game] public sealed class GemsComponent : IComponent { public int[] ids; }
}
