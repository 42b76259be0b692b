/*
 * Checks how status effects change a creep's model: its tint, attached effect objects and
 * transparency. Most tests call OnStateUpdated on the status view directly, while the invisibility
 * test goes through an entity and the system that watches it. The view is spawned afresh for each
 * test, and effects that end are checked after frames have run.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class StatusViewTests : EngineTest
{
    private readonly GameEntityView _view = Scenes.Spawn(EntityViewBuilder.Model(EntityKey.CreepGoblin)).GetComponent<GameEntityView>()!;

    private ModifiedParamsStateView Status => _view.ModifiedParamsStateView!;

    private ModelView Model => _view.Owner.GetComponent<ModelView>()!;

    [Fact]
    public void The_latest_colouring_status_tints_the_model_and_removing_it_falls_back()
    {
        var plain = Model.Tone;
        Status.OnStateUpdated(true, StatusLooks.Slowed);
        Status.OnStateUpdated(true, StatusLooks.Curse);
        Assert.Equal(StatusLooks.Curse.Color, Model.Tone);

        Status.OnStateUpdated(false, StatusLooks.Curse);
        // Slowed was never removed, only covered, so its colour returns; the plain tone comes back
        // once no colouring status is left.
        Assert.Equal(StatusLooks.Slowed.Color, Model.Tone);
        Status.OnStateUpdated(false, StatusLooks.Slowed);
        Assert.Equal(plain, Model.Tone);
    }

    [Fact]
    public void A_status_shown_again_adds_no_second_effect_and_its_end_takes_the_effect_away()
    {
        Status.OnStateUpdated(true, StatusLooks.Defended);
        Status.OnStateUpdated(true, StatusLooks.Defended);
        // The second report of the same status is ignored, so one removal is enough to clear it.
        var bubble = Assert.Single(Status.EffectsOf(StatusLooks.Defended));
        Assert.Single(Status.AppliedModifiers);

        Status.OnStateUpdated(false, StatusLooks.Defended);
        RunFrames(1);
        Assert.True(bubble.IsDestroyed);
        Assert.Empty(Status.EffectsOf(StatusLooks.Defended));
    }

    [Fact]
    public void The_unseen_are_see_through_until_they_come_out_of_hiding_and_then_sparkle()
    {
        var contexts = Contexts.sharedInstance;
        var systems = new SystemList().Add(new sr_show_invisibility_state(contexts));
        var walker = contexts.game.CreateEntity();
        // The system finds the model through this component, so it is set before the entity turns
        // invisible.
        walker.ReplaceViewInstance(_view);

        walker.isInvisible = true;
        systems.Execute();
        Assert.All(Model.Renderers, renderer => Assert.Equal(StatusLooks.Invisible.Alpha, renderer.Alpha));

        walker.isInvisible = false;
        systems.Execute();
        Assert.All(Model.Renderers, renderer => Assert.Equal(1, renderer.Alpha));
        // Coming out of hiding adds a temporary block under the model, which removes itself after
        // RevealSeconds.
        Assert.Contains(_view.Owner.Tree(), part => part.Name == "InvisibleBlock");
        RunSeconds(ModifiedParamsStateView.RevealSeconds + 0.1f);
        Assert.DoesNotContain(_view.Owner.Tree(), part => part.Name == "InvisibleBlock");
        // The contexts are shared, so the entity is destroyed here rather than left in them.
        walker.Destroy();
    }
}
