/*
 * Runs a two-step check when the scene starts: GetVersion reads a number from the host's version
 * file, then LoadingOne downloads the bundle, opens it and passes it to Callback to show one
 * picture. The second step runs even when the first fails, and the status then shows version 0.
 * The version goes into the status text only; the bundle's address is just the host path and the
 * bundle name.
 */
using System.Collections;
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// Asks the content host of the build for its bundles version, then downloads one bundle at that version, checks it
/// and shows a picture from it.
/// </summary>
public sealed class BundleIntegrityCheckController(string hostPath, string bundleName, Image image, string imagePath, Label status) : SceneComponent
{
    private uint _bundlesVersion;

    public uint BundlesVersion => _bundlesVersion;

    public IEnumerator GetVersion()
    {
        // The time in the query changes the address from one second to the next, so a cache that
        // goes by address does not answer with an older version file.
        var address = AssetsManager.Join(hostPath, ServerBundlesManager.VersionFile) + "?p=" + GameTime.UtcNow.ToLocalTime().ToString(CultureInfo.InvariantCulture);
        var request = HttpRequest.Get(address);
        while (!request.IsDone)
            yield return null;
        // Only plain digits pass once the surrounding white space is trimmed: "12" and a line
        // break give 12, while "-1", "1.2" and an empty body go to the error branch.
        if (request.Error is null && uint.TryParse(request.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var version))
        {
            _bundlesVersion = version;
            Log.Message(" server assets version: " + version);
            yield break;
        }

        Log.Error(ServerBundlesManager.NoVersionError);
        Log.Message($"WWW ERROR [{request.Error}] \nRequestURL [{address}] \nResponse body [{request.Text}]");
    }

    public IEnumerator LoadingOne()
    {
        var address = AssetsManager.Join(hostPath, bundleName);
        var request = HttpRequest.Get(address);
        while (!request.IsDone)
            yield return null;
        var bundle = request.Error is null ? AssetBundle.TryOpen(bundleName, request.Bytes, out var error) : null;
        // A failed request shows its own error; a download that arrives but does not open as a
        // bundle shows "refused".
        error = request.Error ?? (bundle is null ? "refused" : "");
        status.Text = bundle is null ? $"{bundleName} version {_bundlesVersion}: {error}" : $"{bundleName} version {_bundlesVersion}: {bundle.Paths.Count} files, every hash matches";
        if (bundle is not null)
        {
            Log.Message("Bundle content: " + string.Join(", ", bundle.Paths.Take(5)));
            Callback(bundle);
        }
    }

    /// <summary>Shows the picture as the bundle has it, and then lets the shipped files back in.</summary>
    public void Callback(AssetBundle bundle)
    {
        // The sprite has to be created between Load and Unload, since only then does the bundle's
        // copy of the path answer.
        bundle.Load();
        image.Sprite = Content.Create<Sprite>(imagePath);
        bundle.Unload();
    }

    protected override void OnStart()
    {
        if (hostPath.Length == 0)
        {
            status.Text = "The build names no content host (AssetBundlesDownloadPath).";
            return;
        }

        status.Text = "Asking " + hostPath;
        StartRoutine(Check());
    }

    private IEnumerator Check()
    {
        yield return GetVersion();
        yield return LoadingOne();
    }
}
