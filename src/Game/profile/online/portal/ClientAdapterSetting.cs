namespace RirazOvuviru.Client;

/// <summary>The client's first scene and whether stories show; the start-up hands it to the game, which reads neither.</summary>
public sealed class ClientAdapterSetting
{
    public string InitSceneName = "Init";

    public bool ShowStories;
}
