using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class OrdealAndHardModeTests : SessionFixture
{
    [Fact]
    public void The_eternal_boss_comes_back_stronger_at_each_kill_and_the_ordeal_ends_at_the_base()
    {
        Prefs.SetInt(s_complete_ordeal.BestLevelKey, 1);
        Begin(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 0))] }, type: MapLevelType.GrindEternalBoss);
        Assert.Equal(GameState.Play, State);
        Assert.Equal(["TowerSentry", "TowerFrost"], Contexts.game.GetGroup(GameMatcher.Card).GetEntities().Select(card => card.key.value));
        var boss = Creeps().Single();
        var (health, level) = (boss.healthBaseMax.value, boss.level.value);

        for (var kill = 1; kill <= 2; kill++)
        {
            boss.ReplaceHealth(0);
            boss.isDead = true;
            Frames();
            Assert.True(boss.isAlive && !boss.isDead);
            Assert.Equal(health * (1 << kill), boss.health.value);
            Assert.Equal(level + kill, boss.level.value);
        }
        Assert.Equal((health * 4, level + 2), (Session.ordealData.HealthMax, Session.ordealData.LevelMax));

        Assert.True(FramesUntil(() => BattleEnd.IsOver(Session), 120));
        Assert.Equal(GameState.Lose, State);
        Assert.Equal(health * 4, Session.ordealData.HealthLeft);
        Assert.NotNull(Session.gameReward.value.Loot);
        Assert.Equal(level + 2, Prefs.GetInt(s_complete_ordeal.BestLevelKey));
        Assert.False(Session.hasGameResult);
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

        var harder = SessionCommands.Post(Contexts, CommandKey.StartHarder, 1);
        Frames();
        Assert.False(harder.IsEnabled);
        Assert.Equal((true, 0), (Session.hardnessLevel.isActive, Session.hardnessLevel.level));
        Assert.Equal(0, Battle.HardnessLevel);
        ExpectError("No 0 is available");
        Frames();
        Assert.Equal(GameState.Play, State);
        Assert.True(FramesUntil(() => Creeps().Any(), 2));

        Host.RestartGame();
        Frames(2);
        Assert.Equal(-1, Battle.HardnessLevel);
        Assert.False(Session.hasHardnessLevel);
        Assert.Equal(GameState.Start, State);
    }
}
