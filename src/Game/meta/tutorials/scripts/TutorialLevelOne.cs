using RirazOvuviru.ecs;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru;

/// <summary>The first battle: the road and the keep, lives, the deck and coins, then three towers, one at a time.</summary>
public sealed class TutorialLevelOne : LevelTutorial
{
    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        var success = _logic is not null;
        Log.Message("Level one tutorial success: " + success);
        callback?.Invoke(success);
    }

    public override IEnumerator PlayBlock()
    {
        if (_logic is null)
            yield break;
        Log.Message("Playing level one tutorial");
        yield return FirstStep();

        Pause();
        var sentry = Spawn(TowerSentry, 11);
        yield return null;

        UnpauseView(sentry);
        Hide("NextWaveButton");
        Hide("LevelPanel");
        Open();
        Manager.Session?.MapView?.PathHintsVisible = true;
        Text("Story/TutorialLevel1_1/Line2", TutorialAnchor.Center);
        yield return Tap();

        // The sentry that stood before the player built anything is theirs to know about.
        Clear();
        if (Popup is not null)
        {
            Popup.TargetSize = new Vector2(TutorialManager.NodeButtonSize, TutorialManager.NodeButtonSize);
            Popup.TargetCatchesInput = false;
        }
        Manager.HighlightNode(Popup, _contexts, 11, true);
        Text("Story/TutorialLevel1_1/FirstSentry", TutorialAnchor.Top);
        yield return Tap();

        if (Popup is not null)
            Popup.TargetCatchesInput = true;
        Manager.HighlightNode(Popup, _contexts, 11, false);
        Clear();
        Record("ts1_frame1_PathLabel");
        Manager.HighlightNode(Popup, _contexts, 74, true);
        if (Popup is not null)
        {
            // The keep and the last stretch of road before it.
            Popup.TargetSize = new Vector2(220, 260);
            Popup.TargetCatchesInput = false;
        }
        Text("Story/TutorialLevel1_1/Line3", TutorialAnchor.Bottom);
        yield return Tap();

        if (Popup is not null)
            Popup.TargetCatchesInput = true;
        Manager.HighlightNode(Popup, _contexts, 75, false);
        Clear();
        Record("ts1_frame2_BasePointer");
        Highlight("LivesPanel");
        Text("Story/TutorialLevel1_1/Line4", TutorialAnchor.Center, "ui_icon_hearth");
        yield return Tap();

        Unhighlight("LivesPanel");
        Clear();
        Record("ts1_frame3_LivesPointer");
        Highlight("DeckPanel");
        Text("Story/TutorialLevel1_1/Line5", TutorialAnchor.Center);
        yield return Tap();

        Unhighlight("DeckPanel");
        Clear();
        Record("ts1_frame4_TowersPointer");
        Highlight("CoinsPanel");
        Text("Story/TutorialLevel1_1/Line6", TutorialAnchor.Center, "ui_icon_coin");
        yield return Tap();

        Unhighlight("CoinsPanel");
        Clear();
        Record("ts1_frame5_CoinsPointer");
        Block(false);
        Text("Story/TutorialLevel1_1/Line7", TutorialAnchor.Top);
        var first = PadFor(2) ?? 2;
        Record("ts1_frame6_PlaceTowerLabel");
        yield return Select(TowerSentry, first);

        Text("Story/TutorialLevel1_1/Line28", TutorialAnchor.Top);
        Record("ts1_frame7_PlaceTowerLabel_tap");
        yield return Place(TowerSentry, first);

        Deselect(TowerSentry);
        Clear();
        Record("ts1_frame8_Tower_placed");
        yield return Wait(1);

        var card = EcsBattleSessionHelper.GetDeckCard(_contexts.game, TowerSentry);
        yield return Until(() => card is null || _player is not { hasCoins: true } player
            || player.coins.value >= (card.hasPrice ? card.price.value : 0) && !card.hasUseCooldown);
        yield return Waves(2);

        Pause();
        Record("ts1_frame9_SecondWaveDialog");
        yield return Story("TutorialLevel1_1_2");

        Resume();
        // The lesson's sentry and two of the player's: a player who built the second one already has been told.
        if (Needs(TowerSentry, 3) && PadFor(3) is { } second)
        {
            Pause();
            Open();
            Text("Story/TutorialLevel1_1/Line8", TutorialAnchor.Top);
            Record("ts1_frame10_PlaceTowerLabel2");
            GoldFor(TowerSentry);
            yield return Select(TowerSentry, second);

            Record("ts1_frame11_PlaceTowerLabel2_tap");
            yield return Place(TowerSentry, second);

            Deselect(TowerSentry);
            Clear();
            Block(false);
            Record("ts1_frame12_Tower2_placed");
            Resume();
        }
        yield return Waves(3);

        Pause();
        yield return Story("TutorialLevel1_1_8");
        Resume();

        // What is left of the lessons needs neither hidden, and a defence that no creep passes never reaches them.
        Show("LevelPanel");
        Show("NextWaveButton");

        // The first creep that reaches the keep starts the last lesson, unless a frost tower stands already: then there
        // is nothing left to teach, and the keep has its lives back.
        var health = _userBase?.health.value ?? 0;
        bool KeepHit() => _userBase is not { hasHealth: true } keep || keep.health.value != health;
        yield return Until(() => KeepHit() || !Needs(TowerFrost, 1));

        Pause();
        if (KeepHit())
            yield return Story("TutorialLevel1_1_9");

        if (Needs(TowerFrost, 1) && PadFor(4) is { } frost)
        {
            Open();
            Text("Story/TutorialLevel1_1/Line17", TutorialAnchor.Top);
            GoldFor(TowerFrost);
            Record("ts1_frame14_PlaceTowerLabel3");
            yield return Select(TowerFrost, frost);

            Record("ts1_frame15_PlaceTowerLabel3_tap");
            yield return Place(TowerFrost, frost);

            Deselect(TowerFrost);
            Clear();
        }
        Record("ts1_frame16_Tower3_placed");
        Resume();
    }
}
