/*
 * Checks that a pause stops a model's animator and the particles below it, and that resuming
 * undoes this and enables the listed scripts, even one that was off beforehand.
 */
namespace RirazOvuviru.Tests;

public class PauseControllerTests : EngineTest
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Resume_restores_the_speed_of_the_first_pause_and_wakes_every_listed_behaviour(float speed)
    {
        var model = Scenes.Spawn(GameArt.Model(EntityKey.CreepGoblin)!);
        var animator = model.GetComponent<Animator>()!;
        animator.Speed = speed;
        var off = model.AddComponent(new PauseController());
        off.Enabled = false;
        var sparks = model.AddChild(new SceneObject("Sparks")).AddComponent(new Particles());
        // The null entry must be passed over without an error.
        var pause = model.AddComponent(new PauseController { Animator = animator, Scripts = [off, null] });

        pause.SetPause(true);
        // Pausing twice must not save the already zeroed speed, or a speed of 1 would come back as
        // 0.
        pause.SetPause(true);
        Assert.Equal((0f, true), (animator.Speed, sparks.IsPaused));

        pause.SetPause(false);
        Assert.Equal((speed, true, false, false), (animator.Speed, off.Enabled, pause.IsPaused, sparks.IsPaused));
    }
}
