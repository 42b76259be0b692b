/*
 * Builds one contact sheet per group of up to eighteen models and saves it under a number that
 * starts at 1. Take lays out a fresh scene for each sheet through SheetLens, places the models,
 * lets them run, then captions them and saves the picture. Placing and captioning use the same
 * cell formula, so a name stays with its model, and both use Fit, so the percentage shown is the
 * scale applied.
 */
namespace RirazOvuviru.Dev;

/// <summary>Contact sheets of every model, eighteen to a sheet, walking or idling, each with its name.</summary>
public sealed class ModelSheetShot : IShot
{
    public bool KeepsTextRules => false;

    private const int Columns = 6;
    private const int PerSheet = 18;
    private const float Cell = 3.2f;

    public string Name => "models";

    public void Take(Stage stage)
    {
        EntityKey[] all = [.. TowerModels.All.Keys, .. PropModels.All.Keys, .. CreepModels.All.Keys];
        foreach (var (keys, number) in all.Chunk(PerSheet).Select((keys, i) => (keys, i + 1)))
        {
            var scene = Scenes.Spawn(new SceneObject("Sheet"));
            // Rounds up, so a part-filled last row still counts: 18 keys give 23 / 6 = 3 rows, 7
            // keys give 12 / 6 = 2.
            var rows = (keys.Length + Columns - 1) / Columns;
            var camera = SheetLens.Place(scene, Columns, rows, Cell, Color.Hex(0x8CC64E));
            for (var i = 0; i < keys.Length; i++)
                Place(scene, keys[i], SheetLens.Cell(i, Columns, rows, Cell));
            stage.RunSeconds(0.9f);
            for (var i = 0; i < keys.Length; i++)
                scene.AddChild(SheetLens.Caption(camera, Caption(keys[i]), SheetLens.Cell(i, Columns, rows, Cell) - new Vector3(0, 0, 1.3f)));
            // A caption's screen position is worked out once, when it is made, so the camera must
            // not move between here and the save.
            stage.RunFrames(2);
            stage.Save($"{Name}-{number}");
            // The sheets are laid out around the same point, so this one has to go before the next
            // is spawned or both would show.
            scene.Destroy();
            stage.RunFrames(2);
        }
    }

    /// <summary>Bosses are shown smaller than they are, so as not to hide their neighbours; the caption says how much.</summary>
    private static float Fit(EntityKey key) => MathF.Min(1, 2.8f / Models.Sockets(key)!.Value.OverHead.Y);

    /// <summary>
    /// A model whose overhead socket is at 5.6 gets 2.8 / 5.6 = 0.5 and reads "50%"; at 2.8 or
    /// lower it keeps its size and shows the bare key.
    /// </summary>
    private static string Caption(EntityKey key) =>
        Fit(key) < 1 ? FormattableString.Invariant($"{key} {Fit(key) * 100:F0}%") : key.ToString();

    private static void Place(SceneObject scene, EntityKey key, Vector3 at)
    {
        var model = GameArt.Model(key)!;
        (model.LocalPosition, model.LocalEulerAngles, model.LocalScale) = (at, new Vector3(0, 200, 0), new Vector3(Fit(key)));
        // Lifted by 0.01 so that the pad does not lie in the same plane as the ground disc.
        scene.AddChild(new MeshBuilder().Disc(1.2f, Color.Hex(0x7DB446), sides: 8).Build().ToObject("Pad", at + new Vector3(0, 0.01f, 0), castsShadow: false));
        scene.AddChild(model);
        model.GetComponent<Animator>()!.SetFloat(ModelClips.Speed, 1);
    }
}
