using System.Diagnostics.CodeAnalysis;

namespace RirazOvuviru.Engine;

public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class DestroyableExtensions
{
    /// <summary>False for null, and for a thing that was destroyed while it was still referenced.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing, or null if it was destroyed: <c>_window.IfExists()?.Close()</c>.</summary>
    public static T? IfExists<T>(this T? thing) where T : class, IDestroyable => thing.Exists() ? thing : null;
}
