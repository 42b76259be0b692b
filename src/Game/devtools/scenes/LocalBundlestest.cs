namespace RirazOvuviru;

/// <summary>
/// Reads the configuration bundle from the folder of bundles beside the program, packing it there first when the
/// folder has none, and shows what it holds.
/// </summary>
public sealed class LocalBundlestest(Label status) : SceneComponent
{
    public const string BundleName = "configurationsetting";

    public AssetBundle? Bundle { get; private set; }

    protected override void OnStart()
    {
        var manager = Owner.AddComponent(new LocalBundlesManager());
        if (!File.Exists(Path.Combine(manager.CHACHE_PATH, BundleName)))
            BundlePacker.PackInto(manager.CHACHE_PATH, BundleName);
        status.Text = "Reading " + Path.Combine(manager.CHACHE_PATH, BundleName);
        manager.GetBundleRequest(BundleName, bundle =>
        {
            Bundle = bundle;
            if (bundle is null)
                return;
            Log.Message(BundleName + ": " + string.Join(", ", bundle.Paths));
            status.Text = $"{BundleName}: {bundle.Paths.Count} files, {bundle.SizeBytes / 1024} KB";
        });
    }
}
