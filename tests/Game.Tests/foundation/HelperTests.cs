/*
 * Checks the general helpers for random picks, text formatting, dictionaries, geometry and XML
 * against results worked out by hand. Most cases are pure calls; the ray test also spawns a scene
 * object, for which the class derives from EngineTest. Random picks are made repeatable by a
 * Random with a fixed draw, or by inputs that leave one possible outcome.
 */
namespace RirazOvuviru.Tests;

public sealed class HelperTests : EngineTest
{
    private static readonly Vector2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>
    /// The draw is scaled by the total weight: 0.5 of 4 is 2, which is past the first weight of 1
    /// and so picks index 1. A draw of 0 must skip a leading zero weight, and a draw that rounds up
    /// to the total must not land on the trailing one. A lone item is picked even without weight.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 3 }, 0.5, 1)]
    [InlineData(new float[] { 0, 3 }, 0, 1)]
    [InlineData(new float[] { 0, 0 }, 0.5, -1)]
    [InlineData(new float[] { 0 }, 0.5, 0)]
    [InlineData(new float[] { 1, 3, 0 }, 0.99999999999, 1)]
    public void A_weighted_pick_finds_an_item_whenever_one_has_weight(float[] weights, double draw, int index) =>
        Assert.Equal(index, weights.RandomIndex(weight => weight, new FixedDraw(draw)));

    private static readonly int[] OnlyFive = [5];

    /// <summary>
    /// Nine are asked for but two have weight, so the result is shorter than the request. It is
    /// sorted because the order of picks is random. Without unique, the same item may come again.
    /// </summary>
    [Fact]
    public void Unique_picks_stop_when_no_weight_is_left()
    {
        int[] source = [0, 1, 0, 2];
        Assert.Equal([1, 2], source.RandomItems(9, item => item, unique: true).Order());
        Assert.Equal([5, 5, 5], OnlyFive.RandomItems(3));
    }

    /// <summary>
    /// 183907 s is 2 days (172800), 3 hours (10800) and 307 s, or 5:07. Fractions are cut, so 59.9
    /// shows 0:59, and from a day upwards seconds appear only on request.
    /// </summary>
    [Theory]
    [InlineData(-0.5, false, "--:--")]
    [InlineData(59.9, false, "0:59")]
    [InlineData(3600, false, "01:00:00")]
    [InlineData(183907, false, "2d 3:05")]
    [InlineData(183907, true, "2d 3:05:07")]
    [InlineData(99 * 86400 + 3600 * 23, false, "99d 23:00")]
    // A far end still counts down, as a profile saved on a clock years ahead shows it.
    [InlineData(1120 * 86400 + 3600 * 5 + 61, false, "1120d 5:01")]
    [InlineData(1120 * 86400 + 3600 * 5 + 61, true, "1120d 5:01:01")]
    public void A_countdown_shows_what_matters_at_its_length(double seconds, bool showSeconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).ToTimerString(showSeconds));

    private static readonly int[] AroundAThousand = [998, 999, 1500];

    /// <summary>
    /// The change comes at 999, which rounds to 1.0K; 998 stays plain.
    /// </summary>
    [Fact]
    public void Large_numbers_are_shown_in_thousands() =>
        Assert.Equal(["998", "1.0K", "1.5K"], AroundAThousand.Select(value => StringHelper.FormatDigitWithLiterals(value)));

    /// <summary>
    /// The empty key counts as absent even though the dictionary holds it, and a null key gives the
    /// default instead of throwing.
    /// </summary>
    [Fact]
    public void An_empty_text_key_is_absent()
    {
        var dictionary = new Dictionary<string, int> { [""] = 1 };
        Assert.Equal((7, 0), (dictionary.GetValueOrDefault("", 7), dictionary.GetValueOrDefault(null)));
    }

    [Fact]
    public void Flights_follow_their_path_and_a_vertical_one_lands()
    {
        Vector3 start = new(0, 1, 0), far = new(10, 1, 0), below = new(0, -3, 0);
        // At 45 degrees the peak is a quarter of the range, 10 / 4 = 2.5, above the start height
        // of 1.
        Assert.Equal(3.5f, VectorHelper.LerpParabolic(start, far, 45, 0.5f).Y, 1e-4);
        // The 5 is measured along the ground, not along the slope: half of the 10 across gives
        // half of the climb from 1 to 3.
        Assert.Equal(new Vector3(5, 2, 0), VectorHelper.MoveLinearly(start, start, far.WithY(3), 5));
        // With no ground distance to cover there is no arc, so the first step ends on the target
        // although it lies 4 below.
        Assert.Equal(below, VectorHelper.MoveParabolic(start, start, below, 45, 1));
    }

    /// <summary>
    /// Touching counts, as at distance 1 from a sphere of radius 1. The ends are rounded too: 10.9
    /// is 0.9 past the end and meets, 12 does not.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(5, 1.1f, false)]
    [InlineData(10.9f, 0, true)]
    [InlineData(12, 0, false)]
    public void A_segment_meets_only_the_spheres_beside_it(float x, float z, bool meets) =>
        Assert.Equal(meets, VectorHelper.IntersectLine(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(x, 0, z), 1));

    /// <summary>
    /// The left edge counts as inside and the right edge as outside, so squares side by side would
    /// not both claim a shared edge. An inside point is its own closest point.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 1)]
    [InlineData(-4, false, 0)]
    public void A_point_outside_a_polygon_is_brought_to_its_border(float x, bool inside, float closestX)
    {
        Assert.Equal(inside, VectorHelper.PolygonContainsPoint(Square, new Vector2(x, 0.5f)));
        Assert.Equal(new Vector2(closestX, 0.5f), VectorHelper.GetClosestPolygonPoint(Square, new Vector2(x, 0.5f)));
    }

    [Fact]
    public void A_ray_from_inside_finds_where_it_leaves()
    {
        var ball = Scenes.Spawn(new SceneObject()).AddComponent(new SphereCollider(2));
        Assert.Equal(2, ball.GetRaycastForInside(new Ray(Vector3.Zero, Vector3.UnitX), 10)!.Value.X, 1e-4);
    }

    /// <summary>
    /// Markup characters in the text must survive the trip. A document type is refused even when
    /// the caller's reader settings ask to parse it.
    /// </summary>
    [Fact]
    public void Xml_goes_there_and_back_but_never_with_a_document_type()
    {
        Assert.Equal(["a<b"], XmlSerializer<string[]>.Deserialize(XmlSerializer<string[]>.Serialize(["a<b"]))!);
        Assert.Throws<InvalidOperationException>(() => XmlSerializer<string>.Deserialize(
            "<!DOCTYPE string [<!ENTITY e 'x'>]><string>&e;</string>",
            new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Parse }));
    }

    /// <summary>
    /// Works only for code that draws through NextDouble; other Random methods do not return this
    /// value.
    /// </summary>
    private sealed class FixedDraw(double draw) : Random
    {
        public override double NextDouble() => draw;
    }
}
