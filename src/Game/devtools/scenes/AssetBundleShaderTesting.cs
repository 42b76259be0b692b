using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// Waits for the bundle manager, asks it for the effects bundle and, when there is one, shows how the world looks with
/// each of the renderer's shaders beside the named effect.
/// </summary>
public sealed class AssetBundleShaderTesting(BundlesManager bundlesManager, Label status) : SceneComponent
{
    public const string BundleName = "fx";

    public AssetBundle? Bundle { get; private set; }

    protected override void OnStart() => StartRoutine(Testing());

    private IEnumerator Testing()
    {
        while (!bundlesManager.IsInitialized)
            yield return null;
        status.Text = "Asking for the bundle " + BundleName;
        AssetBundle? bundle = null;
        yield return bundlesManager.GetBundle(BundleName, fetched => bundle = fetched);
        Bundle = bundle;
        if (bundle is null)
        {
            status.Text = "No bundle " + BundleName + ": the world keeps its shipped look.";
            yield break;
        }

        status.Text = $"{BundleName}: {bundle.Paths.Count} files; the world is drawn with {Graphics.ShaderOf(Graphics.WorldMaterial)}";
    }
}
