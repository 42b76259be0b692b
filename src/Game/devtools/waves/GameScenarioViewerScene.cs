using System.Globalization;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// "GameScenarioViewer[/SCENARIO]": a shipped scenario laid out on its own map, with what stands there at the start and
/// every wave queued behind the gate of its road, gold plates marking the length of each queue. Dragging moves the
/// view, the wheel brings it nearer, and the panel steps through the scenarios and lists their waves.
/// </summary>
public static class GameScenarioViewerScene
{
    public const string Scene = "GameScenarioViewer";

    public static void Register()
    {
        var scenarios = Scenarios();
        if (scenarios.Count == 0)
            return;
        Scenes.Register(Scene, () => Build(scenarios, 0));
        for (var i = 0; i < scenarios.Count; i++)
        {
            var index = i;
            Scenes.Register(Scene + "/" + scenarios[i], () => Build(scenarios, index));
        }
    }

    /// <summary>The shipped scenarios that have a map of their name, in the order of their names.</summary>
    public static List<string> Scenarios() =>
    [
        .. Content.ListFiles(GameScenarioObject.Folder, "*.csv").Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => Content.FileExists(TileMap.Folder + name + ".map")).Order(StringComparer.Ordinal),
    ];

    private static IEnumerable<SceneObject> Build(List<string> scenarios, int index)
    {
        TestScenes.EnsureProfile();
        var name = scenarios[index];
        var map = Content.Load<TileMap>(TileMap.Folder + name)!;
        var place = BattleLandscape.Build(map);
        var camera = place.GetComponentInChildren<Camera>()!;
        var (min, max) = BattleLandscape.Extent(map);
        // Half way from the middle of the map to its first gate, and to the right of the panel.
        var centre = (min + max) / 2;
        if (map.Pathways.FirstOrDefault()?.Checkpoints.FirstOrDefault() is { } gate)
            centre = (centre + map.GetTilePosition(gate).XZ()) / 2;
        var rig = camera.Owner.AddComponent(new StageCamera
        {
            Camera = camera,
            Target = new Vector3(centre.X - 6, 0, centre.Y),
            Distance = MathF.Max(max.X - min.X, max.Y - min.Y) * 1.2f,
            MaxDistance = 160,
            Pitch = 55,
        });
        var viewer = new SceneObject(nameof(GameScenarioViewer)).With(new GameScenarioViewer
        {
            Map = map,
            Scenario = Content.Load<GameScenarioObject>(GameScenarioObject.Folder + name),
            TilePrefab = DevStage.Plate,
        });
        var panel = new ScenarioViewerPanel(viewer.GetComponent<GameScenarioViewer>()!, rig, scenarios, index);
        return [place, viewer, panel.Screen()];
    }
}

/// <summary>The viewer's panel: the scenario's name, a step to the next and back, and a line for each of its waves.</summary>
public sealed class ScenarioViewerPanel(GameScenarioViewer viewer, StageCamera rig, List<string> scenarios, int index)
{
    private const int ListedWaves = 14;

    private readonly Label _waves = Kit.Text("", Theme.BodySize, Theme.BodyWeight);

    public Element Screen()
    {
        _waves.Wraps = true;
        _waves.Alignment = Anchor.TopLeft;
        var ground = new Element("Ground").Fill().Catching();
        ground.Dragged = pointer => rig.Pan(pointer.Delta);
        ground.Scrolled = pointer => rig.Zoom(pointer.Delta.Y);
        var name = Kit.Heading();
        name.Text = scenarios[index];
        var panel = Kit.Panel(
            Kit.Title("UI/Debug/ScenarioViewer"),
            Kit.Row(Kit.IconButton("Previous", () => Open(-1)), name.Growing(), Kit.IconButton("Next", () => Open(1))).Wide(),
            Kit.Row(Kit.Button("UI/Debug/Show", Show, Tone.Confirm), Kit.Button("UI/Debug/ClearStage", viewer.Clear, Tone.Destroy)),
            Kit.Well(_waves.Sized(null, 340)),
            Hint()).Sized(500, null).At(Anchor.TopLeft, 16, 16);
        Show();
        return new Element(GameScenarioViewerScene.Scene).Fill().Holding(ground, panel);
    }

    private static Label Hint()
    {
        var hint = Kit.Caption("UI/Debug/ViewerHint").Wide();
        hint.Wraps = true;
        return hint;
    }

    // Each scenario stands on its own map, so stepping to another builds the scene anew.
    private void Open(int by) => Scenes.Load(GameScenarioViewerScene.Scene + "/" + scenarios[(index + by + scenarios.Count) % scenarios.Count]);

    private void Show()
    {
        viewer.Show();
        var waves = viewer.Scenario?.Waves ?? [];
        var lines = waves.Take(ListedWaves).Select((wave, i) => Localization.LocalizeFormat("UI/Debug/WaveLine",
            i + 1, wave.Count, wave.Pattern.Name, wave.PathName, wave.Delay.ToString("0.#", CultureInfo.InvariantCulture)));
        var more = waves.Length > ListedWaves ? [Localization.LocalizeFormat("UI/Debug/MoreWaves", waves.Length - ListedWaves)] : Array.Empty<string?>();
        var start = viewer.Scenario?.Start.Length is > 0 and var count ? [Localization.LocalizeFormat("UI/Debug/StartEntities", count)] : Array.Empty<string?>();
        _waves.Text = string.Join("\n", start.Concat(lines).Concat(more));
    }
}
