/*
 * Checks animator clips, tweens and curves by running frames by hand and comparing the state they
 * leave.
 */
namespace RirazOvuviru.Tests;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void Trigger_plays_its_clip_once_and_the_animator_returns()
    {
        var hits = 0;
        var animator = Scenes.Spawn("Creep", new Animator(
                new Clip("Idle", 1) { Loop = true }, new Clip("Walk", 1) { Loop = true }, new Clip("Attack", 0.5f).At(0.5f, () => hits++))
            .OnTrigger("Attack", "Attack").After("Attack", "Idle").When(creep => creep.GetFloat("Speed") > 0, "Walk", from: "Idle"));
        animator.SetTrigger("Attack");
        animator.SetFloat("Speed", 1);
        // The event sits halfway through a clip of 0.5 seconds, so at 0.2 it is still ahead. Speed
        // is already set, but Walk is entered only from Idle.
        RunSeconds(0.2f);
        Assert.Equal(("Attack", 0), (animator.Current?.Name, hits));
        RunSeconds(2);
        Assert.Equal(("Walk", 1), (animator.Current?.Name, hits));
    }

    [Fact]
    public void Long_frame_raises_the_events_of_every_lap_in_order()
    {
        var heard = "";
        Scenes.Spawn("Drum", new Animator(new Clip("Beat", 0.1f) { Loop = true }.At(0.8f, () => heard += "b").At(0, () => heard += "a")));
        // Two and a half laps in one frame: a at 0, 0.1 and 0.2 seconds, b at 0.08 and 0.18.
        EngineHost.RunFrame(0.25f);
        Assert.Equal("ababa", heard);
    }

    [Fact]
    public void Newer_tween_replaces_its_rival_and_only_real_time_runs_in_a_pause()
    {
        var (box, ended) = (Scenes.Spawn(new SceneObject()), "");
        GameTime.Scale = 0;
        // The second scale tween replaces this one, whose completion is then not called. The move
        // runs in game time and stays at zero.
        Tween.Scale(box, new Vector3(9), 1).InRealTime().OnComplete(() => ended += "old");
        Tween.Scale(box, new Vector3(2), 0.5f).InRealTime().OnComplete(() => ended += "new");
        Tween.Move(box, Vector3.One, 0.5f);
        RunSeconds(2);
        Assert.Equal((new Vector3(2), Vector3.Zero, "new"), (box.LocalScale, box.LocalPosition, ended));
    }

    /// <summary>
    /// Between keys the value is halfway at half the distance: 0.5 lies between 2 and 4 and gives
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(2, 2)]
    [InlineData(9, 0)]
    public void Curve_runs_through_its_keys_and_holds_its_ends(float time, float value) =>
        Assert.Equal(value, new Curve((0, 2), (1, 4), (3, 0)).Evaluate(time));
}
