namespace RirazOvuviru;

/// <summary>
/// Marks what a lesson's words must never lie over while it is on screen: the tabs of a page, a map's title, a note
/// that explains a control, the cards of a deck. With <see cref="EachChild"/> the words keep off each of the element's
/// shown children instead of its whole box, so the gaps of a row or grid stay free for them.
/// </summary>
public sealed class KeptClearOfLessons(bool eachChild = false) : SceneComponent
{
    private static readonly List<KeptClearOfLessons> Shown = [];

    public bool EachChild { get; } = eachChild;

    /// <summary>The boxes on the canvas of every marked element now on screen.</summary>
    public static IEnumerable<Rect> Boxes()
    {
        foreach (var marked in Shown.ToArray())
        {
            if (marked.IsDestroyed || marked.Owner is not Element { IsActiveInScene: true } element)
                continue;
            if (!marked.EachChild)
            {
                if (HasArea(element.CanvasRect))
                    yield return element.CanvasRect;
                continue;
            }
            foreach (var child in element.Children)
            {
                if (child is Element { IsActiveInScene: true } shown && HasArea(shown.CanvasRect))
                    yield return shown.CanvasRect;
            }
        }
    }

    // An empty label takes no room: nothing there to keep in sight.
    private static bool HasArea(Rect box) => box.Size.X > 0 && box.Size.Y > 0;

    protected override void OnEnabled() => Register();

    protected override void OnStart() => Register();

    private void Register()
    {
        if (!Shown.Contains(this))
            Shown.Add(this);
    }

    protected override void OnDisabled() => Shown.Remove(this);

    protected override void OnDestroyed() => Shown.Remove(this);
}
