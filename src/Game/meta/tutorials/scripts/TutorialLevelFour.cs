using static RirazOvuviru.EntityKey;

namespace RirazOvuviru;

/// <summary>The cliff pass: the mortar, first beside one already standing, then a second one late in the battle.</summary>
public sealed class TutorialLevelFour : LevelTutorial
{
    public override void ParseParameters(string s) => _ = s.Split(',');

    public override IEnumerator PlayBlock()
    {
        yield return FirstStep();

        Occupy(8, 19);
        Spawn(TowerMortar, 36);
        Open();
        Block(false);
        if (Node(54) is { } far)
            Manager.GlideCameraTo(far.Position);
        yield return Wait(2);

        Record("ts4_frame1_IngameDialog1");
        Pause();
        yield return Story("TutorialLevel1_4_1");

        Record("ts4_frame2_MortarTowerLabel");
        Pause();
        Open();
        Block(false);
        Text("Story/TutorialLevel1_4/Line7_0", TutorialAnchor.Top);
        Free(8);
        yield return Use(TowerMortar, 8, "ts4_frame3_MortarTowerPointer", "ts4_frame4_MortarTowerPointer_tap", "ts4_frame5_MortarTower_placed");

        Clear();
        Block(false);
        Resume();
        Close();

        yield return Waves(3);
        Record("ts4_frame6_IngameDialog2");
        Pause();
        yield return Story("TutorialLevel1_4_3");
        Resume();

        yield return Waves(5);
        yield return Wait(22);

        Pause();
        Open();
        Block(false);
        Free(19);
        Text("Story/TutorialLevel1_4/Line19", TutorialAnchor.Top);
        yield return Use(TowerMortar, 19, "ts4_special1_Mortar1", "ts4_special1_Mortar2", "ts4_special1_Mortar_placed");

        Clear();
        Block(false);
        Resume();
        Close();
    }
}
