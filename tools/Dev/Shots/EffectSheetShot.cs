/*
 * Lays out groups of effects in labelled grids and saves one picture for each group. Take builds
 * the looks, posing some through Lifted, Stretched, Scaled or Afflicted, and hands them to Sheet
 * with the moment at which to catch them. Sheet spawns a scene with its own camera, plays it for
 * that long, adds captions, saves and clears up, so the groups never share a picture.
 */
namespace RirazOvuviru.Dev;

/// <summary>Every shot, aura and spell, and a goblin under each status, caught in the middle of playing.</summary>
public sealed class EffectSheetShot : IShot
{
    public bool KeepsTextRules => false;

    private const int Columns = 7;
    private const float Cell = 3.6f;

    public string Name => "effects";

    public void Take(Stage stage)
    {
        Sheet(stage, "shots", [.. ProjectileLooks.Keys.Select(key => (key.ToString(), Lifted(ProjectileLooks.Flying(key)!))),
            .. ProjectileLooks.Keys.Take(7).Select(key => (key + " hit", ProjectileLooks.Landing(key)!.Named(key + "Hit")))], 0.12f);
        Sheet(stage, "auras", [.. AuraLooks.Keys.Select(key => (key.ToString(), AuraLooks.Aura(key, 1.4f)!))], 0.3f);
        Sheet(stage, "spells", [.. SpellLooks.Keys.Select(key => (key.ToString(), SpellLooks.Cast(key, 1.5f)!)), ("OrdealChest", OrdealChest.Drop("RareChest", 3)!)], 0.7f);
        Sheet(stage, "attacks", [.. AttackLooks.BeamKeys.Select(key => (key + " beam", Stretched(AttackLooks.Beam(key)!))),
            ("Flame", Stretched(AttackLooks.Flame())), ("Range", Scaled(FieldMarks.Range(), 1.5f)), ("Upgrade", FieldMarks.Upgrade()), ("Dust", FieldMarks.Dust())], 0.25f);
        Sheet(stage, "statuses", [.. StatusLooks.All.Select(look => (look.Name, Afflicted(look)))], 0.3f);
    }

    /// <summary>
    /// The pose goes on the shot itself, while a plain parent of the same name takes the cell
    /// offset in Sheet. The helpers below wrap their looks in the same way.
    /// </summary>
    private static SceneObject Lifted(SceneObject shot)
    {
        shot.LocalPosition = new Vector3(0, 1, 0);
        shot.LocalEulerAngles = new Vector3(0, 60, 0);
        shot.LocalScale = new Vector3(2.5f);
        return new SceneObject(shot.Name).Holding(shot);
    }

    /// <summary>
    /// Turned 75 degrees about y, the link's z axis runs mostly along x, so the 2.6 stretch carries
    /// it across the cell from its start at x -1.2.
    /// </summary>
    private static SceneObject Stretched(SceneObject link)
    {
        (link.LocalPosition, link.LocalEulerAngles, link.LocalScale) = (new Vector3(-1.2f, 1, 0), new Vector3(0, 75, 0), new Vector3(1, 1, 2.6f));
        return new SceneObject(link.Name).Holding(link);
    }

    private static SceneObject Scaled(SceneObject mark, float radius)
    {
        mark.LocalScale = new Vector3(radius, 1, radius);
        return new SceneObject(mark.Name).Holding(mark);
    }

    /// <summary>An orc with the status's tint and effects, as a view would give them.</summary>
    private static SceneObject Afflicted(StatusLook look)
    {
        var goblin = GameArt.Model(EntityKey.CreepOrcBig)!;
        var view = goblin.GetComponent<ModelView>()!;
        if (look.ModifyColor)
            view.Tone = look.Color;
        // Alpha is set for every status, unlike the tone, which keeps the model's own value unless
        // the status modifies colour.
        foreach (var renderer in view.Renderers)
            renderer.Alpha = look.Alpha;

        // Effect is a factory and may be absent or yield nothing; the model then shows only its
        // tone and alpha.
        if (look.Effect?.Invoke() is { } effect)
            view.Socket(look.Socket).AddChild(effect);
        return goblin;
    }

    private static void Sheet(Stage stage, string name, (string Label, SceneObject Look)[] looks, float seconds)
    {
        var scene = Scenes.Spawn(new SceneObject("Sheet"));
        // Rounds up so that a part-filled last row counts: 8 looks in 7 columns give (8 + 6) / 7 =
        // 2 rows, and 7 give 1.
        var rows = (looks.Length + Columns - 1) / Columns;
        var camera = SheetLens.Place(scene, Columns, rows, Cell, Color.Hex(0x6A8A52));
        for (var i = 0; i < looks.Length; i++)
        {
            // Added to the position rather than replacing it, so an offset the look already has
            // survives.
            looks[i].Look.LocalPosition += SheetLens.Cell(i, Columns, rows, Cell);
            scene.AddChild(looks[i].Look);
        }

        stage.RunSeconds(seconds);
        // Captions join only after the effects have played, and the single frame that follows
        // draws them without moving the effects on much.
        for (var i = 0; i < looks.Length; i++)
            scene.AddChild(SheetLens.Caption(camera, looks[i].Label, SheetLens.Cell(i, Columns, rows, Cell) - new Vector3(0, 0, 1.5f)));
        stage.RunFrames(1);
        stage.Save($"effects-{name}");
        scene.Destroy();
        stage.RunFrames(2);
    }
}
