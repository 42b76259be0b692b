/*
 * Runs the system that reacts to an ordeal's end by hand, without a whole battle around it. Each
 * test activates the system, opens the session window, writes the ordeal data and the reward, and
 * sets the state to Lose last. A single Execute must then replace the session window with the
 * result window, which is examined once some frames have passed. One test covers a reward without
 * loot, the other a row of loot too long for its panel.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.ecs.views;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class OrdealResultTests : BattleWindowsTest
{
    [Fact]
    public void An_ordeal_that_paid_no_loot_ends_on_a_result_with_no_cards_over_closed_windows()
    {
        // Activated before the state is replaced, so that the change to Lose happens while the
        // system is already watching.
        var completed = new sr_update_ui_on_ordeal_completed(Contexts, Host);
        completed.Activate();
        // Opened so that the last assertion has a window to find closed.
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(HUD, Host, Contexts, showNextWave: true);
        Contexts.battleSession.ReplaceOrdealData(EternalBossParameters.GetInstance(), 800, 120, 3);
        // Loot is null here, not an empty array, and the window must still come up with an empty
        // reward list.
        Contexts.battleSession.ReplaceGameReward(new GameReward { Loot = null });
        Contexts.battleSession.ReplaceGameState(GameState.Lose);
        completed.Execute();
        RunFrames();

        var result = WindowHelper.Get<EternalBossResultWindow>(HUD, UIWindowsLayerType.Main, UIWindowType.EternalBossSessionResult)!;
        Assert.Empty(result.rewards);
        // The figures 800, 120 and 3 given above come back as the boss's full health, its
        // remaining health and the level reached.
        Assert.Equal((0, 3, 120f, 800f), (result.Context!.previousLevel, result.Context.currentLevel, result.Context.bossHpCur, result.Context.bossHpMax));
        Assert.Null(NovaBattleSessionWindowHelper.GetNovaBattleSession(HUD));
    }

    [Fact]
    public void An_ordeal_that_won_more_kinds_than_fit_keeps_its_row_inside_the_panel_and_shows_where_it_scrolls()
    {
        var completed = new sr_update_ui_on_ordeal_completed(Contexts, Host);
        completed.Activate();
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(HUD, Host, Contexts, showNextWave: true);
        Contexts.battleSession.ReplaceOrdealData(EternalBossParameters.GetInstance(), 800, 120, 9);
        // Twelve different keys, as the row must hold more kinds than the panel has room for.
        string[] kinds = ["TowerSentry", "TowerFrost", "TowerMortar", "TowerAstral", "TowerChain", "TowerPoison", "MagicFireball", "SoftCurrency", "HardCurrency", "Essence", "CommonDust", "CommonKey"];
        Contexts.battleSession.ReplaceGameReward(new GameReward { Loot = [.. kinds.Select(key => (ICard)Cards.CreateCard(key, 3)!)] });
        Contexts.battleSession.ReplaceGameState(GameState.Lose);
        completed.Execute();
        RunSeconds(1);

        var result = WindowHelper.Get<EternalBossResultWindow>(HUD, UIWindowsLayerType.Main, UIWindowType.EternalBossSessionResult)!;
        var row = result.Owner.Tree().OfType<ScrollRow>().Single();
        var panel = result.Owner.Tree().OfType<Element>().First(part => part.Name == "Panel");
        // Both corners lying inside the panel means that the whole rectangle does.
        Assert.True(panel.CanvasRect.Contains(row.CanvasRect.Min) && panel.CanvasRect.Contains(row.CanvasRect.Max), $"the row {row.CanvasRect} leaves the panel {panel.CanvasRect}");
        Assert.True(row.Scroll.ScrollRange > 0);
        // The row starts at its beginning, so only the mark for what follows is shown; a click on
        // that mark must scroll and bring up the other one.
        Assert.False(row.Before.Active);
        Assert.True(row.After.Active);

        Click(row.After);
        RunSeconds(0.5f);

        Assert.True(row.Before.Active);
    }
}
