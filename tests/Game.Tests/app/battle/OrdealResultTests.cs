using RirazOvuviru.ecs;
using RirazOvuviru.ecs.views;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class OrdealResultTests : BattleWindowsTest
{
    [Fact]
    public void An_ordeal_that_paid_no_loot_ends_on_a_result_with_no_cards_over_closed_windows()
    {
        var completed = new sr_update_ui_on_ordeal_completed(Contexts, Host);
        completed.Activate();
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(HUD, Host, Contexts, showNextWave: true);
        Contexts.battleSession.ReplaceOrdealData(EternalBossParameters.GetInstance(), 800, 120, 3);
        Contexts.battleSession.ReplaceGameReward(new GameReward { Loot = null });
        Contexts.battleSession.ReplaceGameState(GameState.Lose);
        completed.Execute();
        RunFrames();

        var result = WindowHelper.Get<EternalBossResultWindow>(HUD, UIWindowsLayerType.Main, UIWindowType.EternalBossSessionResult)!;
        Assert.Empty(result.rewards);
        Assert.Equal((0, 3, 120f, 800f), (result.Context!.previousLevel, result.Context.currentLevel, result.Context.bossHpCur, result.Context.bossHpMax));
        Assert.Null(NovaBattleSessionWindowHelper.GetNovaBattleSession(HUD));
    }
}
