/*
 * Plays an older-engine battle to a win and checks what the victory window's harder replay does
 * for a level kind with hard modes and for one without. Both tests set the battle up through the
 * fixture's Begin and win it with one tower. The first then calls the window's replay action and
 * lets the battle run to a second win, comparing the creep health recorded in each run.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class OlderHarderReplayTests : OlderSessionFixture
{
    public OlderHarderReplayTests() => GrindsSetting.Init(Content.Load<GrindsSetting>(GrindsSetting.DefaultPath)!);

    private GameVictoryWindow? Victory => HUD.Root.GetComponentsInChildren<GameVictoryWindow>().FirstOrDefault(window => window.Shown);

    /// <summary>
    /// Holds max health in spawn order, so index 0 is the first run's goblin and index 1 the harder
    /// run's.
    /// </summary>
    private readonly List<float> _creepHealth = [];

    private void WinWithoutLeaks()
    {
        // Must be subscribed before time runs on, or the goblin due after one second could be
        // missed. The harder run relies on this same subscription and on the tower built below, as
        // the test renews neither.
        Game.Entities.StartEntityEvent += entity =>
        {
            if (entity.Modifiers.Flags.Is(EntityFlags.Creep) && entity.GetComponent<HealthComponent>() is not null)
                _creepHealth.Add(entity.Modifiers.MaxHp);
        };
        Assert.NotNull(Game.BuildTower(Game.Deck.TowerDeck[0], Game.Map.GetNode("Pad2")!.Index));
        RunUntil(() => Victory is not null, withinSeconds: 60);
    }

    [Fact]
    public void A_three_star_win_of_a_kind_with_hard_modes_plays_on_harder_with_tougher_creeps()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(1, EntityKey.CreepGoblin)), MapLevelType.GrindHard);
        WinWithoutLeaks();
        var window = Victory!;
        Assert.True(window.HardModeAvailable);

        window.OnHard();
        RunFrames(2);

        Assert.Equal(0, Host.BattleSessionProfile!.HardnessLevel);
        Assert.Equal(GameState.Play, Game.State);
        // The old window has to be gone here, or the next wait for a victory would end at once on
        // it.
        Assert.Null(Victory);
        var hardMode = GrindsSetting.GetHardMode(MapLevelType.GrindHard, 0)!;
        var rule = Assert.Single(Host.BattleSessionProfile.Scenario!.LevelModifiers!.SpawnEntitiesModifiers);
        // HpBonus is the whole percentage, the modifier just the part above 100: a bonus of 150
        // becomes a modifier of 50.
        Assert.Equal([new Modifier(ModifierType.MaxHpPercentBonus, ModifierGroup.None, hardMode.HpBonus - 100)], rule.Modifiers);

        RunUntil(() => Victory is not null, withinSeconds: 60);
        Assert.Equal(2, _creepHealth.Count);
        // The row's 150 makes creeps half again as tough, as the campaign's hard-mode effect does (1 + 150 / 100 - 1).
        Assert.Equal(_creepHealth[0] * (hardMode.HpBonus / 100), _creepHealth[1], 0.01f);
        // The next offer is one mode further up, with no cooldown to wait for while already in hard mode.
        Assert.True(Victory!.HardModeAvailable);
    }

    [Fact]
    public void A_kind_without_hard_modes_offers_no_harder_replay()
    {
        Begin(new DefaultSessionLogic(), Waves(Wave(1, EntityKey.CreepGoblin)), MapLevelType.GrindNormal);
        WinWithoutLeaks();

        Assert.False(Victory!.HardModeAvailable);
        Victory.OnHard();
        RunFrames(2);
        // Begin set -1, so a refused replay leaves the level untouched, where the first hard mode
        // would have made it 0.
        Assert.Equal(-1, Host.BattleSessionProfile!.HardnessLevel);
        Assert.Equal(GameState.Win, Game.State);
    }
}
