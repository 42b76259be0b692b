namespace RirazOvuviru;

/// <summary>
/// A row that may hold more than fits: it sits in the middle while it fits, and scrolls when it does not, with an
/// arrow at each edge that still has more behind it, so nothing is cut without a sign. A click on an arrow moves
/// the row by most of its width.
/// </summary>
public sealed class ScrollRow : Element
{
    private const float ArrowSize = 44;
    private const float PageShare = 0.8f;
    public const float BadgeRoom = 14;

    /// <param name="room">Room around the tiles, so that the count badges on their corners are not cut by the row's edge.</param>
    public ScrollRow(Element content, float room = BadgeRoom) : base("ScrollRow")
    {
        var middle = new Middle { Padding = new Insets(room, room) };
        Scroll = new ScrollView(middle.Holding(content), vertical: false) { Name = "RowScroll" }.Fill();
        middle.View = Scroll;
        // The arrows stand inside the edges, over the row, where a cut tile would be.
        Before = Kit.IconButton("Previous", () => Page(-1), Tone.Neutral, ArrowSize).At(Anchor.Left, 2, 0);
        After = Kit.IconButton("Next", () => Page(1), Tone.Neutral, ArrowSize).At(Anchor.Right, -2, 0);
        Before.Name = "ScrollBefore";
        After.Name = "ScrollAfter";
        this.Holding(Scroll, Before, After);
        AddComponent(new Hints(this));
    }

    public ScrollView Scroll { get; }

    public Button Before { get; }

    public Button After { get; }

    private void Page(int direction) =>
        Scroll.ScrollPosition = Math.Clamp(Scroll.ScrollPosition + direction * Scroll.Size.X * PageShare, 0, Scroll.ScrollRange);

    /// <summary>At least as wide as the view, so that a row that fits stands in its middle.</summary>
    private sealed class Middle() : Element("Middle")
    {
        public ScrollView? View { get; set; }

        protected override Vector2 MeasureContent(float availableWidth)
        {
            var size = base.MeasureContent(availableWidth);
            return size with { X = MathF.Max(size.X, (View?.Size.X ?? 0) - Padding.Total.X) };
        }
    }

    private sealed class Hints(ScrollRow row) : SceneComponent
    {
        protected override void OnLateUpdate()
        {
            var scroll = row.Scroll;
            row.Before.Active = scroll.ScrollRange > 0 && scroll.ScrollPosition > 1;
            row.After.Active = scroll.ScrollRange > 0 && scroll.ScrollPosition < scroll.ScrollRange - 1;
        }
    }
}
