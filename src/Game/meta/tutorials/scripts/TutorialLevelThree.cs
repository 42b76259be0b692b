using static RirazOvuviru.EntityKey;

namespace RirazOvuviru;

/// <summary>The stone circle: selling a tower, the astral tower, a tower's card, and upgrading towers.</summary>
public sealed class TutorialLevelThree : LevelTutorial
{
    public override void ParseParameters(string s) => _ = s.Split(',');

    public override IEnumerator PlayBlock()
    {
        yield return FirstStep();

        _player?.ReplaceCoins(265);
        Open();
        Block(false);
        Pause();
        var sold = Spawn(TowerSentry, 6);
        Spawn(TowerSentry, 28);
        Spawn(TowerSentry, 30);
        Resume();
        Block(true);
        yield return Wait(2);
        // Its sale value: what a played sentry would give back. A tower works out its own sale value as it comes
        // alive, so the lesson's value goes on once the tower stands.
        while (sold is { IsEnabled: true, isAlive: false })
            yield return null;
        sold?.ReplacePrice(60);

        Block(false);
        Pause();
        Record("ts3_frame1_SellTower_TowerLabel");
        Text("Story/TutorialLevel1_3/Line1", TutorialAnchor.Bottom);
        Record("ts3_frame3_SellTower_SellButtonPointer");
        yield return ClickNode(6);

        Clear();
        var menu = TowerMenu(sold);
        yield return MenuSettles();
        Text("Story/TutorialLevel1_3/Line2", TutorialAnchor.Bottom);
        Highlight("TowerSellButton", arrow: true);
        yield return Click("TowerSellButton");

        Clear();
        Unhighlight("TowerSellButton");
        if (sold is not null)
            Manager.CreateCardSellCommand(sold);
        CloseTowerMenu(menu);
        Resume();
        Record("ts3_frame4_Sell_btn_tap");
        yield return Wait(1);

        Pause();
        Text("Story/TutorialLevel1_3/Line3", TutorialAnchor.Top);
        yield return Use(TowerAstral, 6, "ts3_frame5_AstralTowerPointer", "ts3_frame6_AstralTowerPointer_tap", "ts3_frame7_AstralTower_placed");

        Clear();
        Close();
        Resume();
        yield return Wait(1);

        Pause();
        Open();
        Text("ContextTutorial/TowerInfo/Line1", TutorialAnchor.Bottom);
        var astral = Tower(6);
        yield return ClickNode(6);

        Clear();
        menu = TowerMenu(astral);
        yield return MenuSettles();
        Highlight("TowerInfoButton", arrow: true);
        Text("ContextTutorial/TowerInfo/Line3", TutorialAnchor.Bottom);
        yield return Manager.WaitTillTargetUIButtonClicked(Popup, "TowerInfoButton");

        Record("ts3_special1_towerInfoTap");
        Unhighlight("TowerInfoButton");
        menu?.OnInfo();
        CloseTowerMenu(menu);
        Close();
        var info = CardInfoNovaWindowHelper.GetEntityCardInfo(Hud);
        Pause();
        yield return null;

        Open();
        // A new lesson window shows the level's greeting until it is given words of its own.
        Text("ContextTutorial/TowerInfo/Line4", TutorialAnchor.Bottom);
        yield return MenuSettles();
        Highlight("CardInfoCloseButton", arrow: true);
        var panel = info?.CardInfo?.Owner as Element;
        Manager.HighlightUIElement(Popup, panel, true, TutorialManager.HighlightOrder);
        yield return Manager.WaitTillTargetUIButtonClicked(Popup, "CardInfoCloseButton");

        Manager.HighlightUIElement(Popup, panel, false, TutorialManager.HighlightOrder);
        Unhighlight("CardInfoCloseButton");
        Close();
        if (info is { IsDestroyed: false, Shown: true })
            info.Close();
        Resume();

        yield return Waves(3);
        yield return Wait(5);

        // One more astral tower, unless the player has built it already; the first upgrade goes to an astral tower.
        if (Needs(TowerAstral, 2) && PadFor(16) is { } second)
        {
            Pause();
            Open();
            Text("Story/TutorialLevel1_3/Line4", TutorialAnchor.Top);
            yield return Use(TowerAstral, second, "ts3_special3_secondAstral1", "ts3_special3_secondAstral2", "ts3_special3_thirdAstral_placed");

            KeepUnsold(second);
            Clear();
            Resume();
            yield return Wait(8);
        }

        if (Raised() == 0 && UnraisedTower(TowerAstral, 16) is { } first)
            yield return UpgradeLesson(first, "Story/TutorialLevel1_3/Line5", "ts3_frame12_TowerUpgradePointer");
        Record("ts3_frame13_TowerUpgradePointer_tap");
        Close();

        yield return Waves(5);
        yield return Wait(5);

        Pause();
        Record("ts3_frame14_IngameDialog1");
        yield return Story("TutorialLevel1_3_2");
        Resume();
        yield return Wait(2);

        // The scene asks for one more astral tower; a player with three has answered it.
        if (Needs(TowerAstral, 3) && PadFor(24) is { } third)
        {
            Pause();
            Open();
            Block(false);
            Text("Story/TutorialLevel1_3/Line9", TutorialAnchor.Top);
            yield return Use(TowerAstral, third, "ts3_special4_fourthAstral1", "ts3_special4_fourthAstral2", "ts3_special4_fourthAstral_placed");

            KeepUnsold(third);
            Clear();
            Close();
            Resume();
        }

        yield return Waves(6);
        yield return Wait(5);

        // A second upgrade is asked for only of a player who has raised no more than the lesson's one.
        if (Raised() < 2 && UnraisedTower(TowerAstral, 24) is { } next)
        {
            Open();
            yield return UpgradeLesson(next, "Story/TutorialLevel1_3/Line14", pointerStep: null);
        }
        Record("ts3_special4_fourthAstral_upgraded");
        Close();
    }

    /// <summary>A window that eases in is pointed at once it stands still.</summary>
    private static IEnumerator MenuSettles() => TutorialManager.WaitRealSeconds(0.3f);
}
