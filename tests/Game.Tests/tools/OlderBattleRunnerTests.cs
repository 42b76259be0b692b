using RirazOvuviru.Dev;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// The season's player in a battle of the older engine, as the dungeon's tiles fight them: it presses the deck window's
/// start, plays the game's hand with its tactic and leaves by the end window's button.
/// </summary>
public sealed class OlderBattleRunnerTests : OlderSessionFixture
{
    [Theory]
    [InlineData(BattleTactic.Casual)]
    [InlineData(BattleTactic.Plain)]
    public void A_tactic_starts_the_battle_from_the_deck_window_builds_from_the_hand_wins_and_leaves_by_the_end_window(string tactic)
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(8, EntityKey.CreepGoblin, count: 4), Wave(6, EntityKey.CreepGoblin, count: 4)), chooseDeck: true, coins: 200);
        RunFrames();
        Assert.Equal(GameState.Ready, Game.State);

        var outcome = BattleRunner.PlayOlder(Host, BattleTactic.Create(tactic, 7), new Attendant(), () => RunFrames());

        Assert.Equal("victory", outcome.Result);
        Assert.Equal(8, outcome.Kills);
        Assert.Contains("CreepGoblin", outcome.Fought);
        Assert.Contains(outcome.Used.Keys, key => key is "TowerSentry" or "TowerFrost");
        Assert.InRange(outcome.Lives, 1, outcome.StartLives);
        Assert.True(Host.Left);
    }

    [Fact]
    public void The_same_seed_plays_the_same_battle()
    {
        BattleOutcome Play()
        {
            Begin(new DefaultSessionLogic(), Waves(Wave(8, EntityKey.CreepGoblin, count: 6)), chooseDeck: true, coins: 200);
            return BattleRunner.PlayOlder(Host, BattleTactic.Create(BattleTactic.Casual, 11), new Attendant(), () => RunFrames());
        }

        var first = Play();
        var again = Play();
        static string Text(BattleOutcome outcome) => outcome.Line + " " + string.Join(' ', outcome.Used.OrderBy(pair => pair.Key));
        Assert.Equal(Text(first), Text(again));
    }
}
