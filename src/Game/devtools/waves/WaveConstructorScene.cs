/*
 * Registers the editor's scenes and joins panel, pointer and keys to a WaveConstructor, which
 * holds the creeps, and a StageCamera, which holds the view. Select hands a pattern to the
 * constructor and Load lays it out. Drags and arrow keys then change only where the picked creep
 * stands, through Place, until Save has the constructor turn the positions back into items.
 * Whatever empties or relays the stage must also drop the pick, since the picked creep is
 * destroyed with the rest.
 */
using System.Globalization;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// "WaveConstructor[/PATTERN]": the wave-pattern editor. A shipped pattern stands on a road as its column of creeps;
/// a creep is picked with a click and moved by dragging it or with the arrow keys, and Save writes the column back into
/// the pattern for the rest of the run, listing the items it now holds. Dragging the ground moves the view; the wheel
/// brings it nearer.
/// </summary>
public static class WaveConstructorScene
{
    public const string Scene = "WaveConstructor";

    public static void Register()
    {
        var patterns = Patterns();
        Scenes.Register(Scene, () => Build(patterns, 0));
        for (var i = 0; i < patterns.Count; i++)
        {
            // A copy for this turn of the loop: the lambda runs later, and would otherwise see i
            // at its final value, patterns.Count.
            var index = i;
            Scenes.Register(Scene + "/" + patterns[i], () => Build(patterns, index));
        }
    }

    /// <summary>The shipped patterns by name, in the order of their names.</summary>
    public static List<string> Patterns() =>
        [.. Content.ListFiles(WavePatternObject.Folder, "*.csv").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>
    /// The camera has to hang under the stage before Screen runs, because Screen adds the marker to
    /// the camera's parent.
    /// </summary>
    private static IEnumerable<SceneObject> Build(List<string> patterns, int first)
    {
        TestScenes.EnsureProfile();
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 35, Lighting = DevStage.Light }, new ApplicationPostProcessing());
        var rig = camera.AddComponent(new StageCamera { Camera = camera.GetComponent<Camera>()!, Target = new Vector3(-2, 0, -2.5f), Distance = 18, Yaw = 35 });
        var creeps = new SceneObject("Creeps");
        var constructor = new SceneObject(nameof(WaveConstructor)).With(new WaveConstructor { Creeps = creeps }).Holding(creeps);
        var stage = new SceneObject("Stage").Holding(camera, DevStage.Ground(), constructor);
        var editor = new WaveConstructorEditor(constructor.GetComponent<WaveConstructor>()!, rig, patterns, first);
        return [stage, editor.Screen()];
    }
}

/// <summary>The editor's panel and pointer: which pattern is on the stage, which creep is picked, and what the pattern holds.</summary>
public sealed class WaveConstructorEditor(WaveConstructor constructor, StageCamera rig, List<string> patterns, int index)
{
    private const float PickRadius = 48;
    /// <summary>
    /// Must survive the rounding to tenths in Place: a step of 0.04 from 1.2 would round straight
    /// back to 1.2.
    /// </summary>
    private const float Nudge = 0.1f;
    private const int ListedItems = 12;

    private readonly Label _name = Kit.Heading();
    private readonly Label _count = Kit.Text("", Theme.BodySize, FontWeight.Bold);
    private readonly Label _items = Kit.Text("", Theme.BodySize, Theme.BodyWeight);
    private readonly Label _status = Kit.Caption();
    private readonly SceneObject _marker = DevStage.Marker();
    private PatternCreepView? _picked;
    /// <summary>
    /// Settled by each press and kept for the drag that follows, so a drag that began on the ground
    /// goes on panning even when it crosses a creep.
    /// </summary>
    private bool _draggingCreep;
    private int _index = index;

    public Element Screen()
    {
        _items.Wraps = true;
        _status.Wraps = true;
        _status.Wide();
        _items.Alignment = Anchor.TopLeft;
        var ground = new Element("Ground").Fill().Catching();
        ground.PointerDown = OnPress;
        ground.Dragged = OnDrag;
        ground.DragEnded = _ => _draggingCreep = false;
        ground.Scrolled = pointer => rig.Zoom(pointer.Delta.Y);
        var panel = Kit.Panel(
            Kit.Title("UI/Debug/WaveConstructor"),
            Kit.Row(Kit.IconButton("Previous", () => Step(-1)), _name.Growing(), Kit.IconButton("Next", () => Step(1))).Wide(),
            Kit.Row(Kit.Button("UI/Debug/Load", Load, Tone.Confirm), Kit.Button("UI/Debug/ClearStage", Clear, Tone.Destroy)),
            Kit.Row(Kit.IconButton("Previous", () => ChangeCount(-1), size: 44), _count.Growing(), Kit.IconButton("Next", () => ChangeCount(1), size: 44)).Wide(),
            Kit.Well(_items.Sized(null, 180)),
            Kit.Button("UI/Debug/Save", Save, Tone.Confirm),
            _status).Sized(470, null).At(Anchor.TopLeft, 16, 16);
        var screen = new Element(WaveConstructorScene.Scene).Fill().Holding(ground, panel);
        screen.AddComponent(new EditorKeys(this));
        // Beside the creeps' holder rather than in it, so that clearing the creeps leaves the
        // marker alive for the next pick.
        rig.Owner.Parent!.AddChild(_marker);
        Select(_index);
        return screen;
    }

    private WavePatternObject? Pattern => constructor.WavePattern;

    /// <summary>
    /// Wraps at both ends: of 5 patterns, a step back from 0 gives (0 - 1 + 5) % 5 = 4. The Max
    /// keeps an empty list from dividing by zero; the result is then 0, which Select accepts.
    /// </summary>
    private void Step(int by) => Select((_index + by + patterns.Count) % Math.Max(patterns.Count, 1));

    /// <summary>
    /// With no patterns the constructor gets null and the stage stays empty. MaxCount is left
    /// alone, so a count chosen for one pattern also holds for the next.
    /// </summary>
    private void Select(int at)
    {
        _index = at;
        constructor.WavePattern = patterns.Count == 0 ? null : WavePatternObject.Load(patterns[at]);
        _name.Text = patterns.Count == 0 ? "" : patterns[at];
        Load();
    }

    /// <summary>
    /// Lays the column out from the pattern's items, so moves that were not saved are lost.
    /// ShowPattern comes last because it counts the creeps now standing.
    /// </summary>
    private void Load()
    {
        constructor.Load();
        Pick(null);
        _status.Text = Localization.Localize("UI/Debug/WaveConstructorHint") ?? "";
        ShowPattern();
    }

    /// <summary>
    /// Only the stage is emptied; the pattern keeps its items, and Load brings the creeps back.
    /// </summary>
    private void Clear()
    {
        constructor.ClearCreeps();
        Pick(null);
        _status.Text = "";
    }

    /// <summary>
    /// The items become what the stage holds, not what was loaded: with the count lowered to 3 on a
    /// pattern of 5, 3 items remain. The list is shown again to reflect that.
    /// </summary>
    private void Save()
    {
        constructor.Save();
        _status.Text = Localization.Localize("UI/Debug/Saved") ?? "";
        ShowPattern();
    }

    /// <summary>
    /// For a pattern of 5 with MaxCount 0, a step up gives 6, and a step back down gives 5, which
    /// is stored as 0 again. The count stops at 1. Each change goes through Load and so drops
    /// unsaved moves.
    /// </summary>
    private void ChangeCount(int by)
    {
        var items = Pattern?.Data.Items.Length ?? 0;
        var shown = constructor.MaxCount >= 1 ? constructor.MaxCount : items;
        // Below one the stage shows the pattern once through, which is where the count starts.
        constructor.MaxCount = Math.Max(shown + by, 1) == items ? 0 : Math.Max(shown + by, 1);
        Load();
    }

    private void ShowPattern()
    {
        var items = Pattern?.Data.Items ?? [];
        _count.Text = Localization.LocalizeFormat("UI/Debug/CreepsShown", constructor.Views.Count()) ?? "";
        var lines = items.Take(ListedItems).Select((item, i) => Localization.LocalizeFormat("UI/Debug/PatternItem",
            i + 1, item.EntityKey, Number(item.Distance), Number(item.RightOffset)));
        var more = items.Length > ListedItems ? [Localization.LocalizeFormat("UI/Debug/More", items.Length - ListedItems)] : Array.Empty<string?>();
        _items.Text = string.Join("\n", lines.Concat(more));
    }

    private static string Number(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares distances on the screen, aiming half a unit above each creep's foot, so the pick
    /// radius stays the same however far the camera is. A press beyond it drops the pick and leaves
    /// the drag to the camera.
    /// </summary>
    private void OnPress(PointerEvent pointer)
    {
        var nearest = constructor.Views
            .Select(view => (view, at: rig.Camera.WorldToScreenPoint(view.Owner.Position + new Vector3(0, 0.5f, 0))))
            .Where(seen => rig.Camera.IsInFront(seen.view.Owner.Position))
            .MinBy(seen => Vector2.Distance(seen.at, pointer.Position));
        var hit = nearest.view is not null && Vector2.Distance(nearest.at, pointer.Position) <= PickRadius ? nearest.view : null;
        Pick(hit);
        _draggingCreep = hit is not null;
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (!_draggingCreep || _picked is null)
        {
            rig.Pan(pointer.Delta);
            return;
        }

        // The ground point is in world space while Place takes a position local to the creeps'
        // holder. Where the pointer meets no ground, the creep stays where it was.
        if (rig.GroundPoint(pointer.Position) is { } ground && constructor.Creeps is { } creeps)
            Place(creeps.InverseTransformPoint(ground));
    }

    private void Pick(PatternCreepView? view)
    {
        _picked = view;
        _marker.Active = view is not null;
        FollowPicked();
    }

    /// <summary>
    /// Both axes are rounded, whichever one moved: a creep loaded at Z -1.23 and nudged sideways
    /// ends at -1.2. Height is set to 0.
    /// </summary>
    private void Place(Vector3 local)
    {
        if (_picked is null)
            return;
        // Whole tenths, as a designer would write them in the file.
        _picked.Owner.LocalPosition = new Vector3(MathF.Round(local.X, 1), 0, MathF.Round(local.Z, 1));
        _status.Text = Localization.Localize("UI/Debug/Unsaved") ?? "";
        FollowPicked();
    }

    /// <summary>
    /// The marker is no child of the creep, so this must run after each move; the small lift keeps
    /// it above the creep's foot.
    /// </summary>
    private void FollowPicked()
    {
        if (_picked is { IsDestroyed: false } picked)
            _marker.Position = picked.Owner.Position + new Vector3(0, 0.1f, 0);
    }

    /// <summary>
    /// Moves along the pattern's own axes, not the turned camera's: up is towards the front of the
    /// column, as later creeps stand at lower Z. Opposite keys in one frame cancel out and leave
    /// the status as it was.
    /// </summary>
    private void OnKeys()
    {
        if (_picked is null || _picked.IsDestroyed)
            return;
        var move = Vector3.Zero;
        if (Input.WasPressed(Key.Left))
            move.X -= Nudge;
        if (Input.WasPressed(Key.Right))
            move.X += Nudge;
        if (Input.WasPressed(Key.Up))
            move.Z += Nudge;
        if (Input.WasPressed(Key.Down))
            move.Z -= Nudge;
        if (move != Vector3.Zero)
            Place(_picked.Owner.LocalPosition + move);
    }

    /// <summary>
    /// The editor is a plain class without updates, so this component on the screen passes them on
    /// for as long as the screen has it.
    /// </summary>
    private sealed class EditorKeys(WaveConstructorEditor editor) : SceneComponent
    {
        protected override void OnUpdate() => editor.OnKeys();
    }
}
