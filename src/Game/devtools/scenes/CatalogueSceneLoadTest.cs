namespace RirazOvuviru;

/// <summary>Loads the window templates of the menu screens through the catalogue, and shows what came.</summary>
public sealed class CatalogueSceneLoadTest(string windowsData, Label status) : SceneComponent
{
    public WindowPrefabsStorage? WindowsDataResult { get; private set; }

    protected override void OnStart()
    {
        status.Text = "Loading " + windowsData;
        Catalogue.Load<WindowPrefabsStorage>(windowsData).OnCompleted(handle =>
        {
            WindowsDataResult = handle.Result;
            status.Text = WindowsDataResult is { } storage ? $"{windowsData}: {storage.WindowPrefabs.Length} window templates" : $"No {windowsData}";
        });
    }
}
