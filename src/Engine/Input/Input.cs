namespace RirazOvuviru.Engine;

/// <summary>
/// The pointer and the keys. A host or a test reports what happened at any time; it is played in order at the start
/// of the next frame, so a press and release within one frame still count.
/// </summary>
public static class Input
{
    private static readonly Queue<Action> Reports = [];
    private static readonly Press?[] Presses = new Press?[Enum.GetValues<PointerButton>().Length];
    private static readonly HashSet<Key> PressedKeys = [];
    private static readonly HashSet<Key> ReleasedKeys = [];
    private static readonly HashSet<Key> HeldKeys = [];

    static Input() => ProcessState.OnReset(() =>
    {
        Reports.Clear();
        Array.Clear(Presses);
        HeldKeys.Clear();
        (PointerPosition, Hovered, Selected) = (new Vector2(-1), null, null);
        LastPressTime = double.NegativeInfinity;
        _releasedAt = -1;
    });

    /// <summary>In canvas units.</summary>
    public static Vector2 PointerPosition { get; private set; } = new(-1);

    public static Element? Hovered { get; private set; }

    /// <summary>The control that the last press landed on.</summary>
    public static Selectable? Selected { get; private set; }

    /// <summary>The text field that typing goes to: the selected control, when it is one that can be typed into.</summary>
    public static TextField? Focused => Selected.IfExists() is TextField { IsActiveInScene: true, Interactable: true } typed ? typed : null;

    /// <summary>Whether the host should have the system's text input on, so that typed text is reported.</summary>
    public static bool WantsText => Focused is not null;

    public static bool IsHeld(PointerButton button) => Presses[(int)button] is not null;

    /// <summary>The real time of the last press of any pointer button, or minus infinity before the first.</summary>
    public static double LastPressTime { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether a pointer button was let go in this frame: a click now comes from the pointer, not from a key.</summary>
    public static bool WasPointerReleased => _releasedAt == GameTime.Frame;

    private static int _releasedAt = -1;

    /// <summary>In this frame.</summary>
    public static bool WasPressed(Key key) => PressedKeys.Contains(key);

    public static bool WasReleased(Key key) => ReleasedKeys.Contains(key);

    /// <summary>Down at the end of this frame's reports: what a pan that lasts while a key is held reads.</summary>
    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    public static void ReportMove(Vector2 position) => Reports.Enqueue(() => Move(position));

    public static void ReportButton(PointerButton button, bool down) => Reports.Enqueue(() =>
    {
        Release(button);
        if (down)
            Push(button);
    });

    public static void ReportWheel(Vector2 notches) => Reports.Enqueue(() => Canvas.HitAt(PointerPosition)
        ?.Nearest(static element => element.Scrolled is not null)
        ?.Scrolled?.Invoke(new PointerEvent(PointerPosition, Delta: notches)));

    public static void ReportKey(Key key, bool down) => Reports.Enqueue(() =>
    {
        if (!down)
            HeldKeys.Remove(key);
        // A letter typed into a field is text, not a shortcut.
        if (Focused?.TakesKey(key, down) == true)
            return;
        (down ? PressedKeys : ReleasedKeys).Add(key);
        if (down)
            HeldKeys.Add(key);
    });

    /// <summary>Text that the system's text input produced, already composed, for the focused field.</summary>
    public static void ReportText(string text) => Reports.Enqueue(() => Focused?.Type(text));

    /// <summary>Gives a control the focus, as a press on it would; null takes it away.</summary>
    public static void Focus(Selectable? control) => Select(control);

    /// <summary>Hands a click to the element or its nearest parent that takes clicks, and says whether there was one.</summary>
    public static bool SendClick(Element target, PointerEvent pointer)
    {
        var handler = target.Nearest(static element => element.PointerClick is not null)?.PointerClick;
        handler?.Invoke(pointer);
        return handler is not null;
    }

    internal static void Dispatch()
    {
        PressedKeys.Clear();
        ReleasedKeys.Clear();
        while (Reports.TryDequeue(out var report))
            Guard.Run(report);
        Guard.Run(UpdateHover);
    }

    private static void Move(Vector2 position)
    {
        var delta = position - PointerPosition;
        PointerPosition = position;
        foreach (var press in Presses)
            press?.Move(position, delta);
    }

    private static void Push(PointerButton button)
    {
        // What an earlier click of this frame opened or closed must already count.
        Canvas.Rebuild();
        var hit = Canvas.HitAt(PointerPosition);
        Select(ControlAround(hit));
        Presses[(int)button] = new Press(button, PointerPosition, hit);
        LastPressTime = GameTime.RealNow;
    }

    private static void Release(PointerButton button)
    {
        var press = Presses[(int)button];
        if (press is not null)
            _releasedAt = GameTime.Frame;
        Presses[(int)button] = null;
        press?.Release(PointerPosition);
    }

    private static void Select(Selectable? control)
    {
        var previous = Selected;
        if (control == previous)
            return;
        Selected = control;
        previous.IfExists()?.RaiseSelection(false);
        previous.IfExists()?.RefreshState();
        control?.RaiseSelection(true);
    }

    private static void UpdateHover()
    {
        var previous = Hovered;
        Hovered = Canvas.HitAt(PointerPosition);
        if (Hovered == previous)
            return;
        RefreshControlsAround(previous);
        RefreshControlsAround(Hovered);
    }

    private static void RefreshControlsAround(Element? element)
    {
        for (var control = ControlAround(element); control.Exists(); control = ControlAround(control.Parent as Element))
            control.RefreshState();
    }

    private static Selectable? ControlAround(Element? element) => element?.Nearest(static parent => parent is Selectable) as Selectable;
}
