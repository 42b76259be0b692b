using System.Diagnostics;

namespace RirazOvuviru;

/// <summary>Opens a web address in the player's own browser. Only http and https addresses are opened.</summary>
public static class SystemBrowser
{
    private static readonly Action<string> OpenWithSystem = url =>
    {
        // The address goes to the opener as one argument, never through a shell.
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            using var process = Process.Start(new ProcessStartInfo(opener) { ArgumentList = { url }, UseShellExecute = false });
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Cannot open a browser: " + exception.Message);
        }
    };

    static SystemBrowser() => ProcessState.OnReset(() => Opener = OpenWithSystem);

    /// <summary>What opens an address; tests put their own here.</summary>
    public static Action<string> Opener { get; set; } = OpenWithSystem;

    /// <returns>False for an address that is not a plain web address, which is not opened.</returns>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning("Not a web address to open: " + url);
            return false;
        }

        Opener(address.AbsoluteUri);
        return true;
    }
}
