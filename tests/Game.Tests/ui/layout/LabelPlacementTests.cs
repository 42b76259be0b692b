namespace RirazOvuviru.Tests.Ui.Layout;

public sealed class LabelPlacementTests
{
    private static readonly Vector2 Room = new(1280, 720);
    private static readonly Vector2 Size = new(160, 40);

    [Theory]
    // A name where a neighbour's stands moves off it and keeps a gap.
    [InlineData(500, 300, 500, 300)]
    // One that would touch a neighbour's edge moves too.
    [InlineData(661, 300, 500, 300)]
    // One under the top strip comes down below it.
    [InlineData(500, 10, 900, 400)]
    public void A_label_keeps_clear_of_what_it_avoids_by_a_gap_and_stays_below_the_top_strip(float x, float y, float otherX, float otherY)
    {
        var other = new Rect(new Vector2(otherX, otherY), Size);

        var at = LabelPlacement.Clear(new Vector2(x, y), Size, Room, 84, [other]);

        var placed = new Rect(at, Size);
        var air = new Rect(other.Min - new Vector2(LabelPlacement.Gap - 0.5f), other.Size + new Vector2(2 * LabelPlacement.Gap - 1));
        Assert.False(placed.Overlaps(air), $"{placed} touches {other}");
        Assert.True(at.Y >= 84);
    }
}
