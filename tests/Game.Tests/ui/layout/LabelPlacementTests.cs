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

public sealed class LabelPlacementSearchTests
{
    private static readonly Vector2 Room = new(1280, 720);

    // Crowds of names and panels, each label dropped at random among them: the quick search must pick exactly the spot
    // that trying every pair of sides would, ties included, since the town's labels must not jump between builds.
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 12)]
    [InlineData(3, 30)]
    [InlineData(4, 60)]
    public void The_nearest_clear_spot_is_the_one_a_search_of_every_pair_finds(int seed, int crowd)
    {
        var dice = new Random(seed);
        for (var trial = 0; trial < 200; trial++)
        {
            var size = new Vector2(dice.Next(40, 220), dice.Next(20, 60));
            // Snapped to a coarse grid now and then, so that equal distances and touching edges come up.
            float Coordinate(int range) => trial % 3 == 0 ? dice.Next(range / 40) * 40 : dice.NextSingle() * range;
            var keepOut = Enumerable.Range(0, crowd)
                .Select(_ => new Rect(new Vector2(Coordinate(1280), Coordinate(720)), new Vector2(dice.Next(30, 240), dice.Next(20, 80))))
                .ToList();
            var wanted = new Vector2(Coordinate(1400) - 60, Coordinate(800) - 40);
            var topMargin = trial % 2 == 0 ? 84 : 0;

            Assert.Equal(EveryPair(wanted, size, Room, topMargin, keepOut), LabelPlacement.Clear(wanted, size, Room, topMargin, keepOut));
        }
    }

    [Fact]
    public void With_no_clear_spot_the_label_stays_clamped_to_the_screen()
    {
        var wall = new Rect(new Vector2(-100, -100), new Vector2(2000, 2000));

        Assert.Equal(new Vector2(1120, 84), LabelPlacement.Clear(new Vector2(1500, 10), new Vector2(160, 40), Room, 84, [wall]));
    }

    // The search as it was first written: every pair of sides, the nearest that fits.
    private static Vector2 EveryPair(Vector2 wanted, Vector2 size, Vector2 room, float topMargin, IReadOnlyCollection<Rect> keepOut)
    {
        keepOut = [.. keepOut.Select(rect => new Rect(rect.Min - new Vector2(LabelPlacement.Gap), rect.Size + new Vector2(2 * LabelPlacement.Gap)))];
        var (low, high) = (new Vector2(0, topMargin), Vector2.Max(room - size, new Vector2(0, topMargin)));
        var clamped = Vector2.Clamp(wanted, low, high);
        bool Clear(Vector2 at) => !keepOut.Any(new Rect(at, size).Overlaps);
        if (Clear(clamped))
            return clamped;
        float[] xs = [clamped.X, .. keepOut.SelectMany(rect => new[] { rect.Min.X - size.X - 1, rect.Max.X + 1 })];
        float[] ys = [clamped.Y, .. keepOut.SelectMany(rect => new[] { rect.Min.Y - size.Y - 1, rect.Max.Y + 1 })];
        var best = clamped;
        var bestDistance = float.MaxValue;
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var at = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(at, clamped);
                if (distance < bestDistance && Vector2.Clamp(at, low, high) == at && Clear(at))
                    (best, bestDistance) = (at, distance);
            }
        }

        return best;
    }
}
