using System.Collections;

namespace RirazOvuviru;

/// <summary>One shared asset of the <see cref="ResourceAssistant"/>, known by the local path its users asked for.</summary>
public interface IResourceContainer
{
    int Id { get; set; }

    string LocalPath { get; }

    bool IsDone { get; }

    /// <summary>Waits a frame at a time until the asset is there.</summary>
    IEnumerator WaitForAssetDone();
}

public interface IResourceContainer<T> : IResourceContainer
{
    T? Asset { get; }

    /// <summary>Calls back at once when the asset is ready, else when it arrives.</summary>
    void ApplyAsset(Action<T?> callback);

    void UnapplyAsset(Action<T?> callback);
}

/// <summary>What the assistant drives: the count of users and the delayed unload.</summary>
public interface IResourceJob : IResourceContainer
{
    int RefCount { get; set; }

    /// <summary>Seconds of game time between the last user leaving and the unload.</summary>
    float UnloadDelay { get; set; }

    /// <summary>Game time at which the last user left.</summary>
    float FreeTimestamp { get; set; }

    bool IsFree { get; }

    void PrepareForUnload();

    void UnloadAsset();
}
