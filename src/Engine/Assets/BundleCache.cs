using System.Security.Cryptography;
using System.Text;

namespace RirazOvuviru.Engine;

/// <summary>
/// Downloaded bundles by address and version, so a start finds what the last one fetched. It lives in the data folder,
/// or in memory when the engine has none.
/// </summary>
public static class BundleCache
{
    private static readonly Dictionary<string, byte[]> Memory = [];

    static BundleCache() => ProcessState.OnReset(() =>
    {
        Memory.Clear();
        Folder = null;
    });

    /// <summary>Null keeps the cache in memory.</summary>
    public static string? Folder { get; set; }

    public static byte[]? Read(string address, uint version)
    {
        var name = FileName(address, version);
        if (Folder is null)
            return Memory.GetValueOrDefault(name);
        var path = Path.Combine(Folder, name);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A cached copy that cannot be read is as good as none: the host is asked again.
            Log.Warning("Cannot read the cached bundle " + address + ": " + exception.Message);
            return null;
        }
    }

    /// <summary>Written beside and then moved into place, so a cut-off write never leaves half a bundle.</summary>
    public static void Write(string address, uint version, byte[] bytes)
    {
        var name = FileName(address, version);
        if (Folder is null)
        {
            Memory[name] = bytes;
            return;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            var path = Path.Combine(Folder, name);
            File.WriteAllBytes(path + ".new", bytes);
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot cache the bundle " + address + ": " + exception.Message);
        }
    }

    public static void Forget(string address, uint version)
    {
        var name = FileName(address, version);
        Memory.Remove(name);
        if (Folder is null)
            return;
        try
        {
            File.Delete(Path.Combine(Folder, name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left in place it is read again and refused again, which costs a start a moment and nothing more.
            Log.Warning("Cannot remove the cached bundle " + address + ": " + exception.Message);
        }
    }

    /// <returns>Whether everything cached is gone.</returns>
    public static bool Clear()
    {
        Memory.Clear();
        if (Folder is null || !Directory.Exists(Folder))
            return true;
        try
        {
            foreach (var file in Directory.EnumerateFiles(Folder, "*.bundle*"))
                File.Delete(file);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cannot clear the bundle cache: " + exception.Message);
            return false;
        }
    }

    // The address is hashed, so no text of the host's ever becomes part of a path here.
    private static string FileName(string address, uint version) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..24] + "-" + version + ".bundle";
}
