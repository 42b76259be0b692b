using RirazOvuviru.Entities;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru;

/// <summary>The rock field: blocking stones that turn the road, a mortar, an upgrade and a frost tower.</summary>
public sealed class TutorialLevelFive : LevelTutorial
{
    /// <summary>The pads of the four astral towers that stand in the snow before the player builds.</summary>
    internal static readonly int[] AstralNodes = [15, 25, 22, 23];

    private readonly int _firstStoneNode = 4;
    private readonly int _secondStoneNode = 1;
    private readonly int _firstTowerNode = 2;

    public override IEnumerator PlayBlock()
    {
        Open();
        if (Popup is not null)
            Popup.KeepBackTransparent = true;
        Block(true);
        Session.isTutorial = true;
        Session.ReplaceGameState(GameState.Play);
        foreach (var node in AstralNodes)
            Spawn(TowerAstral, node);
        yield return Wait(1);

        Pause();
        Record("ts5_frame1_IngameDialog1");
        Block(false);
        yield return Story("TutorialLevel1_5_1");

        Pause();
        Text("Story/TutorialLevel1_5/Line10", TutorialAnchor.Top);
        Block(true);
        yield return Use(TowerBlock, _firstStoneNode, "ts5_frame2_StonePointer", "ts5_frame3_StonePointer_tap", "ts5_frame4_Stone_placed");

        Popup?.ResetWindowParameters();
        Block(true);
        yield return Wait(1);

        Block(true);
        Text("Story/TutorialLevel1_5/Line15", TutorialAnchor.Top);
        yield return Use(TowerBlock, _secondStoneNode, "ts5_frame5_StonePointer2", "ts5_frame6_StonePointer2_tap", "ts5_frame7_Stone2_placed");

        Popup?.ResetWindowParameters();
        Block(true);
        yield return Wait(1);

        if (Needs(TowerMortar, 1) && PadFor(_firstTowerNode) is { } mortar)
        {
            Pause();
            Block(true);
            Text("Story/TutorialLevel1_5/Line17", TutorialAnchor.Top);
            yield return Use(TowerMortar, mortar, "ts5_place_mortar1", "ts5_place_mortar2", "ts5_place_mortar3");
        }

        Close();
        Pause();
        Block(false);
        Manager.Session?.CameraRig?.IsStatic = false;
        Resume();

        yield return Waves(4);
        Pause();
        Record("ts5_frame8_IngameDialog2");
        yield return Story("TutorialLevel1_5_3");

        // The four astral towers the lesson put down and one of the player's own.
        var astralNode = 11;
        if (Needs(TowerAstral, 5) && PadFor(11) is { } astral)
        {
            astralNode = astral;
            Open();
            Block(false);
            Text("Story/TutorialLevel1_5/Line18", TutorialAnchor.Top);
            yield return Use(TowerAstral, astral, "ts5_special1_Astral1", "ts5_special1_Astral2", "ts5_special1_Astral_placed");
            Clear();
            Block(false);
        }
        Resume();
        Close();
        yield return Wait(16);

        if (Raised() == 0 && UnraisedTower(TowerAstral, astralNode) is { } tower)
        {
            Open();
            Block(false);
            Text("Story/TutorialLevel1_5/Line19", TutorialAnchor.Top);
            Pause();
            AddCoins(50);
            yield return ClickNode(tower.mapNode.id);

            Clear();
            var menu = TowerMenu(tower);
            yield return TutorialManager.WaitRealSeconds(0.3f);
            yield return PressUpgrade();

            Clear();
            Unhighlight("TowerUpgradeButton");
            Manager.CreateCardUpgradeCommand(tower);
            Resume();
            CloseTowerMenu(menu);
            Close();
        }
        Record("ts5_special2_Astral_upgraded");

        yield return Waves(7);
        yield return Wait(3);

        if (!Needs(TowerFrost, 1) || PadFor(18) is not { } frost)
        {
            Record("ts5_special3_Frost_placed");
            yield break;
        }

        Open();
        Block(false);
        Text("Story/TutorialLevel1_5/Line20", TutorialAnchor.Top);
        yield return Use(TowerFrost, frost, "ts5_special3_Frost1", "ts5_special3_Frost2", "ts5_special3_Frost_placed");

        Clear();
        Block(false);
        Resume();
        Close();
    }
}

/// <summary>
/// The snowfield's astral towers belong to the level, not only to its lesson: a player who lost or left it and comes
/// back, or restarts it, finds them standing again, without the lesson, so a second try is no harder than the first.
/// It watches the whole battle, since a restart sets the field up afresh without starting the level over.
/// </summary>
public sealed class SnowfieldTowers : TutorialBlock
{
    public override IEnumerator PlayBlock()
    {
        var contexts = Contexts.sharedInstance;
        var session = contexts.battleSession;
        var host = Manager.Session;
        // The lesson of the first attempt, when it ran, has put them down itself.
        var lessonPutThemDown = session.isTutorial;
        int? attempt = null;
        while (host is { IsDestroyed: false })
        {
            if (session is { hasGameState: true } && session.gameState.value is GameState.Start or GameState.Play
                && (session.hasAttempt ? session.attempt.count : 0) is var now && now != attempt)
            {
                if (attempt is not null || !lessonPutThemDown)
                    PutDown(contexts);
                attempt = now;
            }
            yield return null;
        }
    }

    private static void PutDown(Contexts contexts)
    {
        if (!contexts.game.hasMapManager)
            return;
        var map = contexts.game.mapManager.value;
        foreach (var node in TutorialLevelFive.AstralNodes)
        {
            if (map.CanBuild(node) && Cards.CreateEntityCard(nameof(TowerAstral), 1) is { } card)
                TutorialManager.SpawnEntity(contexts, card, node);
        }
    }
}
