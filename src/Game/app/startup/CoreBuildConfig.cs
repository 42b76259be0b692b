namespace RirazOvuviru;

/// <summary>What a build knows about where it runs: its servers, whether it may play from the device's copy, and whether it must ask to be allowed to run.</summary>
public sealed class CoreBuildConfig
{
    public const string DefaultPath = "BuildConfig/CoreBuildConfig";

    public string BuildVersionName = "";

    // Kept for the build tools; nothing in the running game reads them.
    public int BuildCompatibilityVersion;
    public string SharedAssetsUploadPath = "";
    public string SharedAssetsDownloadPath = "";
    public string AssetsDownloadPath = "";
    public string AssetsUploadPath = "";
    public string AssetBundlesDownloadPath = "";
    public string AssetBundlesUploadPath = "";

    public string GameId = "";
    public string ServerUrl = "";
    public bool IsLive;

    /// <summary>Loads the profile through the loader that also reads the copy kept on this device.</summary>
    public bool CanUseLocalSave;

    public bool RequireBuildValidation = true;
}
