/*
 * Checks the wound tag and the healing that works on tagged creeps, with the tagging system
 * registered ahead of the healing one and health set by hand between steps.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class HealthTagTests : SpellsFixture
{
    public HealthTagTests() => Use(new s_tag_wounded_entities(Contexts), new s_heal_wounded(Contexts));

    [Theory]
    [InlineData(99.995f, false)]
    [InlineData(99.98f, true)]
    public void More_than_a_hundredth_missing_is_a_wound(float health, bool wounded)
    {
        var creep = Creep(health: 100);
        creep.health.value = health;
        Step();
        Assert.Equal(wounded, creep.isWounded);
    }

    [Fact]
    public void The_wounded_heal_at_their_rate_up_to_their_maximum_while_the_battle_plays()
    {
        var creep = Creep(health: 200);
        creep.health.value = 150;
        // The rate is a share of the maximum: 0.05 of 200 is 10 health per 60 steps, so 150
        // becomes 160.
        creep.AddHeal(0.05f);
        Step(60);
        Assert.Equal(160, creep.health.value, 0.01f);

        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        Step(60);
        Assert.Equal(160, creep.health.value, 0.01f);

        Contexts.battleSession.ReplaceGameState(GameState.Play);
        // Uncapped healing would add 100 here, so stopping at 200 proves the limit.
        Step(60 * 10);
        Assert.Equal((200f, false), (creep.health.value, creep.isWounded));
    }
}
