/*
 * Covers two ways of playing that change the usual rules: the eternal boss ordeal, and hard mode
 * after a victory. In the ordeal the player's own cards decide which towers and runes stand, the
 * boss returns stronger from each death, and the battle ends when it reaches the base, with a
 * reward but no game result. Hard mode is entered by a command on the battle already won and left
 * by a restart. The tests set health, death and hardness by hand to reach these states quickly.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class OrdealAndHardModeTests : SessionFixture
{
    [Fact]
    public void The_eternal_boss_comes_back_stronger_at_each_kill_and_the_ordeal_ends_at_the_base()
    {
        // A low record, so that the level reached in this ordeal must replace it.
        Prefs.SetInt(s_complete_ordeal.BestLevelKey, 1);
        // The fixture's player owns the sentry but not the astral tower, so one of the two must be
        // dropped.
        var towers = new[] { EntityKey.TowerSentry, EntityKey.TowerAstral }.Select(key => new SpawnEntitySetting { EntityKey = key }).ToArray();
        Begin(new GameScenario { StartEntities = towers, Waves = [Wave(0, (EntityKey.CreepGoblin, 0))] }, type: MapLevelType.GrindEternalBoss);
        Assert.Equal(GameState.Play, State);
        // Only the kinds the player owns stand in the ordeal; the level's own scenario keeps them all.
        Assert.Equal([EntityKey.TowerSentry], Session.gameScenario.value.StartEntities!.Select(entry => entry.EntityKey));
        // The scenario given to the battle still holds both entries: the filter must work on
        // another object.
        Assert.Equal(2, Battle.Scenario!.StartEntities!.Length);
        Assert.Equal(["TowerSentry", "TowerFrost"], Contexts.game.GetGroup(GameMatcher.Card).GetEntities().Select(card => card.key.value));
        var boss = Creeps().Single();
        var (health, level) = (boss.healthBaseMax.value, boss.level.value);

        for (var kill = 1; kill <= 2; kill++)
        {
            // Kills the boss by hand; the next frame must bring the same entity back.
            boss.ReplaceHealth(0);
            boss.isDead = true;
            Frames();
            Assert.True(boss.isAlive && !boss.isDead);
            // Health doubles with each kill while the level rises by one: 2 times the first health
            // after kill 1, 4 times after kill 2.
            Assert.Equal(health * (1 << kill), boss.health.value);
            Assert.Equal(level + kill, boss.level.value);
        }
        Assert.Equal((health * 4, level + 2), (Session.ordealData.HealthMax, Session.ordealData.LevelMax));

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 120));
        Assert.Equal(GameState.Lose, State);
        // The boss reaches the base with all of its health, so what is left equals the highest
        // value.
        Assert.Equal(health * 4, Session.ordealData.HealthLeft);
        Assert.NotNull(Session.gameReward.value.Loot);
        Assert.Equal(level + 2, Prefs.GetInt(s_complete_ordeal.BestLevelKey));
        Assert.False(Session.hasGameResult);
    }

    [Fact]
    public void A_rune_card_of_the_collection_lays_its_rune_in_the_ordeal_at_the_card_level_and_a_story_battle_leaves_it_plain()
    {
        // Added before Begin, because the card entities are made from the collection during the
        // set-up.
        Profile.Collection.AddCard(Cards.CreateEntityCard("RuneRange", 3)!);
        var pads = MapOf(Road).Tiles.Where(tile => tile.Name.StartsWith("Build", StringComparison.Ordinal)).Select(tile => tile.Name).ToArray();
        // Takes an index into the pads found above, not a node number; the sentry and the range
        // rune both get index 0 and so share a pad.
        SpawnEntitySetting At(EntityKey key, int pad) => new() { EntityKey = key, NodeName = pads[pad] };
        GameScenario Scenario() => new()
        {
            StartEntities = [At(EntityKey.TowerSentry, 0), At(EntityKey.RuneRange, 0), At(EntityKey.RuneDamage, 1)],
            Waves = [Wave(30, (EntityKey.CreepGoblin, 0))],
        };
        // Asks the group again at each call, so it also serves the second battle. Requiring a map
        // node leaves only runes laid on the map.
        IEnumerable<GameEntity> Runes() => Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rune, GameMatcher.MapNode)).GetEntities();

        Begin(Scenario(), type: MapLevelType.GrindEternalBoss);
        Frames(3);
        // The damage rune's card is not owned, so the ordeal leaves that rune out, as it does towers of kinds not owned.
        var rune = Runes().Single();
        // The level 3 comes from the owned card, and the rune keeps the id of that card's entity.
        Assert.Equal((EntityKey.RuneRange, 3, DeckCard("RuneRange").id.value), (rune.entityKey.value, rune.level.value, rune.sourceCard.id));
        var tower = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)).GetEntities().Single();
        Assert.Equal(rune.mapNode.id, tower.mapNode.id);
        // More than a fifth above the base range proves that the rune works on the tower sharing
        // its pad.
        Assert.True(FramesUntil(() => tower.range.value > tower.rangeBase.value * 1.2f, 2), $"range {tower.range.value} of {tower.rangeBase.value}");

        // A story battle makes card entities of the deck only: its runes keep the map's own level and no card.
        Host.Exit();
        Frames();
        Begin(Scenario());
        Assert.Equal(2, Runes().Count());
        Assert.All(Runes(), plain => Assert.False(plain.hasSourceCard || plain is { hasLevel: true, level.value: 3 }));
    }

    [Fact]
    public void Playing_harder_starts_the_waves_again_at_once_and_a_restart_leaves_hard_mode()
    {
        Begin(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 0))] }, coins: 1000);
        Cast("TowerSentry", 6);
        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 120));
        Assert.Equal(GameState.Win, State);
        // What a three-star victory on a level with hard mode leaves behind.
        Session.SetHardnessLevel(false, -1, false);

        // One frame consumes the command, so the entity is gone after it; the hardness goes from
        // -1 to 0 and becomes active.
        var harder = SessionCommands.Post(Contexts, CommandKey.StartHarder, 1);
        Frames();
        Assert.False(harder.IsEnabled);
        Assert.Equal((true, 0), (Session.hardnessLevel.isActive, Session.hardnessLevel.level));
        Assert.Equal(0, Battle.HardnessLevel);
        // Announced before the frame that logs it, as the battle goes on with hardness level 0.
        ExpectError("No 0 is available");
        Frames();
        // Hard mode goes straight to Play with no new tower cast, while the restart below goes
        // back to Start.
        Assert.Equal(GameState.Play, State);
        Assert.True(FramesUntil(() => Creeps().Any(), 2));

        Host.RestartGame();
        Frames(2);
        Assert.Equal(-1, Battle.HardnessLevel);
        Assert.False(Session.hasHardnessLevel);
        Assert.Equal(GameState.Start, State);
    }
}
