using RirazOvuviru.Desktop;

namespace RirazOvuviru.Tests;

public sealed class StillBatchesTests
{
    private static readonly DrawStyle Solid = new(Blend.Opaque, Unlit: false, CastsShadow: true, Order: 0);
    private static readonly Mesh Ground = Meshes.Disc;
    private static readonly Mesh Walker = Meshes.Cube;

    private readonly StillBatches _still = new();

    private static List<DrawInstance> At(params float[] xs) => [.. xs.Select(x => new DrawInstance(Matrix4x4.CreateTranslation(x, 0, 0), Color.White, Color.Clear))];

    /// <summary>One frame: the ground where it always is, the walker at x, seen with that look.</summary>
    private bool Frame(float walker, string look = "eye")
    {
        var used = _still.Choose([(Ground, Solid, At(0)), (Walker, Solid, At(walker))], look);
        if (used && !_still.IsPainted)
            _still.Painted(look);
        return used;
    }

    [Fact]
    public void Picture_holds_what_stood_still_long_enough_and_is_painted_once()
    {
        var used = Enumerable.Range(0, StillBatches.StillFrames + 3).Select(frame =>
        {
            var painting = !_still.IsPainted;
            return (Used: Frame(walker: frame), Painting: painting);
        }).ToList();

        // The ground has stood still long enough on the thirtieth frame after its first; held batches seen for the first
        // time wait one frame more. From then on the picture is used and painted once; the walker, moving every frame,
        // is never held.
        Assert.Equal(StillBatches.StillFrames + 1, used.FindIndex(frame => frame.Used));
        Assert.All(used.Skip(StillBatches.StillFrames + 1), frame => Assert.True(frame.Used));
        Assert.True(_still.Holds(Ground, Solid));
        Assert.False(_still.Holds(Walker, Solid));
        Assert.Equal(1, used.Count(frame => frame.Used && frame.Painting));
    }

    [Fact]
    public void New_look_waits_a_frame_before_it_is_painted_so_a_panning_eye_draws_whole()
    {
        for (var frame = 0; frame <= StillBatches.StillFrames + 1; frame++)
            Frame(frame);
        Assert.True(_still.IsPainted);

        // Each frame a new look: the picture is never used, and never painted for nothing.
        Assert.All(Enumerable.Range(0, 5), pan => Assert.False(Frame(100 + pan, look: $"pan {pan}")));
        Assert.False(_still.IsPainted);

        // The eye rests: the second frame of the same look paints the picture, and the next ones use it as it is.
        Assert.False(Frame(200, look: "rest"));
        Assert.True(Frame(201, look: "rest"));
        Assert.True(_still.IsPainted);
        Assert.True(Frame(202, look: "rest"));
    }

    [Fact]
    public void Batch_that_moves_leaves_the_picture_at_once_and_comes_back_after_standing_still_again()
    {
        var ground = At(0);
        bool Step(List<DrawInstance> groundNow)
        {
            var used = _still.Choose([(Ground, Solid, groundNow)], "eye");
            if (used && !_still.IsPainted)
                _still.Painted("eye");
            return used;
        }

        for (var frame = 0; frame <= StillBatches.StillFrames + 1; frame++)
            Step(ground);
        Assert.True(_still.IsPainted);

        // A tower built beside: what the picture shows is stale that same frame.
        var built = At(0, 5);
        Assert.False(Step(built));
        Assert.False(_still.Holds(Ground, Solid));
        var frames = 1;
        while (!Step(built))
            frames++;
        Assert.Equal(StillBatches.StillFrames + 1, frames);
        Assert.True(_still.Holds(Ground, Solid));
    }

    [Fact]
    public void Forgotten_picture_is_painted_again()
    {
        for (var frame = 0; frame <= StillBatches.StillFrames + 1; frame++)
            Frame(frame);
        _still.Forget();

        Assert.True(_still.Choose([(Ground, Solid, At(0)), (Walker, Solid, At(500))], "eye"));
        Assert.False(_still.IsPainted);
    }
}
