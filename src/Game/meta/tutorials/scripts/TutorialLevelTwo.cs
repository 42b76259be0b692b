using RirazOvuviru.ecs;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru;

/// <summary>The ford: a sentry, calling a wave early, a fireball on the road, the anti-air tower and the battle's speed.</summary>
public sealed class TutorialLevelTwo : LevelTutorial
{
    /// <summary>Units around a road node within which creeps count as its crowd: about a fireball's blast.</summary>
    private const float CrowdReach = 2.5f;

    public override void ParseParameters(string s) => _ = s.Split(',');

    /// <summary>The road node with the most creeps around it, or none while the road is empty.</summary>
    private int? CrowdNode()
    {
        if (!_contexts.game.hasMapManager)
            return null;
        var creeps = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.Position)).GetEntities()
            .Where(creep => !creep.isDead).Select(creep => creep.position.value).ToList();
        if (creeps.Count == 0)
            return null;
        return _contexts.game.mapManager.value.Nodes.Where(node => node.IsPathable)
            .Select(node => (node.Index, Crowd: creeps.Count(at => Vector3.Distance(at, node.Position) <= CrowdReach)))
            .Where(pair => pair.Crowd > 0).OrderByDescending(pair => pair.Crowd).Select(pair => (int?)pair.Index).FirstOrDefault();
    }

    public override IEnumerator PlayBlock()
    {
        yield return FirstStep();

        Hide("NextWaveButton");
        Hide("LevelPanel");
        Open();
        var sentry = Spawn(TowerSentry, 21);
        yield return null;

        UnpauseView(sentry);
        yield return Wait(1);

        Pause();
        Block(false);
        Popup?.ResetWindowParameters();
        // The sentry on the ford was there before the player's first tower: the lesson says so as it asks for another.
        Text("Story/TutorialLevel1_2/Line12", TutorialAnchor.Top);
        if (Needs(TowerSentry, 2) && PadFor(10) is { } pad)
        {
            GoldFor(TowerSentry);
            Record("ts2_frame2_PlaceTowerPointer");
            yield return Select(TowerSentry, pad);

            Record("ts2_frame3_PlaceTowerPointer_tap");
            yield return Place(TowerSentry, pad);

            Deselect(TowerSentry);
        }
        Clear();
        Record("ts2_frame4_Tower_placed");
        Resume();
        yield return Wait(10);

        Show("NextWaveButton");
        Show("LevelPanel");
        Log.Message("show next wave button");
        yield return Until(() => Manager.GetElement("NextWaveButton") is not Button { Interactable: false });

        Pause();
        Record("ts2_frame5_WaveCounterLabel");
        Pause();
        yield return Story("TutorialLevel1_2_2");

        Pause();
        Open();
        Log.Message("highlight next wave button");
        Highlight("NextWaveButton", arrow: true);
        Text("Story/TutorialLevel1_2/NextWave", TutorialAnchor.Center);
        Record("ts2_frame6_WaveCounterPointer");
        yield return Click("NextWaveButton");

        Record("ts2_frame7_WaveCounterPointer_tap");
        Clear();
        Block(false);
        Unhighlight("NextWaveButton");
        Log.Message("unhighlight next wave button");
        Manager.CreateNextWaveCommand();
        Resume();
        Close();

        yield return Waves(2);
        yield return Wait(7);

        Pause();
        Record("ts1_frame17_MagicDialog");
        yield return Story("TutorialLevel1_1_5");

        Resume();
        Pause();
        Open();
        Block(false);
        Text("Story/TutorialLevel1_1/Line26", TutorialAnchor.Top);
        Record("ts1_frame18_PlaceMagicLabel");
        GoldFor(MagicFireball);
        // Thrown where the creeps are as the word comes, not where the lesson expected them.
        var target = CrowdNode() ?? 31;
        yield return Select(MagicFireball, target);

        Record("ts1_frame19_PlaceMagicLabel_tap");
        yield return Place(MagicFireball, target);

        Deselect(MagicFireball);
        Clear();
        Close();
        Resume();
        Record("ts1_frame20_Magic_casted");

        yield return Waves(3);
        yield return Wait(10);

        // A player who already met the fliers with a Sky Guard of their own is not told to build one.
        if (Needs(TowerAntiAir, 1) && PadFor(9) is { } skyPad)
        {
            Pause();
            Open();
            Record("ts2_frame8_AATowerLabel");
            Popup?.ShadowBackground(true);
            Text("Story/TutorialLevel1_2/Line5", TutorialAnchor.Top);
            Block(true);
            yield return Tap();

            Popup?.ShadowBackground(false);
            Block(false);
            Popup?.ResetWindowParameters();
            Text("Story/TutorialLevel1_2/Line6", TutorialAnchor.Top);
            GoldFor(TowerAntiAir);
            Record("ts2_frame9_PlaceAATowerPointer");
            yield return Select(TowerAntiAir, skyPad);

            Record("ts2_frame10_PlaceAATowerPointer_tap");
            yield return Place(TowerAntiAir, skyPad);

            Deselect(TowerAntiAir);
            Resume();
        }
        Record("ts2_frame11_AATower_placed");
        Block(false);
        Clear();

        yield return Waves(4);
        yield return Wait(5);

        // The speed shows from the start: a player who has already sped the battle up knows the button.
        if (Session is { hasTimeScale: true, timeScale.value: > 1 })
        {
            Record("ts2_frame14_SpeedTimePointer_tap");
            Close();
            yield break;
        }

        Open();
        Block(true);
        Record("ts2_frame12_SpeedTimeLabel");
        Text("Story/TutorialLevel1_2/Line7", TutorialAnchor.Top);
        Pause();
        Highlight("SpeedButton", arrow: true);
        Record("ts2_frame13_SpeedTimePointer");
        yield return Click("SpeedButton");

        Unhighlight("SpeedButton");
        Record("ts2_frame14_SpeedTimePointer_tap");
        Manager.GetElement("SpeedButton")?.GetComponent<MultiStateToggleWidget>()?.NextState();
        Clear();
        Block(false);
        Resume();
        Close();
    }
}
