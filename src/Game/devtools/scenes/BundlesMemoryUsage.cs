/*
 * Works as a small command queue: buttons set the public flags, and OnUpdate takes each flag once
 * per frame, acts on it and rewrites the status line. The open bundle and the list of loaded
 * sprites are the state the commands share. The two image commands go through the image loader and
 * need no bundle.
 */
namespace RirazOvuviru;

/// <summary>
/// Loads and unloads one bundle and pictures from it by command, showing what the process holds after each, so that a
/// bundle left behind shows in the figures.
/// </summary>
public sealed class BundlesMemoryUsage(string bundlePath, Image image, CustomImageLoader imageLoader, Label status) : SceneComponent
{
    public bool LoadBundle;
    public bool LoadSingleBundleAsset;
    public bool LoadAllBundleAsset;
    public bool UnLoadSingleBundleAsset;
    public bool UnLoadAllBundleAsset;
    public bool LoadImageOne;
    public bool LoadImageTwo;

    private AssetBundle? _bundle;
    private readonly List<Sprite> _loaded = [];

    public string SingleAssetPath { get; init; } = "Art/Chests/ChestHero";
    public string ImageOnePath { get; init; } = "Art/Talents/StartCoins";
    public string ImageTwoPath { get; init; } = "Art/Chests/ChestChallenge";

    public AssetBundle? Bundle => _bundle;

    protected override void OnUpdate()
    {
        if (Take(ref LoadBundle))
            Load();
        // The flag is taken before the bundle is checked, so a press with no bundle open is
        // dropped and does not fire later.
        if (Take(ref LoadSingleBundleAsset) && _bundle is not null)
            image.Sprite = Content.Create<Sprite>(SingleAssetPath);
        // Content paths carry no extension, so "Art/Chests/ChestHero.svg" is asked for as
        // "Art/Chests/ChestHero". Sprites that come back null are left out, and a repeated press
        // adds the same pictures to the list again.
        if (Take(ref LoadAllBundleAsset) && _bundle is not null)
            _loaded.AddRange(_bundle.Paths.Where(path => path.EndsWith(".svg", StringComparison.Ordinal)).Select(path => Content.Create<Sprite>(path[..^4])).OfType<Sprite>());
        if (Take(ref UnLoadSingleBundleAsset))
        {
            // The picture and the list let go of their sprites first, so that this component no
            // longer keeps them alive once the bundle is unloaded.
            image.Sprite = null;
            _loaded.Clear();
            _bundle?.Unload();
            _bundle = null;
        }
        Take(ref UnLoadAllBundleAsset);
        if (Take(ref LoadImageOne))
            imageLoader.LocalPath = ImageOnePath;
        if (Take(ref LoadImageTwo))
            imageLoader.LocalPath = ImageTwoPath;
        // Passing false reads the figure without waiting for a collection, so it can include
        // garbage; the shift by 20 turns bytes into whole megabytes.
        status.Text = $"Bundle {(_bundle is null ? "none" : $"{_bundle.Name}, {_bundle.SizeBytes / 1024} KB")}   Pictures {_loaded.Count}   Managed memory {GC.GetTotalMemory(false) >> 20} MB";
    }

    /// <summary>
    /// A missing file or one that does not open leaves no bundle, and the log then says False.
    /// </summary>
    private void Load()
    {
        Log.Message("BundleName");
        var bytes = File.Exists(bundlePath) ? File.ReadAllBytes(bundlePath) : null;
        _bundle = bytes is null ? null : AssetBundle.TryOpen(Path.GetFileName(bundlePath), bytes, out _);
        _bundle?.Load();
        Log.Message("bundle status: " + (_bundle is not null));
    }

    /// <summary>
    /// Reads and resets in one step, so a press acts in one frame only, and two presses before the
    /// same update count as one.
    /// </summary>
    private static bool Take(ref bool flag)
    {
        var was = flag;
        flag = false;
        return was;
    }
}
