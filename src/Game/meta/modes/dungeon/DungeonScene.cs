using System.Collections;

namespace RirazOvuviru.Dungeon;

/// <summary>
/// The dungeon's scenes: "DungeonSession" holds the host and its windows; each map's place is a scene of its own,
/// "DungeonMap/NAME", loaded beside it by the host. "DungeonTest" starts the dungeon on its own, on a new profile.
/// </summary>
public static class DungeonScene
{
    public const string Key = "DungeonSession";
    public const string Prefix = "DungeonMap/";
    public const string TestKey = "DungeonTest";

    public static void Register()
    {
        Scenes.Register(Key, () => [Session()]);
        foreach (var file in Content.ListFiles(DungeonMapDataObject.Folder, "*.dungeon"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            Scenes.Register(Prefix + name, () => Content.Load<DungeonMapDataObject>(DungeonMapDataObject.Folder + name) is { } map ? [DungeonMapScene.Build(map.Data)] : []);
        }

        Scenes.Register(TestKey, () => [new SceneObject("DungeonTest").With(new DungeonTestBootstrap())]);
    }

    /// <summary>The host with its window manager.</summary>
    public static SceneObject Session()
    {
        var session = new SceneObject(Key);
        var windows = DungeonWindows.CreateManager();
        session.AddChild(windows.Root);
        session.AddComponent(new DungeonSessionManager { UiManager = windows });
        return session;
    }

    /// <summary>The host of a loaded dungeon scene.</summary>
    public static DungeonSessionManager? HostIn(Scene scene) =>
        scene.Roots.Select(root => root.GetComponent<DungeonSessionManager>()).FirstOrDefault(host => host is not null);

    /// <summary>Sets the dungeon up in a scene that is already loaded.</summary>
    public static IEnumerator SetUp(Scene scene, DungeonSessionProfile profile)
    {
        Scenes.Active = scene;
        if (HostIn(scene) is { } host)
            yield return host.Setup(profile);
        else
            Log.Error("No dungeon host in " + Key);
    }
}
