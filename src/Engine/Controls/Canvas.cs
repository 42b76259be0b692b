namespace RirazOvuviru.Engine;

/// <summary>An element as it appears this frame, with all that its parents do to it worked in.</summary>
/// <param name="Clip">The part of the canvas in which it shows, or null for all of it.</param>
public readonly record struct ShownElement(Element Element, float Alpha, bool IsGrey, Rect? Clip, bool TakesInput);

/// <summary>The interface of all scenes as one flat list, which the host paints and the pointer searches.</summary>
public static class Canvas
{
    // Shadows and glows reach a little beyond an element's rectangle.
    private const float Overhang = 24;

    private static readonly List<ShownElement> ShownList = [];
    private static readonly PriorityQueue<ShownElement, (int Order, int Arrival)> Layers = new();
    private static int _arrivals;

    static Canvas() => ProcessState.OnReset(ShownList.Clear);

    /// <summary>From back to front.</summary>
    public static IReadOnlyList<ShownElement> Shown => ShownList;

    internal static int LayoutPass { get; private set; }

    /// <summary>Lays everything out and lists it. The engine does so at the end of each frame.</summary>
    public static void Rebuild()
    {
        ShownList.Clear();
        _arrivals = 0;
        foreach (var root in Scenes.Roots)
            FindTopElements(root);
        while (Layers.TryDequeue(out var layer, out _))
            List(layer);
    }

    /// <summary>The elements that catch the pointer at a point, topmost first.</summary>
    public static IEnumerable<Element> HitsAt(Vector2 point)
    {
        for (var i = ShownList.Count - 1; i >= 0; i--)
        {
            if (ShownList[i] is { TakesInput: true, Element: { CatchesInput: true, IsActiveInScene: true } element } shown
                && shown.Clip?.Contains(point) != false
                && new Rect(Vector2.Zero, element.Size).Contains(element.CanvasToLocal(point)))
            {
                yield return element;
            }
        }
    }

    public static Element? HitAt(Vector2 point) => HitsAt(point).FirstOrDefault();

    internal static void LayOut(Element top)
    {
        LayoutPass++;
        top.PlaceByAnchors(new Rect(Vector2.Zero, Screen.Size));
    }

    private static void FindTopElements(SceneObject node)
    {
        if (!node.Active || !node.HoldsElements)
            return;
        if (node is Element top)
        {
            LayOut(top);
            Layers.Enqueue(new ShownElement(top, top.Alpha, top.IsGrey, null, !top.IgnoresInput), (top.SortingOrder ?? 0, _arrivals++));
            return;
        }

        // The list itself rather than its read-only face: this runs for every object of every scene, every frame.
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            FindTopElements(children[i]);
    }

    private static void List(ShownElement shown)
    {
        var element = shown.Element;
        if (shown.Clip?.Shrink(-Overhang).Overlaps(element.CanvasRect) != false)
            ShownList.Add(shown);

        var clip = element.ClipsChildren ? shown.Clip?.Intersect(element.CanvasRect) ?? element.CanvasRect : shown.Clip;
        var children = element.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not Element { Active: true } child)
                continue;
            var next = new ShownElement(
                child, shown.Alpha * child.Alpha, shown.IsGrey || child.IsGrey, clip, shown.TakesInput && !child.IgnoresInput);
            if (child.SortingOrder is { } order)
                Layers.Enqueue(next with { Clip = null }, (order, _arrivals++));
            else
                List(next);
        }
    }
}
