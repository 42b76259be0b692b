namespace RirazOvuviru;

/// <summary>
/// Arrows at the edges of a list that scrolls up and down, each shown while there is more behind its edge: a row cut at
/// the bottom then reads as the start of more, not as the end. A click on one moves the list by most of its height.
/// </summary>
public sealed class ScrollHints : SceneComponent
{
    private const float ArrowSize = 44;
    private const float PageShare = 0.8f;

    private readonly ScrollView _scroll;

    private ScrollHints(ScrollView scroll)
    {
        _scroll = scroll;
        // Floating children of the view stand on its edges and do not move with what it scrolls.
        Above = Kit.IconButton("Up", () => Page(-1), Tone.Neutral, ArrowSize).Straddling(Anchor.Top, 0, ArrowSize / 2 + 4);
        Below = Kit.IconButton("Up", () => Page(1), Tone.Neutral, ArrowSize).Straddling(Anchor.Bottom, 0, -ArrowSize / 2 - 4);
        // The down arrow is the up arrow turned over; its round face stays lit from above.
        Below.Children.OfType<Image>().First().Angle = 180;
        (Above.Name, Below.Name) = ("ScrollAbove", "ScrollBelow");
        Above.Active = Below.Active = false;
    }

    public Button Above { get; }

    public Button Below { get; }

    /// <summary>Gives a vertical list its arrows, and hands the list back.</summary>
    public static ScrollView Attach(ScrollView scroll)
    {
        var hints = scroll.AddComponent(new ScrollHints(scroll));
        scroll.AddChild(hints.Above);
        scroll.AddChild(hints.Below);
        return scroll;
    }

    private void Page(int direction) =>
        _scroll.ScrollPosition = Math.Clamp(_scroll.ScrollPosition + direction * _scroll.Size.Y * PageShare, 0, _scroll.ScrollRange);

    protected override void OnLateUpdate()
    {
        Above.Active = _scroll.ScrollRange > 0 && _scroll.ScrollPosition > 1;
        Below.Active = _scroll.ScrollRange > 0 && _scroll.ScrollPosition < _scroll.ScrollRange - 1;
    }
}
