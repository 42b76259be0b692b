/*
 * On start this makes a show and a clear button for each sprite key; the scene and template
 * buttons appear when a caller asks for them through the public Create methods. Button presses
 * start coroutines that wait on handles frame by frame. The handles are kept in the fields,
 * because scenes, templates and the data asset are later unloaded or released through them.
 */
using System.Collections;

namespace RirazOvuviru;

/// <summary>
/// Tries the catalogue by hand: a pair of buttons per test sprite shows it in one sprite loader or clears it, and
/// further buttons load scenes, make and release templates, and load the game's window record.
/// </summary>
public sealed class CataloguesSandboxTest(Func<string, Action, Button> buttonPrefab, Element buttonsContainer, CataloguesSpriteLoader spriteLoader, string[] testSpriteKeys) : SceneComponent
{
    private readonly List<SceneHandle> _sceneHandles = [];
    /// <summary>
    /// A null value marks a key that has a button but no load under way or held.
    /// </summary>
    private readonly Dictionary<string, AssetHandle<SceneObject>?> _prefabHandleByKey = [];
    private readonly Dictionary<string, SceneObject> _instanceByKey = [];
    private AssetHandle<GameAssetsData>? _gameAssetsDataHandle;

    public IReadOnlyList<SceneHandle> SceneHandles => _sceneHandles;

    public bool HasInstance(string key) => _instanceByKey.ContainsKey(key);

    /// <summary>The buttons' titles, in their order.</summary>
    public IEnumerable<string> ButtonNames => buttonsContainer.Children.Where(child => !child.IsDestroyed).Select(child => child.Name);

    /// <summary>
    /// The key is both the button's title and the argument its action receives.
    /// </summary>
    public Button CreateButton(string key, Action<string> action) => (Button)buttonsContainer.AddChild(buttonPrefab(key, () => action(key)));

    public Button CreateSceneButton(string sceneKey, bool additive) => CreateButton(sceneKey, key => StartRoutine(LoadScene(key, additive)));

    public Button CreateClearSceneButton() => CreateButton("Clear scenes", _ => StartRoutine(ClearScene()));

    public Button CreateAssetButton(string prefabKey)
    {
        _prefabHandleByKey[prefabKey] = null;
        return CreateButton(prefabKey, key => StartRoutine(LoadPrefab(key)));
    }

    public IEnumerator LoadScene(string key, bool additive)
    {
        var handle = Scenes.Load(key, additive);
        // Listed before the load is done, so that ClearScene also finds scenes that are still
        // loading.
        _sceneHandles.Add(handle);
        while (!handle.IsDone)
            yield return null;
    }

    public IEnumerator ClearScene()
    {
        // Goes over a copy, because each unload can last several frames and a LoadScene that adds
        // to the list meanwhile would break the enumeration.
        foreach (var handle in _sceneHandles.ToList())
        {
            if (handle.IsValid)
                yield return Scenes.Unload(handle);
        }

        _sceneHandles.Clear();
    }

    /// <summary>Makes the template's instance, or releases it when there is one.</summary>
    public IEnumerator LoadPrefab(string key)
    {
        // Remove tests for the instance and takes it out in one step, so presses alternate between
        // making and releasing.
        if (_instanceByKey.Remove(key, out var instance))
        {
            // The instance goes before the handle of the template it came from.
            instance.Destroy();
            _prefabHandleByKey[key]?.Release();
            _prefabHandleByKey[key] = null;
            yield break;
        }

        var handle = Catalogue.Load<SceneObject>(key);
        _prefabHandleByKey[key] = handle;
        while (!handle.IsDone)
            yield return null;
        // When the load brings nothing, no instance is recorded and the next press tries the load
        // again.
        if (handle.Result is { } made)
            _instanceByKey[key] = Scenes.Spawn(made);
    }

    public IEnumerator LoadGeneralDataAsset(string key)
    {
        _gameAssetsDataHandle = Catalogue.Load<GameAssetsData>(key);
        while (!_gameAssetsDataHandle.IsDone)
            yield return null;
        // A failed load has a null result, which the empty list turns into no output.
        foreach (var window in _gameAssetsDataHandle.Result?.MetaWindows.WindowPrefabs ?? [])
            Log.Error("Window prefab: " + window.Type);
    }

    public void ClearGameDataAsset()
    {
        // Covers both a load that was never started and a handle that is no longer valid.
        if (_gameAssetsDataHandle is { IsValid: true })
            _gameAssetsDataHandle.Release();
    }

    protected override void OnStart()
    {
        foreach (var key in testSpriteKeys)
        {
            // The lambda uses the loop's key, not its own argument, which would carry the "+ " of
            // the title.
            CreateButton("+ " + key, _ => spriteLoader.Show(key));
            CreateButton("- " + key, _ => spriteLoader.Clear());
        }
    }
}
