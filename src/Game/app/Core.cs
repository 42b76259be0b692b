namespace RirazOvuviru;

/// <summary>The services that live for the whole run.</summary>
public static partial class Core
{
    static Core() => ProcessState.OnReset(() => Options = null);

    /// <summary>The player's graphics options, once the start has made them.</summary>
    public static ApplicationOptions? Options { get; set; }
}
