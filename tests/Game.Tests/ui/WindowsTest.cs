/*
 * Puts a window manager on the engine's screen and gives derived tests helpers that report pointer
 * and key input and then run frames, so that the windows react as in play. The probe and other
 * windows are small stand-alone windows for such tests, each opened with its own context, which
 * tells the window type and the layer. ProbeWindow keeps a log of its showing and closing, from
 * which a test can read the order of events.
 */
namespace RirazOvuviru.Tests;

/// <summary>A window manager on the screen, with a pointer and keys that act through the real hit-testing.</summary>
public abstract class WindowsTest : EngineTest
{
    protected WindowsTest(params WindowPrefab[] extra)
    {
        // The test's own prefabs go ahead of the game's menu prefabs. The storage must be complete
        // before Init receives it.
        Storage = new WindowPrefabsStorage([.. extra, .. GameWindows.Menu().WindowPrefabs]);
        Windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        Windows.Init(Storage);
        RunFrames();
    }

    protected WindowPrefabsStorage Storage { get; }

    protected UIWindowsManager Windows { get; }

    protected void Click(Vector2 point)
    {
        // The pointer is moved first so that the press lands on the point. Frames run between
        // press and release, so the two reach the windows as separate changes.
        Input.ReportMove(point);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
    }

    protected void Click(Element element) => Click(element.CanvasRect.Center);

    protected void Press(Key key)
    {
        Input.ReportKey(key, true);
        RunFrames();
        Input.ReportKey(key, false);
        RunFrames();
    }

    /// <summary>
    /// Both the type and the name must match, and the first match in tree order wins. First throws
    /// when there is none, so a renamed part fails the test here.
    /// </summary>
    protected static T Part<T>(IUIWindow window, string name) where T : Element =>
        window.RectTransform.Tree().OfType<T>().First(element => element.Name == name);
}

/// <summary>A plain window that records what happened to it.</summary>
public sealed class ProbeWindow : UIWindow<ProbeContext>, ITemplate
{
    /// <summary>
    /// In order of occurrence: a context named A leaves "show A" and then "close A". Without a
    /// context the name part is empty.
    /// </summary>
    public List<string> Events { get; } = [];

    public Element Layout()
    {
        // The button and the Escape key share one action, so tests can go back either way.
        var back = Kit.Button("Back", BackOrClose).HotKey(Key.Escape);
        back.AddComponent(new UIGraphicElement("ProbeBack"));
        return Kit.Panel(Kit.Title("Probe"), back);
    }

    protected override void OnShow() => Events.Add("show " + Context?.Name);

    protected override void OnClose()
    {
        // Logged before the callback runs, so a callback that reads Events already finds this
        // close in it.
        Events.Add("close " + Context?.Name);
        Context?.OnClose?.Invoke(this);
    }
}

public sealed class ProbeContext(string name, UIWindowsLayerType layer = UIWindowsLayerType.Main, UIWindowType type = UIWindowType.Collection)
    : IUIWindowContext
{
    public string Name { get; } = name;

    public UIWindowType WindowType { get; } = type;

    public UIWindowsLayerType LayerType { get; } = layer;

    public Action<ProbeWindow>? OnClose { get; init; }
}

/// <summary>Another scene's window of a type that a probe may also use.</summary>
public sealed class OtherContext : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Setting;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.ServiceModal;
}

public sealed class OtherWindow : UIWindow<OtherContext>, ITemplate
{
    public Element Layout() => Kit.Panel(Kit.Title("Other"));
}
