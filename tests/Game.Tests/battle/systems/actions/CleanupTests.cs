/*
 * Puts one marked entity in each of the game, effect and input contexts, runs the four cleanup
 * systems over them and checks when they vanish. Execute comes first, while the marks and the
 * player's pressed entity can still be read; Cleanup then destroys what is marked and takes the
 * press off the player. An unmarked game entity and the player itself have to survive.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.EntityCore;

namespace RirazOvuviru.Tests;

public class CleanupTests : EngineTest
{
    [Fact]
    public void What_was_marked_goes_at_the_end_of_the_pass_and_a_click_lasts_one_pass()
    {
        var contexts = new Contexts();
        contexts.SubscribeId();
        var systems = new SystemList();
        var seen = new List<bool>();
        var game = contexts.game.CreateEntity();
        var kept = contexts.game.CreateEntity();
        var effect = contexts.effect.CreateEntity();
        var command = contexts.input.CreateEntity();
        var player = contexts.input.CreateEntity();
        player.AddPressedEntity(kept.id.value);
        systems.Add(new Probe(() => seen.Add(game.isForDestroy && player.hasPressedEntity)));
        systems.Add(new s_clear_destroyed_game_entities(contexts));
        systems.Add(new s_clear_destroyed_effects(contexts));
        systems.Add(new s_clear_destroyed_commands(contexts));
        systems.Add(new s_clear_input_clicked_entities(contexts));
        game.isForDestroy = effect.isForDestroy = command.isForDestroy = true;

        systems.Execute();
        systems.Cleanup();
        // One entry, because the probe runs in Execute; true means that the mark and the press
        // were both still visible there.
        Assert.Equal([true], seen);
        Assert.Equal((false, false, false), (game.IsEnabled, effect.IsEnabled, command.IsEnabled));
        Assert.True(kept.IsEnabled && player.IsEnabled);
        Assert.False(player.hasPressedEntity);
        systems.Execute();
        systems.Cleanup();
        Assert.Equal(1, contexts.game.Count);
    }

    private sealed class Probe(Action look) : IExecuteSystem
    {
        public void Execute() => look();
    }
}
