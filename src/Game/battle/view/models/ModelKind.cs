namespace RirazOvuviru;

/// <summary>How a model moves, which decides its clips.</summary>
public enum ModelKind
{
    /// <summary>Walks, attacks, flinches and falls.</summary>
    Walker,

    /// <summary>Rises, turns, fires.</summary>
    Tower,

    /// <summary>Stands and idles; rises when placed.</summary>
    Prop,
}
